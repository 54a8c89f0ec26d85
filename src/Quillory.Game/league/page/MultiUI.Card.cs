using Data;
using TesselModule.CVSound;

// The ways into the match card and out of it.
public sealed partial class MultiUI
{
    private const string OutOfReach = "The league cannot be reached. Please try again.";

    /// <summary>The player is the challenger of the duel on the card, or of the round whose result it shows.</summary>
    public bool isFirst { get; private set; }

    /// <summary>The card is up.</summary>
    public bool isMatchingUI { get; private set; }

    public void OnClickNewGame()
    {
        CVSoundHelper.Play("btn_click");
        if (showTutorial)
            tutorial.DisableTutorial();
        Scene.ShowPopup("MultiNewGamePopup", null, OnCloseNewGamePopup);
    }

    public void OnClickBack()
    {
        CVSoundHelper.Play("btn_click");
        LeaveCard();
    }

    public void DisplayNewGame() => OpenChallenge(MultiData.GetPickUser);

    /// <summary>Shows the round just played. The lock ends with the transition that brings the lobby in.</summary>
    public void DisplayMultiResult()
    {
        // A round that a crash cut short is shown at the next start, before the page has started and signed in.
        if (!isStartNetworkChecking)
            MultiUIStart();
        isFirst = MultiTavelinData.IsMatchStart();
        OpenCard();
        MultiData.SetMatchRoomMyScore(MultiTavelinData.point);
        var result = MultiData.TakeRoundResult();
        multimatch.InitFinishDisplay(isFirst, result.Mine);
        Scene.Lock(LockMessage);
        MultiData.GetUser((yourId, your) => ShowResult(yourId, your, result));
    }

    /// <param name="isCancel">Also declines the challenge on the card.</param>
    public void DisableMultiMatch(bool isCancel)
    {
        if (!multimatch.IsPossibleClose())
            return;

        CloseCard();
        if (isCancel)
        {
            EngineLog.Info("cancel matchmode");
            Scene.Lock(LockMessage);
            MultiData.SetCancelMatchRoom(OnSetCancelMatchRoom);
        }
        else if (!isFirst || MultiData.IsTodayMatch())
        {
            // The row that opened the card has answered its one tap, and needs replacing.
            ShowMyLeagueList();
        }
    }

    public void DisableMultiMatchAndGetNewList()
    {
        CloseCard();
        FetchRooms();
    }

    // A result is left as by its own button, so that its gift is not lost and its row cannot be opened again.
    private void LeaveCard()
    {
        if (multimatch.isClose && multimatch.IsPossibleClose())
            multimatch.LeaveResult();
        else
            DisableMultiMatch(isCancel: false);
    }

    private void OnClickButton(string roomId, Room room, User? user)
    {
        // The rows stay while their successors are fetched, and for good when that fails.
        if (!MultiData.IsUpToDate(roomId, room))
        {
            ShowMyLeagueList();
            return;
        }

        var yourId = room.yourId ?? "";
        if (user is null)
        {
            // The row was tapped before it knew the opponent, who would have no name on the card.
            Scene.Lock(LockMessage);
            MultiData.GetUser(yourId, (_, _, fetched) =>
            {
                Scene.Unlock();
                OnClickButton(roomId, room, fetched);
            });
            return;
        }

        isFirst = false;
        switch (room.type)
        {
            case RoomTypes.Result or RoomTypes.Computer or RoomTypes.Cancel:
                DisplaySeeResult(roomId, room, yourId, user);
                break;
            case RoomTypes.TodayMatch:
                OnClickTodayMatch();
                break;
            default:
                Scene.Lock(LockMessage);
                OnClickMatchResponse(roomId, room, yourId, user);
                break;
        }
    }

    private void DisplaySeeResult(string roomId, Room room, string yourId, User your)
    {
        OpenCard();
        MultiData.SendShownResultMatchRoom(roomId);
        MultiTavelinData.DeleteMatcingUser(yourId);
        var result = MultiData.CountResult(isChallenger: false, room.myScore, room.yourScore);

        // The mark that the result was seen saves with its count, and on disk no win is counted without its box owed.
        Preferences.Flush();
        multimatch.InitFinishDisplay(init: false, room.myScore);
        ShowResult(yourId, your, result);
    }

    private void OnClickTodayMatch()
    {
        MultiData.SetTodayMatchUser();
        OpenChallenge(MultiData.OpenFriendMatch);
    }

    private void OnClickMatchResponse(string roomId, Room room, string matchUserId, User matchUser)
    {
        CVSoundHelper.Play("btn_click");
        OpenCard();
        MultiData.SetRoomInfo(roomId, room, matchUserId, matchUser);
        multimatch.InitStartDisplay(isFirst);
        multimatch.DisplayMatchUser(matchUserId, matchUser);
    }

    private void OnCloseNewGamePopup(object? result)
    {
        if (result is MULTI_NEW.RANDOM)
            DisplayNewGame();
        else if (result is MULTI_NEW.FRIEND)
            Scene.ShowPopup("MultiFindFriendPopup", null, OnCloseFindFriendPopup);
    }

    private void OnCloseFindFriendPopup(object? isFound)
    {
        if (isFound is true)
            OpenChallenge(MultiData.OpenFriendMatch);
    }

    private void OpenChallenge(Action<Action<bool, string, User>> findOpponent)
    {
        OpenCard();
        isFirst = true;
        multimatch.InitStartDisplay(isStart: true);
        Scene.Lock(LockMessage);
        findOpponent(OnDisplayNewGameMatchUser);
    }

    private void OnDisplayNewGameMatchUser(bool isFound, string yourId, User your)
    {
        Scene.Unlock();
        if (isFound)
        {
            multimatch.DisplayMatchUser(yourId, your);
            return;
        }

        CloseCard();
        ShowMyLeagueList();
        ShowOutOfReach();
    }

    private void ShowResult(string yourId, User your, RoundResult result)
    {
        if (!isFirst)
            MultiData.SetMyScoreInfo();
        multimatch.DisplayFinishMatchUser(yourId, your, result);
    }

    private void OnSetCancelMatchRoom(bool isSent)
    {
        Scene.Unlock();
        FetchRooms();
    }

    private void OpenCard()
    {
        multimatch.OpenMatchingUI();
        SetCardUp(true);
    }

    private void CloseCard()
    {
        multimatch.CloseMatchingUI(isAni: true);
        SetCardUp(false);
        statusInfo.Text = "";
    }

    private void SetCardUp(bool isUp)
    {
        isMatchingUI = isUp;
        slideCol.Enabled = !isUp;
        multiContent.SetActive(!isUp);
        settingBtn.SetActive(!isUp);
        backBtn.SetActive(isUp);
    }
}
