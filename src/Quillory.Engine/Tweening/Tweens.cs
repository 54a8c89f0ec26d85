namespace Quillory.Engine;

/// <summary>Makes tweens, and finds the playing ones by id or target. Main thread only; times are seconds.</summary>
public static class Tweens
{
    private static readonly Timeline timeline = new();

    /// <summary>The tweens that play by themselves, not as steps of a sequence; for watching that none pile up.</summary>
    public static int PlayingCount => timeline.PlayingCount;

    public static ValueTween To(Func<float> read, Action<float> write, float goal, float duration) =>
        timeline.To(read, write, goal, duration);

    public static ValueTween To(Func<Vector2> read, Action<Vector2> write, Vector2 goal, float duration) =>
        To(() => read().AsVector4(), value => write(value.AsVector2()), goal.AsVector4(), duration);

    public static ValueTween To(Func<Vector3> read, Action<Vector3> write, Vector3 goal, float duration) =>
        To(() => read().AsVector4(), value => write(value.AsVector3()), goal.AsVector4(), duration);

    public static ValueTween To(Func<Vector4> read, Action<Vector4> write, Vector4 goal, float duration) =>
        timeline.Play(new ValueTween(read, write, goal, duration));

    /// <summary>Leads a position from where it is through the waypoints.</summary>
    public static ValueTween Along(
        Func<Vector3> read, Action<Vector3> write, Vector3[] waypoints, float duration, PathShape shape) =>
        timeline.Play(
            new PathTween(() => read().AsVector4(), value => write(value.AsVector3()), waypoints, shape, duration));

    public static Sequence Sequence() => timeline.Play(new Sequence());

    /// <summary>Stops the tweens with this id or target where they are, without callbacks.</summary>
    public static void Kill(object idOrTarget) => timeline.Kill(idOrTarget);

    /// <summary>Calls <see cref="Tween.Complete"/> on the tweens with this id or target.</summary>
    public static void Complete(object idOrTarget) => timeline.Complete(idOrTarget);

    public static void CompleteAll() => timeline.CompleteAll();

    public static bool IsPlaying(object idOrTarget) => timeline.IsPlaying(idOrTarget);

    internal static void Advance(float scaledDelta, float realDelta) => timeline.Advance(scaledDelta, realDelta);
}
