namespace Quillory.Engine;

/// <summary>
/// A picture in memory: straight alpha, the top row first. Texture coordinates start at its lower left.
/// </summary>
public sealed class Texture
{
    private readonly string? path;
    private readonly byte[]? coverage;
    private Color32[]? pixels;
    private int changedFrom;
    private int changedTo;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, new Color32[width * height])
    {
    }

    public Texture(int width, int height, Color32[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        (Width, Height, this.pixels) = (width, height, pixels);
    }

    private Texture(int width, int height, byte[] coverage) => (Width, Height, this.coverage) = (width, height, coverage);

    /// <summary>A PNG file of the content folder, which is decoded when its pixels are first wanted.</summary>
    internal Texture(string path)
    {
        this.path = path;
        (Width, Height) = Pictures.ReadSize(path);
    }

    public static Texture White { get; } = new(1, 1, [new Color32(255, 255, 255)]);

    /// <summary>
    /// For the texture of a glyph page: white everywhere, and only how much of each pixel is covered written, in
    /// <see cref="Coverage"/>; a quarter of the memory of its colours.
    /// </summary>
    public byte[]? Coverage => coverage;

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Coordinates beyond 0 to 1 repeat the picture instead of its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>A page of the sprite atlas: it never changes, and is worth keeping in smaller sizes too.</summary>
    public bool IsArt => path is not null;

    /// <summary>Call <see cref="Apply()"/> after writing to these. A texture of coverage has none.</summary>
    public Color32[] Pixels => pixels ??= coverage is null
        ? ReadPage()
        : throw new InvalidOperationException("A texture of coverage has no colours.");

    /// <summary>A transparent white picture whose coverage alone is written; call <see cref="Apply()"/> after writing.</summary>
    public static Texture OfCoverage(int width, int height) => new(width, height, new byte[width * height]);

    /// <summary>The colour at a texture coordinate, blended from the four nearest pixels.</summary>
    public Color32 Sample(Vector2 uv) => SoftwareRenderer.ColorAt(this, new Vector2(uv.X, 1 - uv.Y));

    /// <summary>Announces that the pixels have changed.</summary>
    public void Apply() => Apply(0, Height);

    public void Apply(int firstRow, int rowCount)
    {
        changedFrom = changedTo == 0 ? firstRow : Math.Min(changedFrom, firstRow);
        changedTo = Math.Max(changedTo, firstRow + rowCount);
    }

    /// <summary>For the window's renderer: the rows that have changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changedFrom, changedTo - changedFrom);
        changedFrom = changedTo = 0;
        return rows;
    }

    /// <summary>For the window's renderer: reads art from disk without keeping it in memory.</summary>
    public PageReader OpenPage() => new(path ?? throw new InvalidOperationException("Only art has a page."), Width);

    private Color32[] ReadPage()
    {
        using var page = OpenPage();
        var whole = new Color32[Width * Height];
        page.Read(whole);
        return whole;
    }
}
