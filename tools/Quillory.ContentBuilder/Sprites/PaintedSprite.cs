namespace Quillory.ContentBuilder;

/// <summary>A rendered sprite: rows of straight-alpha RGBA, and its left, top, right and bottom slice insets.</summary>
public sealed record PaintedSprite(string Name, int Width, int Height, uint[] Pixels, int[] Borders);
