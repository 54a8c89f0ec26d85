/// <summary>
/// The handler of a game scene. It may also take OnWillLeaveScene, OnDidEnterScene, OnEscape and OnCurtainActive.
/// </summary>
public interface IGameScene : IHandlerBase
{
    /// <param name="param">What the scene change was given, or the scene's own object in place of null.</param>
    void OnEnterScene(object param);

    void OnLeaveScene();
}
