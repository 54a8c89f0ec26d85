namespace Quillory.ContentBuilder;

/// <summary>Sprites and the top left corner of each on one page.</summary>
public sealed class AtlasPage
{
    /// <summary>Each sprite's edge is repeated this far around it, so that filtering never sees a neighbour.</summary>
    public const int Extrusion = 2;

    public List<(PaintedSprite Sprite, int X, int Y)> Placed { get; } = [];

    public int Width => Placed.Max(place => place.X + place.Sprite.Width) + Extrusion;

    public int Height => Placed.Max(place => place.Y + place.Sprite.Height) + Extrusion;

    public uint[] Paint()
    {
        var width = Width;
        var pixels = new uint[width * Height];
        foreach (var (sprite, left, top) in Placed)
        {
            for (var y = -Extrusion; y < sprite.Height + Extrusion; y++)
            {
                var row = sprite.Pixels.AsSpan(Math.Clamp(y, 0, sprite.Height - 1) * sprite.Width, sprite.Width);
                var start = (top + y) * width + left;
                row.CopyTo(pixels.AsSpan(start));
                pixels.AsSpan(start - Extrusion, Extrusion).Fill(row[0]);
                pixels.AsSpan(start + sprite.Width, Extrusion).Fill(row[^1]);
            }
        }

        return pixels;
    }
}
