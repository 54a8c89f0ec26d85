/*
 * Turns a label's text into cells for layout, each with glyph, size and colour, or into the plain
 * characters it shows. Parse and Strip both walk the text from the front: a tag that ReadTag knows
 * is consumed whole, otherwise one character is taken. Escape swaps the opening bracket for a
 * private character, which both walks turn back only after looking for a tag, so it opens none.
 */
using System.Globalization;
using System.Text;

namespace Quillory.Engine;

/// <summary>
/// The tags that labels understand: <c>&lt;color=#RRGGBB&gt;</c> (or with alpha) and <c>&lt;size=N&gt;</c>, with
/// their closing tags. Anything else in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    // A character of the private-use area that is drawn as "<" and never opens a tag.
    private const char PlainBracket = '\uE03C';

    /// <summary>Makes a name or typed text safe to put into a text with tags.</summary>
    public static string Escape(string? text) => text?.Replace('<', PlainBracket) ?? "";

    /// <summary>The characters that a text with tags shows.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            var tag = ReadTag(rest);
            if (tag.Length == 0)
                plain.Append(rest[0] == PlainBracket ? '<' : rest[0]);
            // Where no tag starts the length is 0, and the walk must still move on by one or it
            // would not end.
            rest = rest[Math.Max(1, tag.Length)..];
        }

        return plain.ToString();
    }

    internal static void Parse(Label label, List<TextCell> cells)
    {
        var font = Font.Of(label.Weight);
        // Colours and sizes have their own stacks, so their tags may overlap. A closing tag brings
        // back the enclosing value; with nothing open it is swallowed.
        Stack<Color>? colors = null;
        Stack<float>? sizes = null;
        for (var rest = label.Text.AsSpan(); !rest.IsEmpty;)
        {
            var tag = label.ReadsTags ? ReadTag(rest) : default;
            if (tag.Color is { } color)
                (colors ??= []).Push(color);
            else if (tag.Size is { } size)
                (sizes ??= []).Push(size * label.SizeTagUnit);
            else if (tag.Length > 0)
                _ = tag.ClosesColor ? colors?.TryPop(out _) : sizes?.TryPop(out _);

            var length = tag.Length;
            if (length == 0)
            {
                // A lone surrogate decodes to U+FFFD with length 1, so the walk still advances.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                var codePoint = Shown(rune);
                // A newline keeps its code point, by which TextLayout breaks lines, but takes the
                // glyph of a space.
                cells.Add(new TextCell(
                    codePoint,
                    font.GlyphOf(codePoint == '\n' ? ' ' : codePoint),
                    sizes is { Count: > 0 } ? sizes.Peek() : label.FontSize,
                    colors is { Count: > 0 } ? colors.Peek() : null));
            }

            rest = rest[length..];
        }
    }

    private static int Shown(Rune rune) => rune.Value switch
    {
        PlainBracket => '<',
        not '\n' when Rune.IsControl(rune) => ' ',
        var codePoint => codePoint,
    };

    /// <summary>
    /// Needs at least one character. A Length of 0 means that no tag starts here.
    /// </summary>
    private static Tag ReadTag(ReadOnlySpan<char> text)
    {
        const string ColorOpening = "<color=#";
        const string SizeOpening = "<size=";

        var end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
            return default;

        var body = text[..end];
        if (body is "</color" or "</size")
            return new Tag(end + 1, ClosesColor: body is "</color");
        if (body.StartsWith(ColorOpening) && ReadColor(body[ColorOpening.Length..]) is { } color)
            return new Tag(end + 1, Color: color);
        // Signs, spaces and exponents do not parse, so <size=-5> is shown as text.
        if (body.StartsWith(SizeOpening)
            && float.TryParse(
                body[SizeOpening.Length..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size))
            return new Tag(end + 1, Size: size);
        return default;
    }

    private static Color? ReadColor(ReadOnlySpan<char> hex)
    {
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var value))
            return null;
        // With eight digits the alpha is the low byte: FF000080 gives the colour FF0000 and alpha
        // 128 / 255, about 0.5.
        return hex.Length == 6
            ? Color.FromHex((int)value)
            : Color.FromHex((int)(value >> 8)).WithAlpha((value & 0xFF) / 255f);
    }

    private readonly record struct Tag(int Length, Color? Color = null, float? Size = null, bool ClosesColor = false);
}
