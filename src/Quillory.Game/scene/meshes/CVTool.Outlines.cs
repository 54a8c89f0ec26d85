using Corvelle.Diagnostics;

namespace CVCommon;

/// <summary>Tools for outline meshes, grids of cells, random numbers and textures.</summary>
public static partial class CVTool
{
    private const float RightAngleSlack = 0.1f;
    private const float CornerCut = 0.3f;

    /// <summary>A band along the points. Its texture repeats a whole number of times, about once to a unit.</summary>
    /// <param name="closed">The last point repeats the first, so the start is mitred with the last segment.</param>
    public static Mesh CreateLineMesh(
        IReadOnlyList<Vector3> pos, float lineWidth, float uvScale, bool flipY, bool closed, LineOffset Loffset)
    {
        var mesh = new Mesh();
        var last = pos.Count - 1;
        Debugger.Assert(last >= 1, "CVTool.CreateLineMesh pos lenth fail : " + pos.Count);
        if (last < 1)
            return mesh;

        var length = pos.Zip(pos.Skip(1), Vector3.Distance).Sum();
        var uPerUnit = length > 0 ? MathF.Floor(length + 0.5f) * uvScale / length : 0;
        var shareOnRight = Loffset switch { LineOffset.Outer => 0, LineOffset.Inner => 1, _ => 0.5f };
        var previous = closed ? LeftOf(pos[last - 1], pos[last]) : Vector3.Zero;
        var travelled = 0f;
        for (var i = 0; i <= last; i++)
        {
            var normal = i < last ? LeftOf(pos[i], pos[i + 1]) : previous;
            var across = Normalized(previous + normal) * lineWidth;
            var u = travelled * uPerUnit;
            mesh.Vertices.AddRange(pos[i] - across * shareOnRight, pos[i] + across * (1 - shareOnRight));
            mesh.Uvs.AddRange(new Vector2(u, flipY ? 1 : 0), new Vector2(u, flipY ? 0 : 1));
            if (i == last)
                break;

            mesh.Triangles.AddRange(2 * i, 2 * i + 3, 2 * i + 2, 2 * i, 2 * i + 1, 2 * i + 3);
            travelled += Vector3.Distance(pos[i], pos[i + 1]);
            previous = normal;
        }

        return mesh;
    }

    /// <summary>Gives three points to each right angle of a line whose last point repeats the first.</summary>
    public static List<Vector3> MakeRound(IReadOnlyList<Vector3> vec, float radius)
    {
        if (vec.Count < 2)
            return [.. vec];

        List<Vector3> rounded = [];
        for (var i = 0; i < vec.Count; i++)
        {
            var back = Normalized(vec[i == 0 ? vec.Count - 2 : i - 1] - vec[i]);
            var ahead = Normalized(vec[i == vec.Count - 1 ? 1 : i + 1] - vec[i]);
            var middle = vec[i] + (back + ahead) * radius * CornerCut;
            if (Math.Abs(Vector3.Dot(back, ahead)) < RightAngleSlack)
                rounded.AddRange(vec[i] + back * radius, middle, vec[i] + ahead * radius);
            else
                rounded.Add(vec[i]);
        }

        return rounded;
    }

    /// <summary>The outline of a rectangle, walked clockwise.</summary>
    public static Mesh CreateBoundMeshFromRect(
        Rect rc, float lineWidth, float radius, float uvScale, LineOffset Loffset)
    {
        Vector3[] corners =
            [rc.Min.WithZ(0), new(rc.XMin, rc.YMax, 0), rc.Max.WithZ(0), new(rc.XMax, rc.YMin, 0), rc.Min.WithZ(0)];
        return CreateLineMesh(MakeRound(corners, radius), lineWidth, uvScale, flipY: false, closed: true, Loffset);
    }

    /// <summary>The form for square cells.</summary>
    public static Mesh CreateBoundMeshFromBlocks(
        IReadOnlyCollection<Point> blks, float blockSize, float border, float round, float lineWidth,
        float lineUVScale, LineOffset outsideLineOffset, LineOffset insideLineOffset) =>
        CreateBoundMeshFromBlocks(
            blks, blockSize, blockSize, round, round, lineWidth, lineUVScale, outsideLineOffset, insideLineOffset);

    /// <summary>
    /// Outlines, walked counter-clockwise, around each group of cells and each hole in one. Cell (0, 0) is centred
    /// on the origin; <paramref name="border"/> has no effect.
    /// </summary>
    public static Mesh CreateBoundMeshFromBlocks(
        IReadOnlyCollection<Point> blks, float blockSizeX, float blockSizeY, float border, float round,
        float lineWidth, float lineUVScale, LineOffset outsideLineOffset, LineOffset insideLineOffset)
    {
        var mesh = new Mesh();
        foreach (var outline in Outlines(blks, ofHoles: false))
            AddLine(outline, flipY: false, outsideLineOffset);
        foreach (var outline in Outlines(blks, ofHoles: true))
            AddLine(outline, flipY: true, insideLineOffset);
        return mesh;

        void AddLine(Point[] corners, bool flipY, LineOffset offset)
        {
            var points = Array.ConvertAll(
                corners, corner => new Vector3((corner.X + 0.5f) * blockSizeX, (corner.Y + 0.5f) * blockSizeY, 0));
            var line = CreateLineMesh(MakeRound(points, round), lineWidth, lineUVScale, flipY, closed: true, offset);
            mesh.Triangles.AddRange(line.Triangles.Select(index => index + mesh.Vertices.Count));
            mesh.Vertices.AddRange(line.Vertices);
            mesh.Uvs.AddRange(line.Uvs);
        }
    }

    private static IEnumerable<Point[]> Outlines(IReadOnlyCollection<Point> blocks, bool ofHoles)
    {
        var width = blocks.Select(block => block.X + 1).Append(0).Max();
        var height = blocks.Select(block => block.Y + 1).Append(0).Max();
        var (filled, empty) = ofHoles ? ((byte)0, (byte)1) : ((byte)1, (byte)0);
        var cells = CreateBitMapFromBlocks(blocks, filled, empty, width, height);
        var labels = new byte[width, height];
        var largest = ConnectedComponentLabeling(cells, labels, width, height, use8Way: !ofHoles);

        // Empty cells that reach the edge of the grid are the background, not a hole.
        var background = CellsFromTop(width, height)
            .Where(cell => ofHoles && (cell.X == 0 || cell.Y == 0 || cell.X == width - 1 || cell.Y == height - 1))
            .Select(cell => (int)labels[cell.X, cell.Y]);
        return Enumerable.Range(1, largest).Except(background)
            .Select(label => CreateEdgePointsForLabel(labels, label)).OfType<Point[]>();
    }

    private static Vector3 LeftOf(Vector3 from, Vector3 to) => Normalized(Vector3.Cross(to - from, -Vector3.UnitZ));

    private static Vector3 Normalized(Vector3 vector) => vector.Length() > 1e-5f ? Vector3.Normalize(vector) : default;
}
