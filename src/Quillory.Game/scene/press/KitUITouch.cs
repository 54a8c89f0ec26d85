/// <summary>A finger, or the pointer that stands for one, in one frame. Lengths are screen pixels.</summary>
public readonly record struct KitUITouch(
    KitUITouch.Phase phase, int fingerId, Vector2 position, Vector2 deltaPosition = default, float deltaTime = 0)
{
    public const int MouseFingerId = 9999;

    public enum Phase
    {
        Began,
        Moved,
        Stationary,
        Ended,
        Canceled,
    }
}
