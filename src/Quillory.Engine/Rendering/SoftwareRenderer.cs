/*
 * Rasterises a draw list on the CPU, triangle by triangle. Render walks the batches in list order
 * and hands each triangle to Fill, which blends it over a shared canvas of premultiplied colours;
 * only at the end does Straight turn the canvas into an ordinary texture. Blending and filtering
 * both work on premultiplied values, so each texel is converted on reading. ColorAt uses the same
 * sampling for a single coordinate.
 */
namespace Quillory.Engine;

/// <summary>
/// Draws a draw list without a window, for captures and tests. It is the reference for what a list means.
/// </summary>
public static class SoftwareRenderer
{
    public static Texture Render(DrawList list, Color background)
    {
        var (width, height) = ((int)list.Area.Width, (int)list.Area.Height);
        var canvas = new Vector4[width * height];
        Array.Fill(canvas, Premultiplied((Color32)background));

        foreach (var batch in list.Batches)
        {
            // Three indices make a triangle, and later ones cover earlier ones, so the order has
            // to be kept.
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                var (vertices, indices) = (list.Vertices, list.Indices);
                Fill(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], batch, canvas, width);
            }
        }

        return new Texture(width, height, Array.ConvertAll(canvas, Straight));
    }

    /// <summary>The coordinates start at the upper left here, as in a draw list.</summary>
    internal static Color32 ColorAt(Texture texture, Vector2 uv) => Straight(Sample(texture, ColoursOf(texture), uv));

    private static void Fill(DrawVertex a, DrawVertex b, DrawVertex c, DrawBatch batch, Vector4[] canvas, int width)
    {
        // With the corners in order from the top, each edge is worked out alike by both triangles that share it.
        if (b.Position.Y < a.Position.Y)
            (a, b) = (b, a);
        if (c.Position.Y < b.Position.Y)
            (b, c) = (c, b);
        // The second swap may have brought the smallest up to the middle: heights 3, 2, 1 become
        // 2, 3, 1, then 2, 1, 3, and only now 1, 2, 3.
        if (b.Position.Y < a.Position.Y)
            (a, b) = (b, a);

        var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
        // The matrix takes (1, 0) to b and (0, 1) to c, so its inverse turns a position into the
        // shares of b and c. A triangle without area has no inverse and draws nothing.
        if (!Matrix3x2.Invert(new Matrix3x2(ab.X, ab.Y, ac.X, ac.Y, a.Position.X, a.Position.Y), out var toShares))
            return;

        var (colorA, colorB, colorC) = ((Vector4)(Color)a.Color, (Vector4)(Color)b.Color, (Vector4)(Color)c.Color);
        var (texture, texels, clip) = (batch.Texture, ColoursOf(batch.Texture), batch.Clip);
        // The end is exclusive and rounded like the start. An edge at 4.5 ends one triangle after
        // row 3 and starts the next at row 4, so no row is blended twice.
        var endRow = FirstPixel(c.Position.Y, clip.YMin, clip.YMax);
        for (var row = FirstPixel(a.Position.Y, clip.YMin, clip.YMax); row < endRow; row++)
        {
            var y = row + 0.5f;
            var one = EdgeAt(a.Position, c.Position, y);
            // A level edge is never chosen for a row, which keeps EdgeAt from dividing by zero.
            var other = y < b.Position.Y ? EdgeAt(a.Position, b.Position, y) : EdgeAt(b.Position, c.Position, y);
            var endColumn = FirstPixel(MathF.Max(one, other), clip.XMin, clip.XMax);
            for (var column = FirstPixel(MathF.Min(one, other), clip.XMin, clip.XMax); column < endColumn; column++)
            {
                var share = Vector2.Transform(new Vector2(column + 0.5f, y), toShares);
                var uv = a.Uv + (b.Uv - a.Uv) * share.X + (c.Uv - a.Uv) * share.Y;
                var color =
                    Sample(texture, texels, uv) * (colorA + (colorB - colorA) * share.X + (colorC - colorA) * share.Y);
                // Clip alone bounds row and column, so it has to lie within the canvas.
                ref var pixel = ref canvas[row * width + column];
                pixel = color + pixel * (1 - color.W);
            }
        }
    }

    /// <summary>The first pixel whose centre is at or beyond a coordinate.</summary>
    private static int FirstPixel(float coordinate, float min, float max) =>
        (int)Math.Clamp(MathF.Ceiling(coordinate - 0.5f), min, max);

    private static float EdgeAt(Vector2 top, Vector2 bottom, float y) =>
        top.X + (bottom.X - top.X) * (y - top.Y) / (bottom.Y - top.Y);

    // A texture of coverage has none, and is sampled from its coverage.
    private static Color32[]? ColoursOf(Texture texture) => texture.Coverage is null ? texture.Pixels : null;

    private static Vector4 Sample(Texture texture, Color32[]? texels, Vector2 uv)
    {
        if (texture.Width * texture.Height == 1)
            return At(texture, texels, 0);

        // Texel centres lie at halves: at width 4, u = 0.5 gives x = 1.5, an equal mix of texels 1
        // and 2.
        var (x, y) = (uv.X * texture.Width - 0.5f, uv.Y * texture.Height - 0.5f);
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (x0, x1) = (Wrap(left, texture.Width, texture.Repeats), Wrap(left + 1, texture.Width, texture.Repeats));
        var y0 = Wrap(top, texture.Height, texture.Repeats) * texture.Width;
        var y1 = Wrap(top + 1, texture.Height, texture.Repeats) * texture.Width;
        return Vector4.Lerp(
            Vector4.Lerp(At(texture, texels, y0 + x0), At(texture, texels, y0 + x1), x - left),
            Vector4.Lerp(At(texture, texels, y1 + x0), At(texture, texels, y1 + x1), x - left),
            y - top);
    }

    // Premultiplied: covered white is as much of each colour as of alpha.
    private static Vector4 At(Texture texture, Color32[]? texels, int index) =>
        texels is null ? new Vector4(texture.Coverage![index] * (1f / 255)) : Premultiplied(texels[index]);

    /// <summary>
    /// The remainder keeps the sign in C#, hence the second one: index -1 of 4 becomes 3 when
    /// repeating, and 0 when clamped.
    /// </summary>
    private static int Wrap(int index, int length, bool repeats) =>
        repeats ? (index % length + length) % length : Math.Clamp(index, 0, length - 1);

    private static Vector4 Premultiplied(Color32 color) =>
        new Vector4(color.R, color.G, color.B, 255) * (color.A * (1f / (255 * 255)));

    /// <summary>
    /// Without alpha there is no colour to recover, and the division would be by zero.
    /// </summary>
    private static Color32 Straight(Vector4 color) =>
        color.W <= 0 ? default : (Color32)new Color(color.X / color.W, color.Y / color.W, color.Z / color.W, color.W);
}
