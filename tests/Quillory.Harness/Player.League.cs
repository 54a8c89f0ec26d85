namespace Quillory.Harness;

// The league, by real presses. Each step starts where the one before it ends: at the list, at a card or in a round.
public sealed partial class Player
{
    private const string GiftPopup = "FreeItemPopup";

    public MultiUI League => MainSceneHandler.Instance?.multi ?? throw Failure("The lobby has not been entered.");

    public MultiMatchUI Card => League.multimatch;

    /// <summary>The rows of the league page's list, from the top.</summary>
    public List<MultiWidget> Duels =>
        [.. League.multilist.Object.GetAllBelow<MultiWidget>().OrderByDescending(row => row.Transform.LocalPosition.Y)];

    /// <summary>Turns from another page of the lobby to the league's list, or to its sign-in panel.</summary>
    public void OpenLeague()
    {
        Click($"tabs/{LobbyPage.League}");
        WaitUntil(() => League.isDoneInit);
        AwaitDatabase();
    }

    /// <summary>Signs in from the league's sign-in panel; the look is taken while the dialog asks.</summary>
    public void JoinLeague(string name, string email = "", Action? look = null)
    {
        Click(nameof(MultiUI.OnClickFacebookLogin));
        if (look is not null)
        {
            this.WaitForSignInDialog();
            look();
        }

        this.AnswerSignIn(name, email);
        Await(() => !Scene.IsLocked);
        AwaitDatabase();
        WaitUntil(() => !League.multiloginUI.IsRunning);
    }

    public void ShowSentDuels() => ChooseTab(nameof(MultiUI.OnClickMySendLeague));

    public void ShowMyDuels() => ChooseTab(nameof(MultiUI.OnClickMyLeague));

    /// <summary>Opens the card for a game against whomever the league picks, or against the friend.</summary>
    public void NewDuel(string? friendEmail = null)
    {
        Click(League.newGameBtn);
        WaitForPopup(MultiNewGamePopupHandler.PopupName);
        if (friendEmail is null)
        {
            Click(nameof(MultiNewGamePopupHandler.OnClickNewGame));
        }
        else
        {
            Click(nameof(MultiNewGamePopupHandler.OnClickFindFrend));
            WaitForPopup(MultiFindFriendPopupHandler.PopupName);
            Type(friendEmail);
            Click(nameof(MultiFindFriendPopupHandler.OnClickFindFriend));
        }

        WaitForCard();
    }

    /// <summary>Opens the card of the first row of that <see cref="RoomTypes"/> type.</summary>
    public void OpenDuel(string roomType)
    {
        Click(Duels.Find(row => row.roomInfo.type == roomType)?.Object ?? throw Failure($"No row is '{roomType}'."));
        WaitForCard();
    }

    /// <summary>Steps until the card takes presses. A first challenge's gift is claimed on the way.</summary>
    public void WaitForCard()
    {
        Await(() => Card.IsRunning && !Scene.IsLocked);
        WaitUntil(Card.IsPossibleClose);
        if (Scene.IsPopupOpen(GiftPopup))
            ClaimGift();
        Wait(0.6f);
    }

    /// <summary>Accepts the card and waits until the round takes moves.</summary>
    public void StartRound()
    {
        Click(Card.playBtn);
        WaitForScene("PlayScene");
        WaitForPuzzle();
    }

    /// <summary>Solves the round, waits for its card, and returns the points.</summary>
    public int FinishRound()
    {
        SolvePuzzle();
        WaitForScene("MainScene");
        WaitForCard();
        AwaitDatabase();
        return MultiTavelinData.point;
    }

    /// <summary>Plays the round on the card, returns to the list, and returns the points.</summary>
    public int PlayRound()
    {
        StartRound();
        var points = FinishRound();
        LeaveCard();
        return points;
    }

    /// <summary>Presses the card's lower button, which cancels, declines or closes, and claims a win's gift.</summary>
    public void LeaveCard()
    {
        Click(Card.isClose ? Card.closeBtn : Card.cancelBtn);
        if (Scene.IsPopupOpen(GiftPopup))
            ClaimGift();
        WaitUntil(() => !Card.IsRunning);
        AwaitDatabase();
    }

    public void ClaimGift()
    {
        var gift = WaitForPopup(GiftPopup).Require<FreeItemPopupHandler>();
        Wait(2);
        Click(gift.okBtn);
        WaitUntil(() => !gift.IsRunning);
        Step();
    }

    /// <summary>Steps until the database has answered, also what was asked in turn for its answers.</summary>
    public void AwaitDatabase()
    {
        const int QuietFrames = 12;

        var quiet = 0;
        Await(() => (quiet = IsQuiet() ? quiet + 1 : 0) > QuietFrames);

        static bool IsQuiet() => BackgroundWork.IsIdle && MultiData.OperationsUnderWay == 0;
    }

    private void ChooseTab(string tab)
    {
        Click(tab);
        AwaitDatabase();
    }
}
