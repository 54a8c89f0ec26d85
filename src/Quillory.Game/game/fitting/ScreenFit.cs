/// <summary>How a screen of some resolution relates to the 640 x 1136 that the layouts are drawn for.</summary>
public static class ScreenFit
{
    private const float LayoutAspect = (float)Screen.LayoutWidth / Screen.LayoutHeight;

    /// <summary>How many times taller, or else wider, the screen is than the layout; the other side is 1.</summary>
    public static Vector2 Stretch(Vector2 resolution)
    {
        var widening = resolution.X / resolution.Y / LayoutAspect;
        return widening > 1 ? new Vector2(widening, 1) : new Vector2(1, 1 / widening);
    }

    /// <summary>The world width of a page: that of the view, but never less than that of the layout.</summary>
    public static float PageWidth(Vector2 resolution, float halfHeight) =>
        Stretch(resolution).X * LayoutAspect * 2 * halfHeight;
}
