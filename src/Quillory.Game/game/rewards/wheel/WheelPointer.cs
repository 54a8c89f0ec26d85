/// <summary>Lets the wheel's pointer be knocked aside by each edge between two segments, and swing back.</summary>
public sealed class WheelPointer(Transform wheel, int segments) : Component
{
    private const float KnockDegrees = -24;
    private const float ReturnsPerSecond = 14;

    private int lastSegment;

    private int Segment => (int)MathF.Round(wheel.LocalAngles.Z / 360 * segments) % segments;

    protected override void OnEnable() => lastSegment = Segment;

    protected override void OnLateFrame()
    {
        var tilt = Transform.LocalAngles.Z * MathF.Exp(-ReturnsPerSecond * Clock.Delta);
        Transform.LocalAngles = new Vector3(0, 0, Segment == lastSegment ? tilt : KnockDegrees);
        lastSegment = Segment;
    }
}
