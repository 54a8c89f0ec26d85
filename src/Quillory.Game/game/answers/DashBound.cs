using Corvelle.Diagnostics;
using CVCommon;

/// <summary>A dashed line with round corners, drawn by the <see cref="MeshView"/> of its object.</summary>
public sealed class DashBound : Component
{
    /// <summary>The side of a grid cell, in world units.</summary>
    public float blockScale = 1;

    /// <summary>The corner radius, in hundredths of a cell or of the rectangle's width.</summary>
    public float round = 7;

    /// <summary>In hundredths of a cell, as is <see cref="border"/>.</summary>
    public float lineWidth = 15;

    /// <summary>The dashes to a world unit.</summary>
    public float lineUVScale = 3;

    public float border;

    private const float Hundredth = 0.01f;

    /// <summary>The outline as it is drawn now. Each new shape replaces it.</summary>
    public Mesh mesh
    {
        get => View.Mesh;
        private set => View.Show(value);
    }

    private float CellHundredth => blockScale * Hundredth;

    private MeshView View => Object.Require<MeshView>();

    /// <summary>An outline of white dashes, empty until it is given its shape.</summary>
    public static DashBound Build() =>
        new SceneObject("dashes").With(new MeshView { Material = { Texture = DashTexture() } }).Add(new DashBound());

    /// <summary>Outlines each group of cells and each hole in one.</summary>
    public void SetBlockPositions(Point[]? blks)
    {
        Debugger.Assert(blks is not null, "DashBound blks != null");
        mesh = CVTool.CreateBoundMeshFromBlocks(
            blks ?? [], blockScale, border * CellHundredth, round * CellHundredth, lineWidth * CellHundredth,
            lineUVScale, LineOffset.Outer, LineOffset.Inner);
    }

    public void SetRect(Rect rc) =>
        mesh = CVTool.CreateBoundMeshFromRect(
            rc, lineWidth * CellHundredth, rc.Width * round * Hundredth, lineUVScale, LineOffset.Centered);

    /// <summary>An endless routine that moves the dashes along the line, by one each second.</summary>
    public IEnumerator AnimateTex()
    {
        var material = View.Material;
        while (true)
        {
            material.TextureOffset = new Vector2(-(Clock.Time % 1), 0);
            yield return null;
        }
    }

    private static Texture DashTexture()
    {
        const int Length = 32;
        const int DashLength = 20;

        var texture = new Texture(Length, 1) { Repeats = true };
        texture.Pixels.AsSpan(0, DashLength).Fill(new Color32(255, 255, 255));
        texture.Apply();
        return texture;
    }
}
