/*
 * Clears packages by looking at the state of the game over and over and doing one small thing each
 * time. ClearPackages picks the step: an open popup goes to Answer, a level to Play, and a lobby
 * with something to say to FollowLobbyLesson. No step has to know what comes after it, since the
 * next turn looks afresh. The fields levelLookedAt and deadline carry over between turns;
 * BeginLevel renews both, so a game that stops making progress runs into the deadline and fails.
 */
using TesselPlatform.Store;

namespace Quillory.Tests;

/// <summary>
/// Plays the classic game with the pointer alone, doing whatever the screen asks for. It drags in one package and taps
/// in the next, spends the items that it wins but no coins, and claims its bonus words.
/// </summary>
internal sealed class Playthrough(Player player)
{
    /// <summary>
    /// Counted on Clock.RealTime from the start of one level to the start of the next, so the
    /// popups and lobby visits between them use it up too.
    /// </summary>
    private const float MostSecondsPerLevel = 120;

    /// <summary>Lessons and celebrations come a moment after what they are about.</summary>
    private const float SecondsToLookAround = 2.5f;

    /// <summary>
    /// Time for a thing that has just become active to finish appearing before it is read or
    /// clicked.
    /// </summary>
    private const float SecondsToAppear = 0.6f;
    private const float LeastTextScale = 0.7f;

    private readonly DrawList picture = new();
    /// <summary>
    /// The global index of the level that BeginLevel handled last. It starts at -1, for none, so
    /// that the first level is begun as well.
    /// </summary>
    private int levelLookedAt = -1;
    /// <summary>
    /// Runs from construction, so the way to the first level is bounded too. Create the object only
    /// when play is about to start.
    /// </summary>
    private float deadline = Clock.RealTime + MostSecondsPerLevel;

    private static int PackIdx => ClassicTavelinData.GetCurrentPackIdx();

    private static string Position => ClassicTavelinData.GetLevelInfo(PackIdx, ClassicTavelinData.GetCurrentLevelIdx());

    /// <summary>
    /// Null when the current scene has no PlaySceneHandler, which is how ClearPackages tells the
    /// lobby from a level.
    /// </summary>
    private static PlaySceneHandler? PlayScene => Scene.CurrentScene()?.Get<PlaySceneHandler>();

    private static MainTutorialHandler LobbyLesson => LobbyFixture.Packages.tutorial;

    /// <summary>Ends in the lobby, when that many packages are cleared and it has nothing more to say.</summary>
    public void ClearPackages(int count)
    {
        // The order of the branches matters. A popup is answered before anything beneath it, and
        // the end is considered only in a quiet lobby, so that the last celebrations are still
        // seen. With a count of 4, the package at index 3 has to be clear.
        while (true)
        {
            player.Settle();
            Assert.True(Clock.RealTime < deadline, $"Stuck at {Position}, popup: {Scene.CurrentPopup()?.Name}");
            if (Scene.CurrentPopup() is { } popup)
                Answer(popup);
            else if (PlayScene is { } scene)
                Play(scene, player.Puzzle);
            else if (!IsLobbyQuiet())
                FollowLobbyLesson();
            else if (ClassicTavelinData.IsPackClear(count - 1))
                return;
            else
                LeaveLobby();
        }
    }

    private void Answer(SceneObject popup)
    {
        switch (popup.Name)
        {
            case "ClearPopup":
                ClickWhenShown(popup.Require<ClearPopupHandler>().nextBtn);
                break;
            case "ThemeClearPopup":
                ClickWhenShown(popup.Require<ThemeClearPopupHandler>().continueBtn);
                break;
            case "NewItemPopup":
                ClickWhenShown(popup.Require<NewItemPopupHandler>().btn);
                break;
            case "BonusWordPopup":
                ClickWhenShown(popup.Require<BonusWordPopupHandler>().button);
                break;
            case "AlertPopup":
                // Every alert is declined, whatever it asks.
                ClickWhenShown(popup.Require<AlertPopupHandler>().noBtn);
                break;
            case "LevelPopup":
                // This popup does not go through ClickWhenShown, so its texts have to be checked
                // here.
                Look();
                player.Click("Level 1");
                break;
            default:
                Assert.Fail($"{popup.Name} came up unasked at {Position}.");
                break;
        }
    }

    /// <summary>
    /// Does one thing for each call. A running lesson comes first, and a hint in use calls for a
    /// move even while the controls take no items. Otherwise the game is only stepped until they
    /// do, so a new level is looked at when it is ready for input, and bonus words are claimed
    /// before the next move.
    /// </summary>
    private void Play(PlaySceneHandler scene, Tavelin puzzle)
    {
        if (puzzle.tutorialHandler.IsRunning)
            FollowLesson(puzzle.tutorialHandler);
        else if (TavelinData.IsUsingHint())
            Move();
        else if (!scene.controlManager.TakesItems)
            player.Step();
        else if (levelLookedAt != TavelinData.CurrentGlobalIndex)
            BeginLevel(scene);
        else if (scene.bonusBtn.IsActive && ClassicTavelinData.IsGetBonusWord())
            player.Click(scene.bonusBtn);
        else
            Move();
    }

