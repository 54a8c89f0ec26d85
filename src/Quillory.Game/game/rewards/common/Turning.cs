/// <summary>Turns its object clockwise for as long as it is shown.</summary>
public sealed class Turning(float degreesPerSecond) : Component
{
    protected override void OnFrame() =>
        Transform.LocalAngles = new Vector3(0, 0, (Transform.LocalAngles.Z - degreesPerSecond * Clock.Delta) % 360);
}
