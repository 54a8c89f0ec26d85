namespace Quillory.Engine;

/// <summary>
/// A texture that glyphs are drawn into as they are needed. When it is full a fresh page takes over; the old one lives
/// as long as a label still shows it.
/// </summary>
internal sealed class GlyphPage
{
    private const int Side = 1024;
    private const int Margin = 1;

    // Each size is drawn anew, so there are few of them; text is scaled down from the next larger one.
    private static readonly int[] Sizes = [10, 12, 14, 17, 20, 24, 29, 35, 42, 50, 60, 72, 86, 104, 124, 150, 180, 216];

    private readonly Dictionary<(Glyph, int), (Rect Area, Rect Uv)> placed = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public static GlyphPage Current { get; private set; } = new();

    public Texture Texture { get; } = Texture.OfCoverage(Side, Side);

    public static int SizeFor(float pixels)
    {
        foreach (var size in Sizes)
        {
            if (size >= pixels - 0.5f)
                return size;
        }

        return Sizes[^1];
    }

    public static void StartFresh() => Current = new GlyphPage();

    /// <summary>
    /// Where the glyph lies from the pen, in shares of the font size, and on the page; null if it is full.
    /// </summary>
    public (Rect Area, Rect Uv)? Place(Glyph glyph, int size)
    {
        if (placed.TryGetValue((glyph, size), out var known))
            return known;

        var (coverage, left, top, width, height) = glyph.Font.Rasterise(glyph.Index, size);
        var (cellWidth, cellHeight) = (width + 2 * Margin, height + 2 * Margin);
        if (shelfX + cellWidth > Side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + cellHeight > Side)
            return null;

        var page = Texture.Coverage!;
        for (var y = 0; y < height; y++)
            coverage.AsSpan(y * width, width).CopyTo(page.AsSpan((shelfY + Margin + y) * Side + shelfX + Margin));

        Texture.Apply(shelfY, cellHeight);
        var area = Scaled(new Rect(left - Margin, -top - height - Margin, cellWidth, cellHeight), 1f / size);
        var uv = Scaled(new Rect(shelfX, Side - shelfY - cellHeight, cellWidth, cellHeight), 1f / Side);
        shelfX += cellWidth;
        shelfHeight = Math.Max(shelfHeight, cellHeight);
        return placed[(glyph, size)] = (area, uv);
    }

    private static Rect Scaled(Rect rect, float scale) => rect.Transformed(Matrix3x2.CreateScale(scale));
}
