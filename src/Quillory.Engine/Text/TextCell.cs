namespace Quillory.Engine;

/// <summary>One character of a label with its look and, once laid out, its place.</summary>
/// <param name="Size">In layout pixels, before any shrinking.</param>
/// <param name="Color">Set by a colour tag.</param>
internal record struct TextCell(int CodePoint, Glyph Glyph, float Size, Color? Color)
{
    /// <summary>The start of the character's baseline, in layout pixels from the label's position.</summary>
    public Vector2 Pen { get; set; }

    public readonly bool IsBlank => CodePoint is ' ' or '\n';
}
