/// <summary>
/// Supplies the play scene's layout. Entering, leaving, exchanging data and displaying an item have
/// no effect here.
/// </summary>
public sealed class PlaySceneHandler : Component, IGameScene
{
    [ScreenLayout]
    public static SceneObject Build(PlaySceneHandler handler) => Layouts.GameScene("PlayScene", handler);

    public void DoDataExchange() { }

    public void OnEnterScene(object param) { }

    public void OnLeaveScene() { }

    public void DisplayItem() { }
}
