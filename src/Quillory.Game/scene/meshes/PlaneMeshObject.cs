/// <summary>Gives the mesh view on its object a rectangle.</summary>
public sealed class PlaneMeshObject : Component
{
    private const int CornerCount = 4;

    public Rect region = new(-1, -1, 2, 2);
    public Rect uv = new(0, 0, 1, 1);
    public Vector3 scale = Vector3.One;

    /// <summary>Lower left, upper left, lower right, upper right; a list of any other length is not drawn.</summary>
    public Color[]? colors;

    /// <summary>The first of <see cref="colors"/>. Writing it sets them all, and does nothing without them.</summary>
    public Color color
    {
        get => colors is [var first, ..] ? first : Color.White;
        set
        {
            if (colors is null || value == color)
                return;
            Array.Fill(colors, value);
            BuildMesh();
        }
    }

    public void BuildMesh() => Object.Require<MeshView>().Show(new Mesh
    {
        Vertices = [.. Corners(region).Select(corner => (corner * scale.XY()).WithZ(0))],
        Uvs = [.. Corners(uv)],
        Colors = colors is { Length: CornerCount } ? [.. colors] : [],
        Triangles = [0, 1, 3, 0, 3, 2],
    });

    protected override void OnFirstFrame() => BuildMesh();

    private static Vector2[] Corners(Rect rect) =>
        [rect.Min, new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMin), rect.Max];
}
