using static Palette;

public static partial class Layouts
{
    private const float RibbonHeight = 116;
    private const float RibbonEnd = 76;

    /// <summary>A sprite at its natural size, or scaled to a width that it keeps when its image changes.</summary>
    public static Sprite Picture(string image, (float X, float Y) at = default, float width = 0)
    {
        var sprite = new Sprite(image);
        if (width > 0 && sprite.Size.X > 0)
            sprite.Size *= width / sprite.Size.X;
        return Put(image, at, sprite);
    }

    /// <summary>A sliced sprite of the kit. Its own size is larger by <see cref="ShadowMargin"/> all round.</summary>
    public static SlicedSprite Sliced(string image, float width, float height, (float X, float Y) at = default) =>
        Put(image, at, new SlicedSprite(image, width + 2 * ShadowMargin, height + 2 * ShadowMargin));

    /// <summary>Golden light to put behind a prize.</summary>
    public static Sprite Halo((float X, float Y) at, float width = 320) =>
        Picture("glow", at, width).Tinted(Gold.WithAlpha(0.7f));

    public static SceneObject Panel(float width, float height, params ReadOnlySpan<Entity?> pieces) =>
        Panel(width, height, at: default, pieces);

    /// <summary>The sheet of a popup or a card. At a width of 520 its ribbon just fits the screen.</summary>
    public static SceneObject Panel(
        float width, float height, (float X, float Y) at, params ReadOnlySpan<Entity?> pieces)
    {
        var panel = Sliced("panel", width, height, at).Object.With(pieces);
        foreach (var child in panel.Children)
            child.Get<PanelTrim>()?.Follow();
        return panel;
    }

    /// <summary>A well in a panel.</summary>
    public static SceneObject Inset(
        float width, float height, (float X, float Y) at, params ReadOnlySpan<Entity?> pieces) =>
        Sliced("panel_inset", width, height, at).Object.With(pieces);

    /// <summary>A title across the top edge of the panel that it is written in. It covers the top 56 pixels.</summary>
    public static SceneObject Ribbon(string text = "")
    {
        const float Overhang = 38;
        const float RoomForCloseButton = 16;

        var ribbon = Ribbon(text, at: default);
        return ribbon.With(new PanelTrim(Anchor.UpperCenter, new Vector2(0, -6), panel =>
        {
            var width = panel.Width + 2 * Overhang;
            ribbon.Require<SlicedSprite>().Size = new Vector2(width, RibbonHeight);
            ribbon.GetBelow<Label>(includeInactive: true)?.Box = RibbonBox(width - RoomForCloseButton);
        }));
    }

    /// <summary>A ribbon that stands by itself.</summary>
    public static SceneObject Ribbon(string text, (float X, float Y) at, float width = 580, string image = "ribbon")
    {
        var box = RibbonBox(width);
        return Group("ribbon", at,
            new SlicedSprite(image, width, RibbonHeight),
            LightText(text, Pixels(0, 8), size: 42, box.X, box.Y));
    }

    /// <summary>A list that is dragged or wheeled. It and its rows hang down from <paramref name="top"/>.</summary>
    /// <remarks>Whoever adds rows to its container later also sets its content length.</remarks>
    public static KitUIScrollableArea ScrollList(
        float width, float height, (float X, float Y) top, params ReadOnlySpan<Entity?> rows)
    {
        var size = Units.FromPixels(width, height);
        var window = new Rect(-size.X / 2, -size.Y, size.X, size.Y);
        var content = Group("content", at: default, rows);
        var area = new KitUIScrollableArea { contentContainer = content };
        area.SetLengths(-Scene.GetRenderBound(content).Min.Y, size.Y);
        Group("list", top,
            new BoxCollider { Center = window.Center.WithZ(0), Size = size.WithZ(0) },
            new KitUIItem(),
            area,
            Group("window", at: default, new ClipMask(window), content));
        return area;
    }

    /// <summary>Stacks pieces downward from the origin, each in the middle of a slot of that many pixels.</summary>
    public static SceneObject Column(float pitch, params IEnumerable<Entity> pieces)
    {
        var column = new SceneObject("column").With([.. pieces]);
        foreach (var (index, child) in column.Children.Index())
            child.Transform.LocalPosition -= new Vector3(0, Units.FromPixels(pitch * (index + 0.5f)), 0);
        return column;
    }

    private static Vector2 RibbonBox(float ribbonWidth) => new(ribbonWidth - 2 * RibbonEnd, 68);
}
