namespace Quillory.Harness;

public sealed partial class Player
{
    /// <summary>
    /// For a run that does not start the whole game: sets up the game's screens and enters an empty scene. A screen
    /// given here takes the place of the game's own of that name.
    /// </summary>
    public void Stage(params SceneObject[] testScreens)
    {
        var empty = Layouts.GameScene(EmptySceneHandler.SceneName, new EmptySceneHandler());
        foreach (var root in Screens.Roots(testScreens.Concat(Screens.Declared()).Append(empty).DistinctBy(NameOf)))
            root.Spawn();
        Scene.EnableAndroidEscapeEvent = true;
        EnterScene(empty.Name);

        static string NameOf(SceneObject screen) => screen.Name;
    }

    public void EnterScene(string name, object? param = null)
    {
        Scene.ChangeTo(name, param);
        Settle();
    }

    /// <summary>Opens a popup, waits until it can be pressed, and returns its object.</summary>
    public SceneObject OpenPopup(string name, object? param = null, Action<object?>? onClose = null)
    {
        if (!Scene.ShowPopup(name, param, onClose))
            throw Failure($"There is no popup '{name}'.");
        Settle();
        return Find($"{Scene.kPopupWndName}/{name}");
    }

    /// <summary>Steps through the launch of the whole game. The terms must be agreed.</summary>
    public void WaitForFirstScreen()
    {
        WaitUntil(() => Scene.CurrentScene() is not null);
        Settle();
    }

    /// <summary>Steps until that game scene is current and its change has ended. A popup may lie over it.</summary>
    public SceneObject WaitForScene(string name, float seconds = 15) => WaitFor(Scene.CurrentScene, name, seconds);

    /// <summary>Steps until that popup is on top and can be pressed.</summary>
    public SceneObject WaitForPopup(string name, float seconds = 15) => WaitFor(Scene.CurrentPopup, name, seconds);

    /// <summary>Steps until no scene changes and no popup opens or closes.</summary>
    public void Settle()
    {
        WaitUntil(IsSettled);
        Step();
    }

    /// <summary>Hits Escape, after waiting long enough for the game to take it.</summary>
    public void PressBack()
    {
        Wait(Scene.ESCAPE_TIME_INTERVAL + FrameSeconds);
        Hit(Key.Escape);
    }

    private static bool IsSettled() => !Scene.IsSceneChanging && !Scene.IsPopupShowing && !Scene.IsPopupClosing;

    private SceneObject WaitFor(Func<SceneObject?> current, string name, float seconds)
    {
        WaitUntil(() => current() is { IsActive: true } screen && screen.Name == name && IsSettled(), seconds, name);
        var found = current()!;
        Step();
        return found;
    }
}
