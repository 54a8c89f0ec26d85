using System.Reflection;

/// <summary>Puts the game's screens together for <see cref="Scene"/>.</summary>
public static class Screens
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const float MainCameraDepth = -1;

    /// <summary>A new, dormant copy of every screen that is marked with <see cref="ScreenLayoutAttribute"/>.</summary>
    public static IEnumerable<SceneObject> Declared() =>
        typeof(Screens).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(ScreenLayoutAttribute), inherit: false))
            .Select(Build);

    /// <summary>The root objects of an engine scene that holds all the game's screens.</summary>
    public static IEnumerable<SceneObject> Roots() => Roots(Declared());

    /// <summary>The main camera, the UI manager, and the three roots with these screens sorted under them.</summary>
    public static IEnumerable<SceneObject> Roots(IEnumerable<SceneObject> screens)
    {
        yield return new SceneObject("Main Camera")
            .With(new Camera { IsMain = true, Depth = MainCameraDepth }, new OrientationObserver());
        yield return new SceneObject(nameof(KitUIManager)).With(new KitUIManager());

        var byRoot = screens.ToLookup(RootNameOf);
        foreach (var name in (string[])[Scene.kGameSceneName, Scene.kPopupWndName, Scene.kUIOverlayName])
            yield return new SceneObject(name).With([.. byRoot[name]]);
    }

    private static string RootNameOf(SceneObject screen) =>
        screen.Get<IGameScene>() is not null ? Scene.kGameSceneName
        : screen.Get<IPopupWnd>() is not null ? Scene.kPopupWndName
        : Scene.kUIOverlayName;

    private static SceneObject Build(MethodInfo layout)
    {
        var handlers = Array.ConvertAll(layout.GetParameters(), each => Activator.CreateInstance(each.ParameterType));
        return (SceneObject)layout.Invoke(null, BindingFlags.DoNotWrapExceptions, null, handlers, null)!;
    }
}
