/*
 * Builds and edits textures through their pixel arrays, and packs colours into 32-bit numbers and
 * back. The methods that change a texture write its Pixels and then call Apply on it.
 * MergeTexture2D works out the grid and leaves the scaling of each cell to Resample. Pixel index 0
 * is the upper left corner.
 */
using Corvelle.Diagnostics;

namespace CVCommon;

public static partial class CVTool
{
    public static Texture CreateDummyTexture(int width, int height, Color color) =>
        new(width, height, [.. Enumerable.Repeat((Color32)color, width * height)]);

    public static Vector2 GetScreenPixelSize() => Screen.Size;

    /// <summary>Fills the target with a grid of the textures, in reading order; what they leave is clear.</summary>
    public static void MergeTexture2D(Texture? obj, IReadOnlyList<Texture>? textures, int xCount, int yCount)
    {
        Debugger.Assert(obj != null && textures != null, "");
        if (obj is null || textures is null)
            return;

        // The grid is built in a buffer of its own that starts as all zeros, so whatever no cell
        // covers ends up clear. Reading finishes before the target is written, so the target may
        // itself be one of the textures.
        var merged = new Color32[obj.Pixels.Length];
        for (var cell = 0; cell < Math.Min(textures.Count, xCount * yCount); cell++)
        {
            // Whole-number division: a target 100 wide with 3 columns gets cells 33 wide, and its
            // last pixel column stays clear.
            var (width, height) = (obj.Width / xCount, obj.Height / yCount);
            // In a 100 by 100 target with 3 by 3 cells, cell 4 is row 1, column 1, and starts at 1
            // * 33 * 100 + 1 * 33 = 3333.
            var upperLeft = cell / xCount * height * obj.Width + cell % xCount * width;
            Resample(textures[cell], merged.AsSpan(upperLeft), obj.Width, width, height);
        }

        merged.CopyTo(obj.Pixels);
        obj.Apply();
    }

    public static void ConvertToNonTransparent(Texture? obj)
    {
        Debugger.Assert(obj != null, "");
        if (obj is null)
            return;

        foreach (ref var pixel in obj.Pixels.AsSpan())
            pixel = pixel with { A = byte.MaxValue };
        obj.Apply();
    }

    /// <summary>From 0xAARRGGBB.</summary>
    public static Color32 UIntToColor(uint color) =>
        new((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    /// <summary>To 0xAARRGGBB.</summary>
    public static uint ColorToUInt(Color32 color) => (uint)(color.A << 24 | color.R << 16 | color.G << 8 | color.B);

    // Nearest neighbour, counted from the lower left corner, although the rows are stored from the top.
    private static void Resample(Texture source, Span<Color32> target, int stride, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            // With 4 source rows and 2 target rows, y = 0 reads row 3 for target row 1, and y = 1
            // reads row 1 for target row 0.
            var sourceRow = source.Height - 1 - y * source.Height / height;
            var row = target[((height - 1 - y) * stride)..];
            for (var x = 0; x < width; x++)
                row[x] = source.Pixels[sourceRow * source.Width + x * source.Width / width];
        }
    }
}
