/*
 * Turns characters into measured glyphs and glyphs into pixels, with stb_truetype reading the font
 * files. Callers pick a face by weight and ask it for glyphs. Each glyph remembers the face it
 * came from, which may be the fallback, so kerning and rasterising must go through the glyph's own
 * font. Glyphs and kernings are cached for each face, but coverage is drawn anew at each call.
 */
using static StbTrueTypeSharp.StbTrueType;

namespace Quillory.Engine;

/// <summary>A typeface of the content folder. Its measures are shares of the font size.</summary>
internal sealed unsafe class Font
{
    /// <summary>
    /// Each file is read on first use, so the fallback is loaded only once a character is missing
    /// from the chosen face.
    /// </summary>
    private static readonly Lazy<Font> Black = new(() => new Font("Nunito_900Black"));
    private static readonly Lazy<Font> Bold = new(() => new Font("Nunito_700Bold"));
    private static readonly Lazy<Font> Hangul = new(() => new Font("Jua_400Regular"));

    private readonly stbtt_fontinfo face;
    private readonly float emScale;
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<(int, int), float> kernings = [];

    private Font(string name)
    {
        var bytes = Resources.LoadBytes($"fonts/{name}.ttf")
            ?? throw new FileNotFoundException($"The font {name} is missing.");
        face = CreateFont(bytes, 0);
        // Turns font units into shares of the font size: with 1000 units to the em, an advance of
        // 600 becomes 0.6.
        emScale = stbtt_ScaleForMappingEmToPixels(face, 1);
    }

    public static Font Of(FontWeight weight) => weight == FontWeight.Black ? Black.Value : Bold.Value;

    /// <summary>The character's glyph, from the fallback font if need be, else a question mark.</summary>
    public Glyph GlyphOf(int codePoint)
    {
        // The result is stored under the character asked for, even if it is the question mark, so
        // a missing character is searched for once.
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Lookup(codePoint) ?? Hangul.Value.Lookup(codePoint) ?? GlyphOf('?');
        return glyph;
    }

    public static float Kerning(Glyph left, Glyph right)
    {
        // A glyph index has meaning only within its own face, so a pair across two faces has no
        // kerning.
        if (left.Font != right.Font)
            return 0;

        var (font, pair) = (left.Font, (left.Index, right.Index));
        // The cache holds font units; scaling happens on return.
        if (!font.kernings.TryGetValue(pair, out var kerning))
            font.kernings[pair] = kerning = stbtt_GetGlyphKernAdvance(font.face, left.Index, right.Index);
        return kerning * font.emScale;
    }

    /// <summary>
    /// The glyph's coverage at a size, and where it lies from the pen, in pixels with y running down.
    /// </summary>
    public (byte[] Coverage, int Left, int Top, int Width, int Height) Rasterise(int index, int size)
    {
        var scale = emScale * size;
        int left, top, right, bottom;
        // The box has y running down from the baseline, so top is negative for a glyph that rises
        // above it.
        stbtt_GetGlyphBitmapBox(face, index, scale, scale, &left, &top, &right, &bottom);
        var (width, height) = (right - left, bottom - top);
        var coverage = new byte[width * height];
        // A blank such as a space has an empty box, and nothing to draw.
        if (coverage.Length > 0)
        {
            fixed (byte* output = coverage)
                stbtt_MakeGlyphBitmap(face, output, width, height, width, scale, scale, index);
        }

        return (coverage, left, top, width, height);
    }

    private Glyph? Lookup(int codePoint)
    {
        var index = stbtt_FindGlyphIndex(face, codePoint);
        if (index == 0)
            return null;

        int advance, bearing;
        stbtt_GetGlyphHMetrics(face, index, &advance, &bearing);
        return new Glyph(this, index, advance * emScale);
    }
}
