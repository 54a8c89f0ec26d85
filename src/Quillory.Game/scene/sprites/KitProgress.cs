/// <summary>A sprite that draws a share of its width, growing from its left edge.</summary>
public sealed class KitProgress : Sprite
{
    private const string CollectionName = "sprites";

    private float _percent;
    private bool _isLeftDraw;
    private int vertexCount;

    /// <summary>From 0 to 100.</summary>
    public float Percent
    {
        get => _percent;
        set => Change(ref _percent, value);
    }

    /// <summary>Uncovers the image from its left end; otherwise the image slides in, its right end first.</summary>
    public bool IsLeftDraw
    {
        get => _isLeftDraw;
        set => Change(ref _isLeftDraw, value);
    }

    private float Share => Maths.Clamp01(_percent / 100);

    public static KitProgress AddComponent(SceneObject target, int spriteId) =>
        target.Add(new KitProgress { Image = Atlas.Images[spriteId] });

    public static KitProgress? AddComponent(SceneObject target, string spriteName)
    {
        if (Atlas.Find(spriteName) is { } image)
            return target.Add(new KitProgress { Image = image });

        EngineLog.Error($"Unable to find sprite named {spriteName} in sprite collection {CollectionName}");
        return null;
    }

    public static SceneObject CreateFromTexture(Texture texture, Anchor anchor = Anchor.MiddleCenter) =>
        SceneObject.Create(nameof(KitProgress))
            .With(new KitProgress { Image = SpriteImage.Of(texture), Anchor = anchor });

    /// <summary>Builds the mesh now; a change of any setting has it built before the next drawing anyway.</summary>
    public void Build()
    {
        Invalidate();
        _ = Mesh;
        UpdateMaterial();
    }

    public void ForceBuild() => Build();

    public void UpdateGeometry() => UpdateVertices();

    /// <summary>Cuts the quad anew, which undoes what was done to its corners from outside.</summary>
    public void UpdateVertices()
    {
        Color[] colors = [.. Mesh.Colors];
        Build();
        Mesh.Colors.AddRange(colors);
    }

    /// <summary>Drops the corners' own colours, so that all four show the sprite's.</summary>
    public void UpdateColors() => Mesh.Colors.Clear();

    /// <summary>Gives the material the texture that the image is part of.</summary>
    public void UpdateMaterial() => Material.Texture = Image?.Texture;

    /// <summary>0 until the mesh has been built.</summary>
    public int GetCurrentVertexCount() => vertexCount;

    /// <summary>Moves the lower left and upper right corners of the whole image by these local distances.</summary>
    public void ReshapeBounds(Vector3 dMin, Vector3 dMax)
    {
        if (Size.X <= 0 || Size.Y <= 0)
            return;

        var before = Place(Size);
        Scale = ((before.Size + (dMax - dMin).XY()) / Units.FromPixels(Size)).WithZ(Scale.Z);
        Transform.Position = Transform.ToWorld((before.Min + dMin.XY() - Place(Size).Min).WithZ(0));
    }

    /// <summary>The drawn quad. Corners run lower left, lower right, upper left, upper right.</summary>
    public Vector3[] GetVertices(IReadOnlyList<Vector3> positions, Vector3 scale)
    {
        var (low, high) = (positions[0] * scale, positions[3] * scale);
        var right = float.Lerp(low.X, high.X, Share);
        return [new(low.X, low.Y, 0), new(right, low.Y, 0), new(low.X, high.Y, 0), new(right, high.Y, 0)];
    }

    /// <summary>The drawn part of the image, whose width runs along v when it is <paramref name="flipped"/>.</summary>
    public Vector2[] SetUvs(IReadOnlyList<Vector2> uvs, bool flipped)
    {
        Vector2[] cut = [.. uvs];
        var edge = Vector2.Lerp(uvs[0], uvs[3], _isLeftDraw ? Share : 1 - Share);
        for (var corner = _isLeftDraw ? 1 : 0; corner < cut.Length; corner += 2)
            cut[corner] = flipped ? cut[corner] with { Y = edge.Y } : cut[corner] with { X = edge.X };
        return cut;
    }

    protected override void Build(Mesh mesh)
    {
        base.Build(mesh);
        vertexCount = mesh.Vertices.Count;
        if (Image is not { } image)
            return;

        var (vertices, uvs) = (GetVertices(mesh.Vertices, Vector3.One), SetUvs(mesh.Uvs, image.IsRotated));
        for (var corner = 0; corner < vertexCount; corner++)
            (mesh.Vertices[corner], mesh.Uvs[corner]) = (vertices[corner], uvs[corner]);
    }
}
