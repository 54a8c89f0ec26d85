namespace Quillory.Harness;

/// <summary>The bare sky that <see cref="Player.Stage"/> starts on.</summary>
public sealed class EmptySceneHandler : Component, IGameScene
{
    public const string SceneName = "EmptyScene";

    public void DoDataExchange() { }

    public void OnEnterScene(object param) { }

    public void OnLeaveScene() { }
}
