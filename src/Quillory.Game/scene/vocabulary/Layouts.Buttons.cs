// A button names the method that its click calls, and is itself named after it unless the layout says otherwise.
public static partial class Layouts
{
    private const float ButtonWidth = 340;
    private const float ButtonHeight = 96;
    private const float RoundButtonWidth = 64;

    /// <summary>The green button for what the player most likely wants.</summary>
    /// <param name="icon">A sprite to the left of the text, such as "glyph_video" or "icon_coin".</param>
    public static SceneObject GoButton(
        string text, (float X, float Y) at, string onClick,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        TextButton("button_go", text, at, onClick, width, height, icon);

    /// <summary>The blue button for the other choices.</summary>
    public static SceneObject NeutralButton(
        string text, (float X, float Y) at, string onClick,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        TextButton("button_neutral", text, at, onClick, width, height, icon);

    /// <summary>The red button for quitting and giving up.</summary>
    public static SceneObject DangerButton(
        string text, (float X, float Y) at, string onClick,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        TextButton("button_danger", text, at, onClick, width, height, icon);

    /// <summary>The gold button for rewards.</summary>
    public static SceneObject GoldButton(
        string text, (float X, float Y) at, string onClick,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null)
    {
        var button = TextButton("button_gold", text, at, onClick, width, height, icon).Bind(out Label caption);
        (caption.Color, caption.Shadow) = (Palette.Ink, Color.Clear);
        if (icon?.StartsWith("glyph_", StringComparison.Ordinal) == true)
            button.Child("face/icon")?.Require<Sprite>().Color = Palette.Ink;
        return button;
    }

    /// <summary>A button on any sliced sprite, with the parts "bg", "text" and perhaps "icon".</summary>
    public static SceneObject TextButton(
        string image, string text, (float X, float Y) at, string onClick,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null)
    {
        const float HalfLip = 3.5f;

        var (fontSize, padding) = (height * 0.41f, height * 0.22f);
        var iconRoom = icon is null ? 0 : height * 0.58f;
        var caption = LightText(text, Pixels(0, HalfLip), fontSize, width - 2 * padding - iconRoom, height - padding);
        caption.LineSpacing = 1.05f;
        var button = Button(width, height, at, onClick, Sliced(image, width, height).Named("bg"), caption);
        if (icon is null)
            return button;

        var picture = Picture(icon, Pixels(0, HalfLip), width: height * 0.46f).Named("icon");
        return button.OnFace(picture, new IconBesideText(picture, caption, iconRoom));
    }

    /// <summary>A white sign on a disc, with the parts "bg" and "icon".</summary>
    public static SceneObject RoundButton(
        string glyph, (float X, float Y) at, string onClick,
        float width = RoundButtonWidth, string image = "button_round")
    {
        var scale = width / RoundButtonWidth;
        var reach = (RoundButtonWidth + 2 * ShadowMargin) * scale;
        return Button(reach, reach, at, onClick,
            Picture(image, width: reach).Named("bg"),
            Picture(glyph, Pixels(0, 2 * scale), width: 36 * scale).Named("icon"));
    }

    /// <summary>The cross on the top right corner of the panel that it is written in, after the ribbon.</summary>
    public static SceneObject CloseButton(string onClick) =>
        CloseButton(at: default, onClick).With(new PanelTrim(Anchor.UpperRight, new Vector2(2, 22)));

    public static SceneObject CloseButton((float X, float Y) at, string onClick) =>
        RoundButton("glyph_close", at, onClick);

    /// <summary>Any sprite as a button, with the part "bg" under the pieces.</summary>
    public static SceneObject PictureButton(
        string image, (float X, float Y) at, string onClick, params ReadOnlySpan<Entity?> pieces)
    {
        var picture = Picture(image).Named("bg");
        return Button(picture.Size.X, picture.Size.Y, at, onClick, picture).OnFace(pieces);
    }

    /// <summary>An ivory row with the part "bg" under the pieces. Without a method it cannot be pressed.</summary>
    public static SceneObject ListRow(float width, float height, string? onClick, params ReadOnlySpan<Entity?> pieces)
    {
        var bg = Sliced("row", width, height).Named("bg");
        return onClick is null
            ? Group("row", at: default, bg).With(pieces)
            : Button(width, height, at: default, onClick, bg).OnFace(pieces);
    }

    /// <summary>
    /// Makes any pieces pressable. They lie on a child "face" that answers the press, so the button's own scale, and
    /// with it its collider, are left to its owner.
    /// </summary>
    /// <param name="onClick">Called on the nearest component, from the button up, that has such a method.</param>
    public static SceneObject Button(
        float width, float height, (float X, float Y) at, string onClick, params ReadOnlySpan<Entity?> pieces)
    {
        const float Squeeze = 20;
        const float LeastScale = 0.88f;

        var item = new KitUIItem { SendMessageOnClickMethodName = onClick };
        var face = Group("face", at: default, pieces);
        return Group(onClick, at,
            BoxCollider.OfPixels(width, height),
            item,
            new ButtonLink(item),
            new ButtonFace(item, face, pressedScale: MathF.Max(LeastScale, 1 - Squeeze / width)),
            face);
    }
}
