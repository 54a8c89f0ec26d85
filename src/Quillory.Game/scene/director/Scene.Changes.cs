using Corvelle.Diagnostics;
using TesselModule.SceneBase;

public static partial class Scene
{
    private const int HistoryLength = 10;

    private static readonly CircularQuene<string> _sceneHistory = new(HistoryLength);
    private static readonly InterstitialTransition interstitial = new();

    private static readonly Dictionary<string, Transition> _transitionDic = new Transition[]
    {
        new FadeTransition(),
        new DelayTransition(),
        new SpotlightTransition(),
        new StarSpotlightTransition(),
        new HexagonSpotlightTransition(),
        new CustomTransition(),
        interstitial,
    }.ToDictionary(transition => transition.Name);

    private static Transition _transition = new FadeTransition();
    private static float sceneChangeTime = 1;
    private static bool moveBackward;

    /// <summary>A change to the scene that is current already is recorded in the history like any other.</summary>
    public static bool allowOverLap { get; set; } = true;

    public static bool IsSceneChanging { get; set; }

    /// <summary>The seconds of a whole change: half of them out of one scene, half into the next.</summary>
    public static float SceneChangeTime
    {
        get => sceneChangeTime;
        set => sceneChangeTime = MathF.Max(0, value);
    }

    public static string TransitionName
    {
        get => _transition.Name;
        set
        {
            if (value == _transition.Name)
                return;
            var named = _transitionDic.GetValueOrDefault(value);
            if (!Exists(named, $"'{value}' transition not found."))
                return;
            _transition = named;
            Debugger.Verbose("New transition name - " + value);
        }
    }

    /// <summary>Changes are not queued: callers rely on the input lock to keep a second one from starting.</summary>
    public static void ChangeTo(string sceneName, object? param = null)
    {
        IsSceneChanging = true;
        if (currentScene is null)
            Init();
        Debugger.Assert(_sceneCache.ContainsKey(sceneName), $"'{sceneName}' scene not found.");
        moveBackward = false;
        TaskManager.StartRoutine(ChangeSceneRoutine(sceneName, param));
    }

    /// <summary>Returns to the scene that was left last; false when the history is empty.</summary>
    public static bool Back(object? param = null)
    {
        if (_sceneHistory.Count == 0)
            return false;
        moveBackward = true;
        TaskManager.StartRoutine(ChangeSceneRoutine(_sceneHistory.Pop(), param));
        return true;
    }

    public static void ClearHistory() => _sceneHistory.Clear();

    public static void AddHistory(string name) => _sceneHistory.Add(name);

    internal static void OnWillLeaveScene()
    {
        if (currentScene is not { } scene)
            return;
        SetCurtain(scene, true);
        Notify(scene, nameof(OnWillLeaveScene));
        GameSceneEvent.PublishOnWillLeave();
    }

    internal static void OnDidLeaveScene(SceneObject? nextScene)
    {
        if (currentScene is not { } scene)
            return;
        scene.SendMessage(nameof(IGameScene.OnLeaveScene));
        scene.SetActive(false);
        if (!moveBackward && (allowOverLap || scene != nextScene))
            AddHistory(scene.Name);
        GameSceneEvent.PublishOnDidLeave();

        // Behind the cover a pause goes unseen.
        App.CollectGarbage();
    }

    internal static void OnWillEnterScene(object? param)
    {
        if (currentScene is not { } scene)
            return;
        Enter(scene, nameof(IGameScene.OnEnterScene), param);
        Preferences.Flush();
        GameSceneEvent.PublishOnWillEnter();
    }

    internal static void OnDidEnterScene()
    {
        if (currentScene is not { } scene)
            return;
        Notify(scene, nameof(OnDidEnterScene));

        // A popup that outlasts the change has only curtained the scene that was left.
        SetCurtain(scene, IsPopupOpen());
        IsSceneChanging = false;
        GameSceneEvent.PublishOnDidEnter();
    }

    private static IEnumerator ChangeSceneRoutine(string sceneName, object? param)
    {
        Debugger.Verbose($"=============== [ {sceneName} ] ===============");
        if (FindScreen(_sceneCache, sceneName, "scene") is not { } next)
            yield break;

        var transition = CreateTransition(sceneName, isEnter: true);
        if (currentScene is not null)
            yield return transition.TranslateOut(sceneChangeTime / 2, next);
        currentScene = next;
        yield return transition.TranslateIn(sceneChangeTime / 2, param);
    }

    /// <summary>The interstitial if one is due on entering that scene or on leaving this one, else the usual.</summary>
    private static Transition CreateTransition(string sceneName, bool isEnter)
    {
        // Asked first and in any case, because the question uses up the ad manager's one-time skip.
        var ads = ScreenAds.Current;
        if (ads.IsPossibleToShowInterstitial(sceneName, isEnter: true) && isEnter)
            interstitial.SetCond(sceneName, isEnter: true);
        else if (currentScene is not null && ads.IsPossibleToShowInterstitial(currentScene.Name, isEnter: false))
            interstitial.SetCond(currentScene.Name, isEnter: false);
        else
            return _transition;
        return interstitial;
    }
}