    /// <summary>
    /// Runs once for each level, because the index that Play compares is stored before anything
    /// else happens.
    /// </summary>
    private void BeginLevel(PlaySceneHandler scene)
    {
        (levelLookedAt, deadline) = (TavelinData.CurrentGlobalIndex, Clock.RealTime + MostSecondsPerLevel);
        Assert.False(ClassicTavelinData.IsClearCurrentLevel(), $"{Position} came a second time.");
        player.Wait(SecondsToAppear);
        Assert.True(player.Sees(Position) && player.Sees(TavelinData.clue), $"{Position} lacks its caption or clue.");
        player.AssertBoardAtRest();
        Look();

        // Packages with an odd index are tapped and those with an even index are swiped. A level
        // that has to switch the mode tries no item. Otherwise level 1 tries the first item and
        // level 2 the second, while level 0 asks for index -1 and gets none.
        if (TapMode.IsOn != int.IsOddInteger(PackIdx))
            SwitchTapMode(scene);
        else if (scene.items.ElementAtOrDefault(ClassicTavelinData.GetCurrentLevelIdx() - 1) is { } item)
            UseIfOwned(item.Object);
    }

    private void SwitchTapMode(PlaySceneHandler scene)
    {
        player.Click(scene.settingBtn);
        player.WaitForPopup("SettingPopup");
        player.Click(TapMode.IsOn ? "OnClickSwipeMode" : "OnClickTapMode");
        player.Click("OnClickClose");
        Assert.Equal(int.IsOddInteger(PackIdx), TapMode.IsOn);
    }

    private void UseIfOwned(SceneObject button)
    {
        // The button's object bears the name under which the wallet counts its item.
        var owned = Wallet.GetItemCount(button.Name);
        // An item that is not owned, or whose button is hidden or disabled, is passed over without
        // failing. Only a click that can work has to lower the count by one.
        if (owned == 0 || !button.IsActive || !button.Require<BoxCollider>().Enabled)
            return;

        player.Click(button);
        Assert.Equal(owned - 1, Wallet.GetItemCount(button.Name));
    }

    private void Move()
    {
        // A move may find a bonus word, and what the game says about it comes a moment later. The
        // wait lets the next turn see it instead of moving on.
        var bonusWords = TavelinData.bonusWords.Count;
        player.MakeGoodMove();
        if (TavelinData.bonusWords.Count > bonusWords)
            player.Wait(SecondsToLookAround);
    }

    /// <summary>
    /// Does what the lesson points at: its button, then its arrow, then its finger. When none is
    /// shown it does nothing, and the next turn of ClearPackages asks again.
    /// </summary>
    private void FollowLesson(TutorialHandler lesson)
    {
        if (lesson.btn.IsActive)
        {
            player.Click(lesson.btn);
        }
        else if (lesson.arrow.IsActive)
        {
            // The arrow gives only the place across. The height is that of the twinkle button, so
            // the click lands level with it and not on the arrow.
            player.Click(player.PlaceOf(lesson.arrow) with { Y = player.PlaceOf(player.Puzzle.twinkleBtn).Y });
        }
        else if (lesson.finger.IsActive)
        {
            // The finger asks for a swap of the blocks marked as hints, so at least two have to be
            // marked, or the index fails.
            var marked = lesson.blockBoard.Blocks.Where(block => block.IsHint).ToList();
            player.Swap(marked[0], marked[1]);
        }
    }

    /// <summary>
    /// More than a question: it waits first, since lessons and popups come late, and it checks the
    /// lobby's texts on every visit.
    /// </summary>
    private bool IsLobbyQuiet()
    {
        player.Wait(SecondsToLookAround);
        Look();
        return !Scene.IsPopupOpen() && !LobbyLesson.IsRunning;
    }

    /// <summary>
    /// A popup that came up during the wait in IsLobbyQuiet is left to the next turn. A lesson that
    /// shows no button is answered with the click that leaves the lobby.
    /// </summary>
    private void FollowLobbyLesson()
    {
        if (Scene.IsPopupOpen())
            return;
        if (LobbyLesson.btn.IsActive)
            player.Click(LobbyLesson.btn);
        else
            LeaveLobby();
    }

    // The list has to have brought the next package into view by itself.
    private void LeaveLobby() =>
        player.Click(LobbyFixture.Lobby.IsStatusSame(LobbyPage.Packages)
            ? LobbyFixture.Row(PackIdx).Object
            : player.Find("OnClickPlay"));

    private void ClickWhenShown(SceneObject button)
    {
        player.WaitUntil(() => button.IsActive);
        player.Wait(SecondsToAppear);
        // The popup may have closed or been covered during the wait. Then the click is dropped,
        // and the next turn answers whatever is on top.
        if (button.GetAbove<IPopupWnd>() is not Component popup || popup.Object != Scene.CurrentPopup())
            return;
        Look();
        player.Click(button);
    }

    /// <summary>Draws the screen, which logs any picture that is missing, and reads its texts.</summary>
    private void Look()
    {
        GameLoop.Draw(picture, Screen.Width, Screen.Height);
        foreach (var label in player.Labels)
            Assert.True(!label.IsCut && label.Shrink >= LeastTextScale, $"'{label.Text}' is too long at {Position}.");
    }
}
