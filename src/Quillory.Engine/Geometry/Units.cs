namespace Quillory.Engine;

/// <summary>
/// Places are given in world units and sizes in layout pixels; the screen is 20 units or 1136 pixels high.
/// </summary>
public static class Units
{
    public const float ViewHeight = 20;

    public const float PixelsPerUnit = Screen.LayoutHeight / ViewHeight;

    public const float ViewWidth = Screen.LayoutWidth / PixelsPerUnit;

    public static float FromPixels(float pixels) => pixels / PixelsPerUnit;

    public static Vector2 FromPixels(Vector2 pixels) => pixels / PixelsPerUnit;

    public static Vector2 FromPixels(float x, float y) => FromPixels(new Vector2(x, y));
}
