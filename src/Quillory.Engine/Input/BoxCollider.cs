namespace Quillory.Engine;

/// <summary>A box that rays from a camera hit, in its object's local units.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box in the world.</summary>
    public Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorld);

    /// <summary>A flat box of that many layout pixels.</summary>
    public static BoxCollider OfPixels(float width, float height) =>
        new() { Size = Units.FromPixels(width, height).WithZ(0) };

    /// <summary>Whether a ray along z through a world point meets the box.</summary>
    public bool Covers(Vector2 worldPoint) =>
        Matrix3x2.Invert(Transform.LocalToWorld.Flat(), out var worldToLocal)
        && Rect.Around(Center.XY(), Size.XY()).Contains(Vector2.Transform(worldPoint, worldToLocal));
}
