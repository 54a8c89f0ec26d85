namespace Quillory.Backends;

public sealed record DisplayMetrics(int widthPixels, int heightPixels, float xdpi, float ydpi)
{
    private const float BaselineDpi = 160;

    /// <summary>Pixels to one density-independent pixel.</summary>
    public float density => ydpi / BaselineDpi;

    public int densityDpi => (int)MathF.Round(ydpi);

    /// <summary>The density for text.</summary>
    public float scaledDensity => density;
}
