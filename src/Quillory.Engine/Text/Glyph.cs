namespace Quillory.Engine;

/// <param name="Advance">In shares of the font size.</param>
internal readonly record struct Glyph(Font Font, int Index, float Advance);
