/// <summary>Darkens all but a spot, by drawing outward from each edge of the spot's rim.</summary>
public sealed class SpotlightCover : Renderer
{
    private const float Reach = 2 * Units.ViewHeight;
    private const float SoftEdge = 1.5f / Units.PixelsPerUnit;
    private const int Rings = 3;

    /// <summary>Holds a fan whose whole rim is seen from its centre; see <see cref="SpotShapes"/>.</summary>
    public MeshView? Spot { get; set; }

    protected override void PrepareFor(float pixelsPerUnit) => Invalidate();

    protected override void Build(Mesh mesh)
    {
        if (Spot is null)
            return;

        var rim = Spot.Mesh.Vertices;
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Spot.Transform.LocalAngles.Z));
        for (var i = 1; i < rim.Count; i++)
        {
            // Taken from the shape itself, because a spot that is scaled to nothing has no directions left.
            var outward = Vector2.Normalize(Vector2.Transform(rim[i].XY(), turn)).WithZ(0);
            var edge = Spot.Transform.ToWorld(rim[i]);
            var inward = MathF.Min(SoftEdge, Vector3.Distance(edge, Spot.Transform.Position));
            mesh.Vertices.AddRange(
                Transform.ToLocal(edge - outward * inward),
                Transform.ToLocal(edge),
                Transform.ToLocal(edge + outward * Reach));
            mesh.Colors.AddRange(Color.Black.WithAlpha(0), Color.Black, Color.Black);

            var (here, next) = ((i - 1) * Rings, i % (rim.Count - 1) * Rings);
            for (var ring = 0; ring < Rings - 1; ring++, here++, next++)
                mesh.Triangles.AddRange(here, here + 1, next + 1, here, next + 1, next);
        }
    }
}
