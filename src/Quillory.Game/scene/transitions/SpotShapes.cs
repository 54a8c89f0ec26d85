/// <summary>The openings of a spotlight: fans around vertex 0, whose rims run clockwise from the top.</summary>
public static class SpotShapes
{
    /// <summary>
    /// Thirty straight edges stand in for the curve, with each rim point at distance 1.
    /// </summary>
    public static Mesh Circle() => Fan("Circle Mesh", 30, (_, angle) => Direction(angle));

    /// <summary>
    /// Even corners reach 1 and odd ones 0.5, so ten corners make five points, the first at the
    /// top.
    /// </summary>
    public static Mesh Star() => Fan("Star Mesh", 10, (index, angle) => Direction(angle) * (index % 2 == 0 ? 1 : 0.5f));

    public static Mesh Hexagon() => Fan("Hexagon Mesh", 6, (_, angle) => Direction(angle));

    /// <summary>
    /// Dividing by 16 brings the half width to 1. At t = 0 the height is 7 / 16, the notch; at half
    /// a turn it is -15 / 16, the tip.
    /// </summary>
    public static Mesh Heart() => Fan("Heart Mesh", 60, (_, t) => new Vector2(
        16 * MathF.Pow(MathF.Sin(t), 3),
        13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t) + 2) / 16);

    /// <summary>
    /// Sine comes first, so that angle 0 points up and growing angles run clockwise.
    /// </summary>
    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    private static Mesh Fan(string name, int corners, Func<int, float, Vector2> rimPoint)
    {
        var mesh = new Mesh { Name = name, Vertices = { Vector3.Zero } };
        for (var corner = 0; corner < corners; corner++)
        {
            mesh.Vertices.Add(rimPoint(corner, MathF.Tau * corner / corners).WithZ(0));
            // The remainder closes the fan: of 6 corners, the last gives the triangle 0, 6, 1.
            mesh.Triangles.AddRange(0, corner + 1, (corner + 1) % corners + 1);
        }

        return mesh;
    }
}
