using static Palette;

/// <summary>
/// The words that screens are written in. Places (<c>at</c>) are world units from the middle of the parent; sizes are
/// layout pixels of what is seen, shadows aside. What is written later lies on top, so a depth is rarely needed.
/// </summary>
public static partial class Layouts
{
    /// <summary>The y of the row of buttons, titles and coins along the top of a screen.</summary>
    public const float TopRow = 9;

    /// <summary>How far from the middle the round button in a corner of the screen stands.</summary>
    public const float CornerX = 4.72f;

    /// <summary>The pixels around each sliced sprite of the kit that hold its shadow.</summary>
    public const float ShadowMargin = 8;

    // Far enough in front that nothing a screen lifts toward the viewer gets past the curtain.
    private const float CameraZ = -200;
    private const float CurtainZ = CameraZ + 2;

    private const float OverlayDepth = 1;
    private const float CoverOverscan = 1.1f;

    /// <summary>A screen on the sky.</summary>
    public static SceneObject GameScene<T>(string name, T handler, params ReadOnlySpan<Entity?> pieces)
        where T : Component, IGameScene =>
        Skeleton(name, handler, new Camera()).With(Sky()).With(pieces);

    /// <summary>
    /// A screen whose pieces slide in over a dimmed backdrop. What should stand still, such as the coins, is added to
    /// the result with <c>With</c>.
    /// </summary>
    public static SceneObject Popup<T>(string name, T handler, params ReadOnlySpan<Entity?> pieces)
        where T : Component, IPopupWnd
    {
        var camera = new Camera();
        var backdrop = Cover("backdrop");
        var body = Group("body", at: default, pieces);
        var slide = new PopupAnimation
        {
            cam = camera,
            target = body,
            showDirection = DIRECTION.UP,
            showDuration = 0.38f,
            showEase = Ease.OutBack,
            closeDirection = DIRECTION.DOWN,
            closeDuration = 0.22f,
            closeEase = Ease.InQuad,
        };
        return Skeleton(name, handler, camera).With(slide, new BackdropFade(backdrop, slide), backdrop, body);
    }

    public static SceneObject Overlay<T>(string name, T handler, params ReadOnlySpan<Entity?> pieces)
        where T : Component, IUIOverlay =>
        Skeleton(name, handler, new Camera { Depth = OverlayDepth }).With(pieces);

    /// <summary>Pieces that are moved, shown and hidden as one.</summary>
    public static SceneObject Group(string name, (float X, float Y) at, params ReadOnlySpan<Entity?> pieces) =>
        new SceneObject(name).At(at.X, at.Y).With(pieces);

    /// <summary>A component whose required fields a layout is about to fill, such as a pooled row's.</summary>
    public static T Blank<T>() where T : Component => Activator.CreateInstance<T>();

    public static Sprite Sky() => Put("sky", at: default, new Sprite("sky", Screen.LayoutWidth, Screen.LayoutHeight));

    /// <summary>Darkens the whole screen behind it, and catches the presses meant for that.</summary>
    public static SlicedSprite Dim()
    {
        var cover = Cover("dim");
        return cover.Holding(BoxCollider.OfPixels(cover.Size.X, cover.Size.Y));
    }

    private static SlicedSprite Cover(string name) =>
        Put(name, at: default, new SlicedSprite("white", Screen.LayoutWidth, Screen.LayoutHeight)
        {
            Color = Dusk,
            Scale = new Vector3(CoverOverscan),
        });

    private static SceneObject Skeleton(string name, Component handler, Camera camera) =>
        new SceneObject(name).Inactive().With(
            handler,
            new SceneObject(Scene.CameraName).At(0, 0, CameraZ).With(camera, new KitCamera()),
            new SceneObject(Scene.CurtainName).At(0, 0, CurtainZ)
                .With(BoxCollider.OfPixels(Screen.LayoutWidth, Screen.LayoutHeight)));

    /// <summary>Gives a component an object of its own.</summary>
    private static T Put<T>(string name, (float X, float Y) at, T component) where T : Component =>
        Group(name, at).Add(component);

    private static (float X, float Y) Pixels(float x, float y) => (Units.FromPixels(x), Units.FromPixels(y));
}
