/// <summary>The mesh of a tiled <see cref="KitSlicedSprite"/>. Dimensions are layout pixels.</summary>
public static class KitSpriteGeomGen
{
    private const int QuadVertices = 4;
    private const int Middle = 1;

    // Rounding must not start a sliver of one more tile.
    private const float TileSlack = 1e-4f;

    private static readonly int[] QuadIndices = [0, 3, 1, 2, 3, 0];

    // The corners, the edges, the centre.
    private static readonly (int Column, int Row)[] Regions =
        [(0, 0), (2, 0), (0, 2), (2, 2), (1, 0), (1, 2), (0, 1), (2, 1), (1, 1)];

    /// <summary>The next larger dimensions that cut no tile.</summary>
    public static Vector2 FitToTiles(SpriteImage image, Vector2 dimensions)
    {
        var tiles = TileCounts(image, dimensions);
        return dimensions + (new Vector2(Started(tiles.X), Started(tiles.Y)) - tiles) * TileSize(image);
    }

    public static (int VertexCount, int IndexCount) GetTileSlicedSpriteGeomDesc(SpriteImage image, Vector2 dimensions)
    {
        var tiles = TileCounts(image, dimensions);
        var quads = (Started(tiles.X) + 2) * (Started(tiles.Y) + 2);
        return (quads * QuadVertices, quads * QuadIndices.Length);
    }

    public static void SetTileSlicedSpriteIndices(Mesh mesh, int indexCount)
    {
        for (var i = 0; i < indexCount; i++)
            mesh.Triangles.Add(QuadIndices[i % QuadIndices.Length] + i / QuadIndices.Length * QuadVertices);
    }

    /// <param name="area">Where a sprite of these dimensions lies, in local units.</param>
    public static void SetTileSlicedSpriteGeom(Mesh mesh, SpriteImage image, Vector2 dimensions, Rect area)
    {
        var tiles = TileCounts(image, dimensions);
        foreach (var (column, row) in Regions)
        {
            var counts = new Vector2(column == Middle ? tiles.X : 1, row == Middle ? tiles.Y : 1);
            FillTileSlicedSpriteRect(
                mesh, Region(area, dimensions, image, column, row), counts,
                Region(image.UprightUv, image.Size, image, column, row));
        }

        image.Orient(mesh);
    }

    /// <summary>Adds a quad for each tile; a fractional count cuts the last one at the end of the rectangle.</summary>
    public static void FillTileSlicedSpriteRect(Mesh mesh, Rect rect, Vector2 counts, Rect uv)
    {
        for (var row = 0; row < Started(counts.Y); row++)
        {
            for (var column = 0; column < Started(counts.X); column++)
            {
                var tile = new Vector2(column, row);
                for (var corner = 0; corner < QuadVertices; corner++)
                    mesh.Vertices.Add(PointIn(rect, (tile + Corner(corner)) / counts).WithZ(0));
                DrawTileSlicedSpriteUv(mesh, uv, counts - tile);
            }
        }
    }

    /// <summary>Adds a tile's texture coordinates; with less than one tile remaining it shows that share.</summary>
    public static void DrawTileSlicedSpriteUv(Mesh mesh, Rect uv, Vector2 remaining)
    {
        for (var corner = 0; corner < QuadVertices; corner++)
            mesh.Uvs.Add(PointIn(uv, Corner(corner) * remaining));
    }

    private static Vector2 Borders(SpriteImage image) => image.LowerLeftBorder + image.UpperRightBorder;

    // An image that is all border still has to fill its middle with something.
    private static Vector2 TileSize(SpriteImage image) => Vector2.Max(image.Size - Borders(image), Vector2.One);

    private static Vector2 TileCounts(SpriteImage image, Vector2 dimensions) =>
        (dimensions - Borders(image)) / TileSize(image);

    private static int Started(float tiles) => Math.Max((int)MathF.Ceiling(tiles - TileSlack), 0);

    private static Vector2 Corner(int index) => new(index & 1, index >> 1);

    private static Vector2 PointIn(Rect rect, Vector2 shares) =>
        rect.Min + Vector2.Min(shares, Vector2.One) * rect.Size;

    /// <summary>One ninth of a rectangle that stands for so many pixels.</summary>
    private static Rect Region(Rect whole, Vector2 pixels, SpriteImage image, int column, int row)
    {
        var perPixel = whole.Size / Vector2.Max(pixels, Vector2.One);
        ReadOnlySpan<Vector2> lines =
        [
            whole.Min, whole.Min + image.LowerLeftBorder * perPixel,
            whole.Max - image.UpperRightBorder * perPixel, whole.Max,
        ];
        var (x, y) = (lines[column].X, lines[row].Y);
        return new Rect(x, y, lines[column + 1].X - x, lines[row + 1].Y - y);
    }
}
