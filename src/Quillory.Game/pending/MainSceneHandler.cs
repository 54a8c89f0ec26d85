/// <summary>
/// Builds the main scene and publishes its handler on entry. Leaving does not clear Instance, which
/// keeps the handler entered last.
/// </summary>
public sealed class MainSceneHandler : Component, IGameScene
{
    public static MainSceneHandler? Instance { get; private set; }

    [ScreenLayout]
    public static SceneObject Build(MainSceneHandler handler) => Layouts.GameScene("MainScene", handler);

    public void DoDataExchange() { }

    public void OnEnterScene(object param) => Instance = this;

    public void OnLeaveScene() { }

    public void SetSlideMain() { }
}
