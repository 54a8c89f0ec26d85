/*
 * Follows popups through opening, covering, queuing and closing on the stage that Staged builds,
 * where the handlers and the result callbacks write into one shared list. Expect compares that
 * list with the whole expected order and then empties it, so a check covers only what was heard
 * since the last one. Popups need frames to open and close, so calls to Scene alternate with
 * Settle, Step or Wait, and the checks made without them show what is refused or held back
 * meanwhile.
 */
using static Quillory.Tests.ProbeScreen;
using static Quillory.Tests.SceneDirectorTests;

namespace Quillory.Tests;

public class PopupStackTests
{
    [Fact]
    public void QueuedPopupsOpenInTurnAfterEachResult() => Staged((player, heard) =>
    {
        foreach (var name in (string[])["P", "Q", "R"])
            Scene.QueuePopup(name, name + "!", result => heard.Add($"result {result}"));
        // P has only been queued and no frame has run, so it cannot be closed yet.
        Assert.False(Scene.ClosePopup("P"));
        player.Settle();
        Expect(heard, "P.exchange, P.enter, P.didEnter");
        // P's depth is kept to show below that Q, which follows P instead of covering it, gets the
        // same one.
        var depth = Scene.PopupCamera!.Depth;
        Assert.Equal(2, depth);

        // While P is closing, a call for the waiting Q is refused. Q opens by itself after P's
        // result is handed over, and from then on it keeps the click on "a" from the scene.
        Assert.True(Scene.ClosePopup("P", true));
        Assert.False(Scene.ClosePopup("Q"));
        player.Settle();
        player.Click("a");
        Expect(heard, "P.willLeave, P.leave, result True, Q.exchange, Q.enter, Q.didEnter");
        Assert.Equal(("Q!", depth), (Scene.CurrentPopup()!.Require<ProbeScreen>().Param, Scene.PopupCamera.Depth));

        Close(player, "Q", 2);
        Expect(heard, "Q.willLeave, Q.leave, result 2, R.exchange, R.enter, R.didEnter");
        Close(player, "R", 3);
        player.Click("a");
        Expect(heard, "R.willLeave, R.leave, result 3, A.click a");
        Assert.False(Scene.ClosePopup("R"));
    });

    [Fact]
    public void APopupOpenedOnAnotherCoversItUntilItsResultIsHandedBack() => Staged((player, heard) =>
    {
        // Both are shown before a frame runs, so Q enters before P has reported didEnter. Without
        // a parameter, the handler is given the popup object itself.
        Scene.ShowPopup("P", onClose: result => heard.Add($"P result {result}"));
        Scene.ShowPopup("Q", onClose: result => heard.Add($"Q result {result}"));
        player.Settle();
        Expect(heard, "P.exchange, P.enter, Q.exchange, Q.enter, P.didEnter, Q.didEnter");
        Assert.Same(Scene.CurrentPopup(), Scene.CurrentPopup()!.Require<ProbeScreen>().Param);
        Assert.Equal(Scene.GetCamera(player.Find("P"))!.Depth + 1, Scene.PopupCamera!.Depth);

        player.Click("a");
        player.Click("p");
        player.Click("q");
        Close(player, "Q", false);
        player.Click("a");
        player.Click("p");
        Expect(heard, "Q.click q, Q.willLeave, Q.leave, Q result False, P.click p");
        Assert.True(Scene.IsPopupOpen("P"));
        Assert.False(Scene.IsPopupOpen("Q"));
    });

    [Fact]
    public void APopupOpenedByACallbackComesBeforeTheFollower() => Staged((player, heard) =>
    {
        // R is shown from P's callback while Q is waiting. R goes first, and both open at depth 2
        // because nothing lies beneath them; P, opened later over Q, gets 3.
        player.OpenPopup("P", onClose: _ => Scene.ShowPopup("R"));
        Scene.QueuePopup("Q");
        Close(player, "P");
        Assert.Equal(("R", 2), (Scene.CurrentPopup()!.Name, Scene.PopupCamera!.Depth));
        Close(player, "R");
        Assert.Equal(("Q", 2), (Scene.CurrentPopup()!.Name, Scene.PopupCamera.Depth));

        heard.Clear();
        player.Click("a");
        player.Click("q");
        Expect(heard, "Q.click q");
        player.OpenPopup("P");
        Assert.Equal(3, Scene.PopupCamera.Depth);
    });

    [Fact]
    public void APopupReopenedWhileItClosesComesBack() => Staged((player, heard) =>
    {
        // Closing is under way but unfinished when P is asked for again. The first visit still
        // ends with its leave before the second begins with an exchange.
        player.OpenPopup("P");
        heard.Clear();
        Scene.ClosePopup("P");
        player.Step(3);
        player.OpenPopup("P");
        player.Click("a");
        player.Click("p");
        Expect(heard, "P.willLeave, P.leave, P.exchange, P.enter, P.didEnter, P.click p");
        Close(player, "P");
    });

    [Fact]
    public void APopupWithoutAnimationOpensAndClosesAtOnce() => Staged((player, heard) =>
    {
        var plain = Popup("Plain", heard);
        plain.Require<PopupAnimation>().DestroyNow();
        Assert.True(Scene.RegistPopup(plain.Spawn()));
        Assert.False(Scene.RegistPopup(plain));
        player.ExpectError("'Plain' is already registered.");

        // No frame runs between showing and closing. Naming P while Plain is current is reported
        // as an error, yet the call returns true and it is Plain that leaves.
        Scene.ShowPopup("Plain");
        Assert.True(Scene.ClosePopup("P"));
        player.ExpectError("is_not_current_popup");
        Expect(heard, "Plain.exchange, Plain.enter, Plain.didEnter, Plain.willLeave, Plain.leave");
    });

    [Fact]
    public void AnInterstitialTakesThePlaceOfThePopupsAnimation() => Staged((player, heard) =>
    {
        // Two ads are due for P, one used up by its opening and one by its closing. Until
        // ads.Close() not even the first message is sent, and then the whole sequence arrives
        // without a Settle.
        var ads = new ScriptedAds { Due = { ("P", true), ("P", false) } };
        Scene.ShowPopup("P", onClose: _ => heard.Add("closed"));
        player.Wait(1);
        Expect(heard, "");
        ads.Close();
        Expect(heard, "P.exchange, P.enter, P.didEnter");

        Scene.ClosePopup("P");
        player.Wait(1);
        Expect(heard, "");
        ads.Close();
        Expect(heard, "P.willLeave, P.leave, closed");
    });

    /// <summary>
    /// Demands that the close is accepted, then lets it finish, so the callback and a follower's
    /// opening messages are already in the list on return.
    /// </summary>
    private static void Close(Player player, string name, object? result = null)
    {
        Assert.True(Scene.ClosePopup(name, result));
        player.Settle();
    }
}
