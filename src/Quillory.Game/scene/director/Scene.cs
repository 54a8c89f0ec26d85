using System.Diagnostics.CodeAnalysis;
using Corvelle.Diagnostics;
using TesselModule.SceneBase;

/// <summary>
/// The director of all screens: game scenes, the popups stacked on them, and overlays. Each screen is a child of one
/// of three roots, is addressed by its object's name, and has a handler, a child "cam" and a child "curtain".
/// </summary>
public static partial class Scene
{
    public const string kGameSceneName = "GameScene";
    public const string kPopupWndName = "PopupWnd";
    public const string kUIOverlayName = "UIOverlay";

    private static readonly Dictionary<string, SceneObject> _sceneCache = [];
    private static readonly Dictionary<string, SceneObject> _popupCache = [];
    private static readonly Dictionary<string, SceneObject> _overlayCache = [];

    private static SceneObject? currentScene;
    private static SceneObject? currentPopup;
    private static float popupBaseDepth;

    public static event Action? onSceneEntered
    {
        add => GameSceneEvent.OnWillEnter += value;
        remove => GameSceneEvent.OnWillEnter -= value;
    }

    public static event Action? onSceneLeaved
    {
        add => GameSceneEvent.OnDidLeave += value;
        remove => GameSceneEvent.OnDidLeave -= value;
    }

    public static event Action? onPopupOpened
    {
        add => PopupEvent.OnWillEnter += value;
        remove => PopupEvent.OnWillEnter -= value;
    }

    public static event Action? onPopupClosed
    {
        add => PopupEvent.OnWillLeave += value;
        remove => PopupEvent.OnWillLeave -= value;
    }

    private static IEnumerable<SceneObject> ActiveOverlays => _overlayCache.Values.Where(overlay => overlay.IsActive);

    /// <summary>Finds the screens under the three roots and switches them off. The first change calls it.</summary>
    public static void Init()
    {
        InitCache<IGameScene>(kGameSceneName, _sceneCache, KeepPopupsAbove);
        InitCache<IPopupWnd>(kPopupWndName, _popupCache);
        InitCache<IUIOverlay>(kUIOverlayName, _overlayCache, KeepPopupsAbove);
        popupBaseDepth = (int)(popupBaseDepth + 1);

        static void KeepPopupsAbove(SceneObject screen) =>
            popupBaseDepth = MathF.Max(popupBaseDepth, GetCamera(screen)?.Depth ?? 0);
    }

    public static SceneObject? CurrentScene() => currentScene;

    public static void ShowOverlay(string overlayName, object? param = null)
    {
        if (FindScreen(_overlayCache, overlayName, "overlay") is not { } overlay)
            return;
        Enter(overlay, nameof(IUIOverlay.OnEnterUIOveray), param);
        SetCurtain(overlay, false);
    }

    public static void CloseOverlay(string overlayName)
    {
        if (FindScreen(_overlayCache, overlayName, "overlay") is not { } overlay)
            return;
        overlay.SendMessage(nameof(IUIOverlay.OnLeaveUIOveray));
        overlay.SetActive(false);
        SetCurtain(overlay, true);
    }

    /// <summary>
    /// Sends a message to the screens that carry a <typeparamref name="T"/>: the current scene, the open popups from
    /// the top down, then the overlays. False when there is none.
    /// </summary>
    public static bool SendMessage<T>(string message, object? param = null, Receiver options = Receiver.Required)
        where T : class
    {
        var screens = _popupStack.Select(item => item.popup)
            .Where(popup => popup.IsActive)
            .Prepend(currentScene)
            .Concat(ActiveOverlays)
            .Where(screen => screen?.Get<T>() is not null)
            .ToList();
        foreach (var screen in screens)
            screen?.SendMessage(message, param, options);
        return screens.Count > 0;
    }

    private static void InitCache<T>(
        string rootName, Dictionary<string, SceneObject> cache, Action<SceneObject>? eachAction = null)
        where T : class
    {
        var roots = World.Objects().Where(candidate => candidate.Name.Contains(rootName)).ToList();
        Debugger.Assert(roots.Count == 1, "Root must be one : " + rootName);
        cache.Clear();
        foreach (var screen in roots.FirstOrDefault()?.Children ?? [])
        {
            Debugger.Assert(screen.Get<T>() is not null, "Cant found handler - " + screen.Name);
            cache[screen.Name] = screen;
            screen.SetActive(false);
            eachAction?.Invoke(screen);
        }
    }

    private static SceneObject? FindScreen(Dictionary<string, SceneObject> cache, string name, string kind)
    {
        Debugger.Assert(cache.TryGetValue(name, out var screen), $"'{name}' {kind} not found.");
        return screen;
    }

    private static void Enter(SceneObject screen, string message, object? param)
    {
        screen.SetActive(true);
        screen.SendMessage(nameof(IHandlerBase.DoDataExchange));
        screen.SendMessage(message, param ?? screen);
    }

    private static void Notify(SceneObject screen, string message, object? param = null) =>
        screen.SendMessage(message, param, Receiver.Optional);

    /// <summary>Asserts that there is a value, and tells whether there is.</summary>
    private static bool Exists([NotNullWhen(true)] object? value, string complaint)
    {
        Debugger.Assert(value is not null, complaint);
        return value is not null;
    }
}
