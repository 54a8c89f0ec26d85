namespace Quillory.Engine;

/// <summary>
/// The screen as the game sees it: 640 x 1136 pixels from the lower left corner, whatever the size of the window.
/// Lengths in millimetres therefore keep their proportion to the picture; only drawing knows the real pixels.
/// </summary>
public static class Screen
{
    public const int LayoutWidth = 640;

    public const int LayoutHeight = 1136;

    private const float MillimetersPerInch = 25.4f;

    // Window pixels that a millimetre must span at the least.
    private const float SteadyWindowPixels = 2.5f;

    public static int Width { get; set; } = LayoutWidth;

    public static int Height { get; set; } = LayoutHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// A millimetre is about eight pixels: more than a hand on a mouse wobbles, even in a small window.
    /// </summary>
    public static float Dpi { get; set; } = 200;

    /// <summary>
    /// The least share of the layout's size that a window may show. There a millimetre still spans more than the
    /// pixel or two by which a hand on a mouse wobbles, so that a click in a list does not turn into a drag.
    /// </summary>
    public static float SmallestWindowShare => SteadyWindowPixels * MillimetersPerInch / Dpi;

    /// <summary>The part of the screen that nothing covers.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, LayoutWidth, LayoutHeight);

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>The ways the screen may turn by itself. A desktop window never does.</summary>
    public static HashSet<ScreenOrientation> AutoRotations { get; } = [ScreenOrientation.Portrait];

    public static bool IsFullScreen { get; set; }

    /// <summary>Empty until a window has opened.</summary>
    public static string GraphicsDeviceName { get; set; } = "";

    /// <summary>
    /// The frames that have reached the screen whole, as the host reports them: what was drawn before the last of
    /// them, the player could see.
    /// </summary>
    public static int FramesShown { get; internal set; }
}
