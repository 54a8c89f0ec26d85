/// <summary>What covers a scene change: one half out of the old scene, one half into the new.</summary>
public abstract class Transition
{
    /// <summary>Each half holds the director's input lock.</summary>
    public bool needLock = true;

    public abstract string Name { get; }

    public abstract IEnumerator CoTransitionIn(float duration);

    public abstract IEnumerator CoTransitionOut(float duration);

    public IEnumerator TranslateIn(float duration, object? param) =>
        RunHalf(() => Scene.OnWillEnterScene(param), CoTransitionIn(duration), Scene.OnDidEnterScene);

    public IEnumerator TranslateOut(float duration, SceneObject? nextScene) =>
        RunHalf(Scene.OnWillLeaveScene, CoTransitionOut(duration), () => Scene.OnDidLeaveScene(nextScene));

    private IEnumerator RunHalf(Action before, IEnumerator effect, Action after)
    {
        var locks = needLock;
        if (locks)
            Scene.Lock();
        before();

        // As a routine of its own, an effect that fails cannot leave the game locked.
        yield return TaskManager.StartRoutine(effect);
        after();
        if (locks)
            Scene.Unlock();
    }
}
