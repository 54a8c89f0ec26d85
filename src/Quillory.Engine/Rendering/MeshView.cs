namespace Quillory.Engine;

/// <summary>Draws a mesh that is built elsewhere, filled with its material.</summary>
public class MeshView(Mesh mesh) : Renderer
{
    private Mesh shown = mesh;

    public MeshView()
        : this(new Mesh())
    {
    }

    public override Mesh Mesh => shown;

    /// <summary>A centred rectangle of one colour, in world units.</summary>
    public static MeshView Rectangle(float width, float height, Color color)
    {
        var view = new MeshView { Material = { Color = color } };
        view.Mesh.AddQuad(Rect.Around(Vector2.Zero, new Vector2(width, height)), new Rect(0, 0, 1, 1));
        return view;
    }

    public void Show(Mesh other) => shown = other;
}
