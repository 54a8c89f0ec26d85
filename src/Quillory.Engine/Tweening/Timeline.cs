namespace Quillory.Engine;

/// <summary>
/// The tweens that are playing, oldest first. Each walk over them stops at those that were there when it began, so
/// a tween that a callback makes is neither advanced nor completed by the same call.
/// </summary>
internal sealed class Timeline
{
    private readonly List<Tween> tweens = [];

    public int PlayingCount => tweens.Count(PlaysAlone);

    public T Play<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    public ValueTween To(Func<float> read, Action<float> write, float goal, float duration) =>
        Play(new ValueTween(() => new Vector4(read()), value => write(value.X), new Vector4(goal), duration));

    public void Advance(float scaledDelta, float realDelta)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (PlaysAlone(tween))
                tween.Advance(tween.UsesRealTime ? realDelta : scaledDelta);
        }

        tweens.RemoveAll(static tween => !PlaysAlone(tween));
    }

    public void Kill(object idOrTarget)
    {
        foreach (var tween in tweens)
        {
            if (Matches(tween, idOrTarget))
                tween.Kill();
        }
    }

    public void Complete(object idOrTarget)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (Matches(tweens[i], idOrTarget))
                tweens[i].Complete();
        }
    }

    public void CompleteAll()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Complete();
    }

    public bool IsPlaying(object idOrTarget)
    {
        foreach (var tween in tweens)
        {
            if (Matches(tween, idOrTarget))
                return true;
        }

        return false;
    }

    private static bool PlaysAlone(Tween tween) => tween.Parent == null && tween.IsPlaying;

    private static bool Matches(Tween tween, object idOrTarget) =>
        PlaysAlone(tween) && (idOrTarget.Equals(tween.Id) || idOrTarget.Equals(tween.Target));
}
