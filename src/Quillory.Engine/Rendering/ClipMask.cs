namespace Quillory.Engine;

/// <summary>Confines the drawing and picking of its object and all below it to an upright rectangle.</summary>
/// <param name="area">In the object's local units.</param>
public sealed class ClipMask(Rect area) : Component
{
    public Rect Area { get; set; } = area;

    public Rect WorldArea => Area.Transformed(Transform.LocalToWorld.Flat());

    /// <summary>A centred mask of that many layout pixels.</summary>
    public static ClipMask OfPixels(float width, float height) =>
        new(Rect.Around(Vector2.Zero, Units.FromPixels(width, height)));
}
