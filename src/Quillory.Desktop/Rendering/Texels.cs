using System.Runtime.CompilerServices;

namespace Quillory.Desktop;

/// <summary>Loops over millions of pixels at start-up, which cannot wait for the compiler's second pass.</summary>
internal static class Texels
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<Color32> texels)
    {
        foreach (ref var texel in texels)
        {
            if (texel.A is var alpha and < byte.MaxValue)
                texel = new Color32(Scale(texel.R, alpha), Scale(texel.G, alpha), Scale(texel.B, alpha), alpha);
        }
    }

    /// <summary>White, premultiplied by how much of each texel is covered.</summary>
    public static void Cover(ReadOnlySpan<byte> coverage, Span<Color32> texels)
    {
        for (var i = 0; i < texels.Length; i++)
            texels[i] = new Color32(coverage[i], coverage[i], coverage[i], coverage[i]);
    }

    /// <summary>Averages each two by two texels into the half-size picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(ReadOnlySpan<Color32> texels, int width, int height, Span<Color32> smaller)
    {
        var next = 0;
        for (var y = 0; y + 1 < height; y += 2)
        {
            for (var i = y * width; i + 1 < (y + 1) * width; i += 2)
            {
                var (a, b, c, d) = (texels[i], texels[i + 1], texels[i + width], texels[i + width + 1]);
                smaller[next++] = new Color32(
                    Quarter(a.R + b.R + c.R + d.R),
                    Quarter(a.G + b.G + c.G + d.G),
                    Quarter(a.B + b.B + c.B + d.B),
                    Quarter(a.A + b.A + c.A + d.A));
            }
        }
    }

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    private static byte Quarter(int sum) => (byte)((sum + 2) / 4);
}
