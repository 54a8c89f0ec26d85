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

    /// <summary>Steps until no scene changes and no popup opens or closes.</summary>
    public void Settle()
    {
        WaitUntil(() => !Scene.IsSceneChanging && !Scene.IsPopupShowing && !Scene.IsPopupClosing);
        Step();
    }

    /// <summary>Hits Escape, after waiting long enough for the game to take it.</summary>
    public void PressBack()
    {
        Wait(Scene.ESCAPE_TIME_INTERVAL + FrameSeconds);
        Hit(Key.Escape);
    }
}
