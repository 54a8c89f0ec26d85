namespace Quillory.Engine;

/// <summary>A component that is drawn: a mesh, a texture and a colour. Disabling it hides it.</summary>
public abstract class Renderer : Component
{
    private readonly Mesh built = new();
    private bool isStale = true;

    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = new();

    /// <summary>What is drawn. Changes made to it from outside last until a property of the renderer changes.</summary>
    public virtual Mesh Mesh
    {
        get
        {
            if (isStale)
            {
                isStale = false;
                built.Clear();
                Build(built);
            }

            return built;
        }
    }

    public virtual Bounds LocalBounds => Mesh.Bounds;

    /// <summary>The box around what is drawn, in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected virtual Texture Texture => Material.Texture ?? Texture.White;

    private protected virtual Color Tint => Color;

    /// <summary>
    /// Fills the empty <paramref name="mesh"/>; called when it is next needed after <see cref="Invalidate"/>.
    /// </summary>
    protected virtual void Build(Mesh mesh) { }

    /// <summary>Called before each drawing with the real pixels that one local unit covers.</summary>
    protected virtual void PrepareFor(float pixelsPerUnit) { }

    protected void Invalidate() => isStale = true;

    /// <summary>For property setters: stores a value, and has the mesh built anew if it differs.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        Invalidate();
        return true;
    }

    internal void Draw(DrawList list, in Matrix3x2 worldToTarget, Rect clip)
    {
        var tint = Material.HasColor ? Tint * Material.Color : Tint;
        if (tint.A <= 0)
            return;

        var toTarget = Transform.LocalToWorld.Flat() * worldToTarget;
        PrepareFor(new Vector2(toTarget.M21, toTarget.M22).Length());
        var area = LocalBounds.Face;
        if (Material.Progress < 1)
        {
            area = area with { Width = area.Width * MathF.Max(0, Material.Progress) };
            clip = clip.Intersect(area.Transformed(toTarget));
        }

        if (!clip.IsEmpty && clip.Overlaps(area.Transformed(toTarget)))
            list.Add(Mesh, Texture, toTarget, tint, clip, Material.TextureOffset);
    }
}
