/*
 * Finds a place on a path by distance travelled, not by waypoint number. The first ValueAt
 * measures the path from the origin it is given, and later calls reuse those points and distances.
 * PointAt serves both steps, so its sample numbers must match the indexes of distances.
 */
namespace Quillory.Engine;

/// <summary>Leads a position from where it is through waypoints. Under a linear ease its speed is even.</summary>
internal sealed class PathTween(
    Func<Vector4> read, Action<Vector4> write, Vector3[] waypoints, PathShape shape, float duration)
    : ValueTween(read, write, default, duration)
{
    private const int SamplesPerCurve = 10;

    private Vector3[] points = [];

    /// <summary>The length of the path up to each of its evenly spread samples.</summary>
    private float[] distances = [];

    private int SamplesPerLeg => shape == PathShape.Curved ? SamplesPerCurve : 1;

    private protected override Vector4 ValueAt(Vector4 origin, float progress)
    {
        if (points.Length == 0)
            Measure(origin.AsVector3());

        // Straight legs of 3 and 1 give distances 0, 3, 4; progress 0.5 is distance 2, two thirds
        // along the first. A path of no length returns its last point before the division.
        var distance = Math.Max(progress, 0) * distances[^1];
        if (distance >= distances[^1])
            return points[^1].AsVector4();

        // Samples of no length are stepped over, which keeps the divisor below above 0.
        var sample = 0;
        while (distances[sample + 1] <= distance)
            sample++;
        var beyond = (distance - distances[sample]) / (distances[sample + 1] - distances[sample]);
        return PointAt(sample + beyond).AsVector4();
    }

    private void Measure(Vector3 origin)
    {
        points = waypoints is [var first, ..] && first == origin ? waypoints : [origin, .. waypoints];
        distances = new float[(points.Length - 1) * SamplesPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(PointAt(i - 1), PointAt(i));
    }

    private Vector3 PointAt(float sample)
    {
        // The very last sample would start a leg beyond the end, so it becomes t = 1 of the last
        // one.
        var leg = Math.Min((int)(sample / SamplesPerLeg), points.Length - 2);
        var t = sample / SamplesPerLeg - leg;
        var (from, to) = (points[leg], points[leg + 1]);
        if (shape == PathShape.Straight)
            return Vector3.Lerp(from, to, t);

        var (leaving, arriving, chord) = (TangentAt(leg), TangentAt(leg + 1), to - from);
        return from + t * (leaving + t * (3 * chord - 2 * leaving - arriving + t * (leaving + arriving - 2 * chord)));
    }

    private Vector3 TangentAt(int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, points.Length - 1));
        return (points[after] - points[before]) / (after - before);
    }
}
