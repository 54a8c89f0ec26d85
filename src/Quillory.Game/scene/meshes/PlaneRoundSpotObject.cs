/// <summary>Gives the mesh view on its object a disc or a ring that blends from an inner to an outer colour.</summary>
public sealed class PlaneRoundSpotObject : Component
{
    public int divideCount = 36;

    /// <summary>Above 0 it makes a ring.</summary>
    public float innerRadius;
    public float outerRadius = 1;
    public Color innerColor = Color.White;
    public Color outerColor = Color.Black;

    /// <summary>The inner colour. Writing another one gives it to the whole spot.</summary>
    public Color color
    {
        get => innerColor;
        set => Recolor(value, value);
    }

    /// <summary>The inner colour. Writing another one makes a spot that fades out to its edge.</summary>
    public Color colorOuterBlur
    {
        get => innerColor;
        set => Recolor(value, value.WithAlpha(0));
    }

    private bool IsRing => innerRadius > 0;

    private IEnumerable<int> Segments => Enumerable.Range(0, Math.Max(divideCount, 0));

    public void BuildMesh() => Object.Require<MeshView>().Show(new Mesh
    {
        Vertices = BuildVertices(),
        Uvs = BuildUvs(),
        Triangles = BuildTriangles(),
        Colors = BuildColors(),
    });

    public List<Vector3> BuildVertices() => PerVertex(i => PointAt(i, innerRadius), i => PointAt(i, outerRadius));

    public List<Vector2> BuildUvs() => PerVertex(_ => Vector2.Zero, _ => Vector2.Zero);

    public List<Color> BuildColors() => PerVertex(_ => innerColor, _ => outerColor);

    public List<int> BuildTriangles() => [.. Segments.SelectMany(i => Triangles(i, next: (i + 1) % divideCount))];

    protected override void OnFirstFrame() => BuildMesh();

    private int[] Triangles(int i, int next) =>
        IsRing ? [2 * i, 2 * i + 1, 2 * next + 1, 2 * i, 2 * next + 1, 2 * next] : [divideCount, i, next];

    // A ring alternates inner and outer points; a disc has its outer points and then the centre.
    private List<T> PerVertex<T>(Func<int, T> inner, Func<int, T> outer) =>
        IsRing ? [.. Segments.SelectMany(i => new[] { inner(i), outer(i) })] : [.. Segments.Select(outer), inner(0)];

    // Clockwise, from just right of straight up.
    private Vector3 PointAt(int index, float radius)
    {
        var (sin, cos) = MathF.SinCos((index + 0.5f) * MathF.Tau / divideCount);
        return radius > 0 ? new Vector3(sin, cos, 0) * radius : Vector3.Zero;
    }

    private void Recolor(Color inner, Color outer)
    {
        if (inner == innerColor)
            return;
        (innerColor, outerColor) = (inner, outer);
        BuildMesh();
    }
}
