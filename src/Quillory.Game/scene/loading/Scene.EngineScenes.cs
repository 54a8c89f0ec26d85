using Corvelle.Diagnostics;

public static partial class Scene
{
    /// <summary>In place of a loading scene's name: go straight to the target.</summary>
    public const string NoLoadingScene = "PASS";

    /// <summary>From 0 to 1, for a loading screen to show.</summary>
    public static float LoadingProgress { get; set; }

    /// <summary>Replaces the running engine scene with another, and enters a game scene of that one.</summary>
    public static void ChangeEngineScene(string engineSceneName, string sceneName, object? param, string loadingScene)
    {
        ClearQueuePopup();
        ClearPopupStack();
        TaskManager.StartRoutine(ChangeEngineSceneRoutine(engineSceneName, sceneName, param, loadingScene));
    }

    /// <summary>Loads an engine scene beside the active one, then leaves and unloads that.</summary>
    public static IEnumerator LoadAdditiveScene(string sname, float minTranstionSec)
    {
        var previous = EngineScenes.Active;
        var load = EngineScenes.LoadInBackground(sname, additive: true);
        if (minTranstionSec > 0)
            yield return HoldBack(load, minTranstionSec);
        yield return load;

        // The newest of that name, so that an engine scene can be replaced by a fresh copy of itself.
        if (EngineScenes.Find(sname) is not { } next || next == previous)
        {
            Debugger.Error("nextScene IsValid false");
            yield break;
        }

        if (currentScene is not null)
            yield return _transition.TranslateOut(sceneChangeTime / 2, nextScene: null);
        (currentScene, currentPopup) = (null, null);

        EngineScenes.Active = next;
        CVPool.Clear();
        Tweens.CompleteAll();
        EngineScenes.Unload(previous);
    }

    private static IEnumerator ChangeEngineSceneRoutine(
        string engineSceneName, string sceneName, object? param, string loadingScene)
    {
        IsSceneChanging = true;
        if (currentScene is not null)
            yield return CreateTransition("", isEnter: false).CoTransitionOut(0);

        LoadingProgress = 0;
        if (loadingScene != NoLoadingScene)
            yield return LoadAdditiveScene(loadingScene, 0);
        yield return LoadAdditiveScene(engineSceneName, sceneChangeTime * 2);

        Debugger.Assert(currentScene is null, "currentScene is not null");
        ChangeTo(sceneName, param);

        // A first scene is entered without an out half, which is where an ad that is due for it would be shown.
        if (currentScene is not null && CreateTransition(sceneName, isEnter: true) is InterstitialTransition ad)
            yield return ad.CoTransitionOut(0);
    }

    private static IEnumerator HoldBack(SceneLoad load, float seconds)
    {
        load.AllowActivation = false;
        for (float elapsed = 0, progress = 0; progress < SceneLoad.BuiltProgress;)
        {
            LoadingProgress = progress / SceneLoad.BuiltProgress;
            yield return null;
            elapsed += Clock.Delta;
            progress = MathF.Min(elapsed / seconds, load.Progress);
        }

        load.AllowActivation = true;
        LoadingProgress = 1;
    }
}
