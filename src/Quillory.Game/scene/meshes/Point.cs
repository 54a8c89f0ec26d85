/*
 * Holds a pair of whole-number coordinates that can be changed in place, with clamping, distance,
 * neighbour and direction tests. The constructor parameters are themselves the storage, which the
 * properties and the Set methods write. As it is a struct, those writes reach just the copy they
 * are called on.
 */
using Corvelle.Diagnostics;

/// <summary>A cell of a grid.</summary>
public struct Point(int x, int y) : IEquatable<Point>
{
    public static readonly Point Empty = new(0, 0);

    /// <summary>
    /// The order is what DirectionTo returns, so moving an entry changes its results. Seen from
    /// (3,2), the point (5,2) has the signs (1,0) and gives 2. The pair (0,0) is left out so that
    /// the search ends in -1 for equal points.
    /// </summary>
    private static readonly Point[] Directions =
        [new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1)];

    /// <summary>
    /// One range serves both coordinates, and Math.Clamp throws when min is greater than max.
    /// </summary>
    public Point(int x, int y, int min, int max) : this(Math.Clamp(x, min, max), Math.Clamp(y, min, max))
    {
    }

    public Point(Point other) : this(other.X, other.Y)
    {
    }

    public int X { readonly get => x; set => x = value; }

    public int Y { readonly get => y; set => y = value; }

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static bool operator ==(Point a, Point b) => a.Equals(b);

    public static bool operator !=(Point a, Point b) => !a.Equals(b);

    public void Set(Point other) => this = other;

    public void Set(int newX, int newY) => (x, y) = (newX, newY);

    public void SetFromOffset(Point p1, Point p2) => this = p1 - p2;

    public void SetFromOffset(Point p1, Point p2, int min, int max) => this = new(p1.X - p2.X, p1.Y - p2.Y, min, max);

    public readonly float DistanceTo(Point p) => float.Hypot(x - p.X, y - p.Y);

    /// <summary>
    /// Steps along both axes are added, so a diagonal neighbour gives 2 and does not count, nor
    /// does the point itself with 0.
    /// </summary>
    public readonly bool Adjacent(Point p) => Math.Abs(x - p.X) + Math.Abs(y - p.Y) == 1;

    /// <summary>Where this point lies as seen from the other: 0 below, then counter-clockwise; -1 on it.</summary>
    public readonly int DirectionTo(Point p) =>
        Array.IndexOf(Directions, new Point(Math.Sign(x - p.X), Math.Sign(y - p.Y)));

    public readonly bool Equals(Point other) => x == other.X && y == other.Y;

    public override readonly bool Equals(object? obj)
    {
        Debugger.Assert(obj != null, "");
        return obj is Point other && Equals(other);
    }

    /// <summary>
    /// Mirrored points share a hash, as (1,2) and (2,1) both give 3; Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => x ^ y;

    public override readonly string ToString() => $"[{x},{y}]";
}
