/*
 * Records the messages that scenes, popups and overlays receive, so that tests can compare their
 * order as one line of text. The factories build a layout around a nested handler that carries the
 * interface of its kind, and its handler methods pass through Hear into the list the test handed
 * in. Screens sharing one list give one common order.
 */
namespace Quillory.Tests;

/// <summary>A handler for any kind of screen that writes down what it is told, as "screen.message".</summary>
public class ProbeScreen(List<string> heard) : Component
{
    /// <summary>
    /// Null until the first entry, then whatever the latest entry handed over.
    /// </summary>
    public object? Param { get; private set; }

    public static SceneObject Game(string name, List<string> heard, params ReadOnlySpan<Entity?> pieces) =>
        Layouts.GameScene(name, new AsGameScene(heard), pieces);

    public static SceneObject Popup(string name, List<string> heard, params ReadOnlySpan<Entity?> pieces) =>
        Layouts.Popup(name, new AsPopup(heard), pieces);

    public static SceneObject Overlay(string name, List<string> heard, params ReadOnlySpan<Entity?> pieces) =>
        Layouts.Overlay(name, new AsOverlay(heard), pieces);

    /// <summary>A button that is heard as its screen's "click" followed by its name.</summary>
    public static SceneObject Button(string name, float y) =>
        Layouts.GoButton(name, at: (0, y), nameof(OnClick)).Named(name);

    /// <summary>Checks what was heard since the last check; the entries are parted by commas.</summary>
    public static void Expect(List<string> heard, string expected)
    {
        // An empty list joins to "", so expecting "" checks that nothing was heard.
        Assert.Equal(expected, string.Join(", ", heard));
        heard.Clear();
    }

    public void DoDataExchange() => Hear("exchange");

    public void OnEnterScene(object param) => Enter(param);

    public void OnDidEnterScene() => Hear("didEnter");

    public void OnWillLeaveScene() => Hear("willLeave");

    public void OnLeaveScene() => Hear("leave");

    public void OnEnterPopup(object param) => Enter(param);

    public void OnDidEnterPopup() => Hear("didEnter");

    public void OnWillLeavePopup() => Hear("willLeave");

    public void OnLeavePopup() => Hear("leave");

    public void OnEnterUIOveray(object param) => Enter(param);

    public void OnLeaveUIOveray() => Hear("leave");

    public void OnEscape() => Hear("escape");

    public void OnClick(KitUIItem item) => Hear("click " + item.Object.Name);

    /// <summary>
    /// The prefix is the name of the object that carries the handler. Public, so that tests can
    /// also have Scene send it by name.
    /// </summary>
    public void Hear(string message) => heard.Add($"{Object.Name}.{message}");

    private void Enter(object param)
    {
        Param = param;
        Hear("enter");
    }

    /// <summary>
    /// Deriving from ProbeScreen lets Require and SendMessage find a screen of whatever kind by
    /// that one type.
    /// </summary>
    public sealed class AsGameScene(List<string> heard) : ProbeScreen(heard), IGameScene;

    public sealed class AsPopup(List<string> heard) : ProbeScreen(heard), IPopupWnd;

    public sealed class AsOverlay(List<string> heard) : ProbeScreen(heard), IUIOverlay;
}
