/// <summary>Cuts the sprite on its object in nine, so that its borders do not grow with the object.</summary>
public sealed class KitSpriteExpand : Component
{
    private const int CornerCount = 4;
    private const int Lines = 4;

    public Sprite? sprite;

    /// <summary>The part of the quad that stretches, in shares of it.</summary>
    public Rect marginRate = new(0.1f, 0.1f, 0.8f, 0.8f);

    /// <summary>The part of the image that is used, in shares of it.</summary>
    public Rect uvRate = new(0, 0, 1, 1);

    private Mesh? _mesh;
    private Vector3[] _vertices = [];
    private Vector2[] _uvs = [];

    /// <summary>Remembers the quad as it is now, and cuts it.</summary>
    public void Init()
    {
        if (Get<Renderer>()?.Mesh is not { Vertices.Count: >= CornerCount, Uvs.Count: >= CornerCount } mesh)
            return;

        (_mesh, _vertices, _uvs) = (mesh, [.. mesh.Vertices], [.. mesh.Uvs]);
        Commit();
    }

    /// <summary>Cuts the remembered quad for the object's present scale.</summary>
    public void Commit()
    {
        if (_mesh is null)
            return;

        _mesh.Clear();
        var scale = Vector2.Abs(Transform.LocalScale.XY());
        for (var index = 0; index < Lines * Lines; index++)
        {
            var (row, column) = Math.DivRem(index, Lines);
            var place = SharesAt(column, row, scale);
            var uv = uvRate.Min + SharesAt(column, row, Vector2.One) * uvRate.Size;
            _mesh.Vertices.Add(
                _vertices[0] + (_vertices[1] - _vertices[0]) * place.X + (_vertices[2] - _vertices[0]) * place.Y);
            _mesh.Uvs.Add(_uvs[0] + (_uvs[1] - _uvs[0]) * uv.X + (_uvs[2] - _uvs[0]) * uv.Y);

            // A sprite tints its mesh as it draws, so white comes out in the sprite's colour.
            _mesh.Colors.Add(sprite is null ? Color.Clear : Color.White);
            if (row < Lines - 1 && column < Lines - 1)
                _mesh.Triangles.AddRange(index, index + Lines, index + Lines + 1, index, index + Lines + 1, index + 1);
        }
    }

    protected override void OnWake() => sprite = Get<Sprite>();

    protected override void OnFirstFrame() => Init();

    private Vector2 SharesAt(int column, int row, Vector2 scale) => new(
        Cut(column, marginRate.XMin, marginRate.XMax, scale.X),
        Cut(row, marginRate.YMin, marginRate.YMax, scale.Y));

    // An object that is about to pop in has no size yet, and counts as unscaled.
    private static float Cut(int line, float low, float high, float scale) => line switch
    {
        0 => 0,
        1 => scale > 0 ? low / scale : low,
        2 => scale > 0 ? 1 - (1 - high) / scale : high,
        _ => 1,
    };
}
