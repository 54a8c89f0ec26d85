public sealed class MultiUI : Component
{
    /// <summary>The league page, on an object of its own whose origin is the middle of the screen.</summary>
    /// <param name="slideCol">The area in which the lobby's pages are swiped.</param>
    public static MultiUI Layout(
        SceneObject settingBtn, BoxCollider slideCol, MainTutorialHandler tutorial, MyCoin mycoin) =>
        new SceneObject("league").Add<MultiUI>();

    public void MultiUIStart() => EngineLog.Info("MultiUIStart");

    public void DisplayMultiResult() => EngineLog.Info("DisplayMultiResult");

    public void DisableMultiMatchAndGetNewList() => EngineLog.Info("DisableMultiMatchAndGetNewList");

    public void Escape() => MainSceneHandler.Instance?.AskToQuit();
}
