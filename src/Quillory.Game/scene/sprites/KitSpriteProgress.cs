/// <summary>Crops each quad of the mesh on its object to a value between a minimum and a maximum.</summary>
public sealed class KitSpriteProgress : Component
{
    private const int CornerCount = 4;

    public eSTYLE eStyle;
    public float min;
    public float max = 10;
    public float value = 10;

    private Mesh? _mesh;
    private Vector3[] _vertices = [];
    private Vector2[] _uvs = [];

    public enum eSTYLE
    {
        /// <summary>Fills from the left.</summary>
        eLANDSCAPE = 0,

        /// <summary>Fills from the bottom.</summary>
        ePORTRATE = 1,
    }

    /// <summary>Crops the mesh, as it was on the first frame, to the present value.</summary>
    public void Commit()
    {
        if (_mesh is null || max == min || _mesh.Vertices.Count != _vertices.Length)
            return;

        // The corners run lower left, lower right, upper left, upper right.
        var (toFarEnd, toOtherEdge) = eStyle == eSTYLE.eLANDSCAPE ? (1, 2) : (2, 1);
        var share = Maths.Clamp01((value - min) / (max - min));
        for (var quad = 0; quad + CornerCount <= _vertices.Length; quad += CornerCount)
        {
            Crop(_mesh, quad, quad + toFarEnd, share);
            Crop(_mesh, quad + toOtherEdge, quad + toOtherEdge + toFarEnd, share);
        }
    }

    protected override void OnFirstFrame()
    {
        if (Get<Renderer>()?.Mesh is not { } mesh)
            return;

        (_mesh, _vertices, _uvs) = (mesh, [.. mesh.Vertices], [.. mesh.Uvs]);
        Commit();
    }

    private void Crop(Mesh mesh, int near, int far, float share)
    {
        mesh.Vertices[near] = _vertices[near];
        mesh.Vertices[far] = Vector3.Lerp(_vertices[near], _vertices[far], share);
        if (far >= _uvs.Length)
            return;

        mesh.Uvs[near] = _uvs[near];
        mesh.Uvs[far] = Vector2.Lerp(_uvs[near], _uvs[far], share);
    }
}
