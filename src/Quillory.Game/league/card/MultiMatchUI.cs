using TesselModule.CVSound;

/// <summary>
/// The card that slides up over the league page to show one duel, before its round or after it. This file places the
/// card and fills it in.
/// </summary>
public sealed partial class MultiMatchUI : Component
{
    private const float Beat = 0.5f;
    private const float CoinsBehindZ = -50;
    private const float CoinsInFrontZ = -60;
    private const float PieceZ = -0.1f;
    private const float RowsAwayY = -15;
    private const string FirstChallengeKey = "MULTI_NEW_MATCH_GIFT";

    private static readonly Vector3 Up = new(0, 0, -65);
    private static readonly Vector3 Down = new(0, -20, -65);

    public required MultiUI multi;
    public required SceneObject reward;
    public required SceneObject rewardIcon;
    public required MyCoin mycoin;
    public required SceneObject highScore;
    public required SceneObject winStreak;
    public required SceneObject resultScore;
    public required SceneObject playBtn;
    public required SceneObject cancelBtn;
    public required SceneObject myInfo;
    public required Label myName;
    public required Label myScore;
    public required Label myStreak;
    public required Label myResultScore;
    public required Sprite myPicture;
    public required Sprite myPictureD;
    public required SceneObject yourInfo;
    public required Label yourName;
    public required Label yourScore;
    public required Label yourStreak;
    public required Label yourResultScore;
    public required Sprite yourPicture;
    public required Sprite yourPictureD;
    public required Label description;
    public required Label playBtnText;
    public required SceneObject playCoin;
    public required Label cancelBtnText;
    public required Label statusinfo;
    public required SceneObject backBtn;
    public required SceneObject highScoreObj;
    public required SceneObject winStreakObj;
    public required SceneObject resultObj;
    public required SceneObject closeBtn;
    public required Label closeBtnText;
    public required SceneObject winSet;
    public required MultiGiftBoxUI multigiftbox;
    public required SceneObject playfreeText;
    public required Label playBadgeText;

    // The player is the challenger: about to play, or waiting for the opponent's answer.
    private bool isStart;
    private bool isUIClose;
    private bool isCancel;
    private int myScoreR;
    private int yourScoreR;
    private string yourid = "";

    /// <summary>The card shows a round that has been played.</summary>
    public bool isClose { get; private set; }

    /// <summary>The box that the win on the card owes, by the name under which it is owed; none unless won.</summary>
    public string? wonBox { get; private set; }

    private static User my => MultiData.my;

    /// <summary>The card has been shown in full, and takes presses.</summary>
    public bool IsPossibleClose() => isUIClose;

    public void Init()
    {
        (myScoreR, yourScoreR, yourid) = (0, 0, "");
        CloseMatchingUI(isAni: false);
        Transform.LocalPosition = Down;
    }

    public void OpenMatchingUI()
    {
        // Killed, not completed: the end of a slide out would hide the card again.
        Tweens.Kill(Transform);
        ActiveBackBtn(true);
        Object.SetActive(true);
        Transform.MoveLocalTo(Up, Beat);
        mycoin.PosZ(CoinsInFrontZ);
    }

    public void CloseMatchingUI(bool isAni)
    {
        isUIClose = false;
        ActiveBackBtn(false);
        Tweens.Complete(Transform);
        if (isAni)
            Transform.MoveLocalTo(Down, Beat).OnComplete(Hide);
        else
            Hide();
    }

    public void ActiveBackBtn(bool isActive) => backBtn.SetActive(isActive);

    /// <param name="isStart">The player challenges; otherwise the card offers to accept or decline.</param>
    public void InitStartDisplay(bool isStart)
    {
        (this.isStart, isCancel, isClose) = (isStart, !isStart, false);
        InitDisplay(resultScore: 0);
        statusinfo.Text = "Start game";
        (playBtnText.Text, cancelBtnText.Text) = isStart ? ("Play", "Cancel") : ("Accept", "Decline");
    }

    /// <param name="init">The player has sent a challenge, so the opponent's score is still to come.</param>
    public void InitFinishDisplay(bool init, int resultScore)
    {
        CVSoundHelper.Play("multi_match_result");
        (isStart, isCancel, isClose) = (init, false, true);
        InitDisplay(resultScore);
        statusinfo.Text = "Result";
        playBtnText.Text = "New Game";
    }

    public void DisplayMatchUser(string yourid, User your)
    {
        Scene.Unlock();
        ShowOpponent(yourid, your);
        var name = $"<color=#FFD800FF>{NameInSentence(your.ShownName)}</color>";
        description.Text = isStart ? $"Start a game with\n{name}" : $"{name}\nhas challenged you!";
        StartRoutine(CoDisplayMatchUser(isResult: false));
    }

    public void DisplayFinishMatchUser(string yourid, User your, RoundResult result)
    {
        ShowOpponent(yourid, your);
        (yourScoreR, wonBox) = (result.Yours, result.Box);
        closeBtnText.Text = IsWon ? "Claim" : "Close";
        var name = NameInSentence(your.ShownFirstName());
        description.Text = isStart ? $"It's now {name}'s turn!"
            : IsWon ? "<size=80>You win!</size>"
            : myScoreR < yourScoreR ? $"<size=70>{name} win!</size>"
            : "<size=70>It's a draw!</size>";
        if (isStart)
            OfferFirstChallengeGift();
        StartRoutine(CoDisplayMatchUser(isResult: true));
    }

    /// <summary>Another player chose the name: it must neither open a tag nor crowd the sentence out.</summary>
    private static string NameInSentence(string? name)
    {
        const int Longest = 20;

        return RichText.Escape(name?.ReplaceLineEndings(" ").CutTo(Longest));
    }

    private static void DrawImage(Sprite picture, string? url)
    {
        if (PlayerPicture.IsAddress(url))
            EngineLog.Info($"ShowPhoto {UrlText.Unescape(url)}");
        Portrait.Show(picture, url);
    }

    private void Hide()
    {
        Object.SetActive(false);
        mycoin.PosZ(CoinsBehindZ);
    }

    /// <summary>Clears the card, which may be up: a result leads straight to a new challenge.</summary>
    private void InitDisplay(int resultScore)
    {
        CVSoundHelper.Play("multi_match");
        StopAllRoutines();
        (isUIClose, isClickClose, isGetReward, myScoreR, wonBox) = (false, false, false, resultScore, null);

        myName.Text = my.FirstName();
        myScore.Text = $"{MultiTavelinData.GetHighScore()}";
        myStreak.Text = $"{MultiTavelinData.GetWinStreak()}";
        myResultScore.Text = "0";
        DrawImage(myPicture, my.photourl);

        (yourName.Text, yourScore.Text, yourStreak.Text, yourResultScore.Text) = ("?", "0", "0", "");
        yourResultScore.Object.Scaled(0);
        DrawImage(yourPicture, url: null);

        ResetSections();
        PlaceButtons();
    }

    private void ResetSections()
    {
        highScore.SetActive(!isClose);
        winStreak.SetActive(!isClose);
        resultScore.SetActive(isClose);
        foreach (var row in (SceneObject[])[highScoreObj, winStreakObj, resultObj])
            row.At(0, RowsAwayY, PieceZ);

        // Hidden, not just faded out: a button that cannot be seen must not take a press.
        foreach (var piece in (SceneObject[])[myInfo, yourInfo, playBtn, cancelBtn, closeBtn, reward, winSet])
            piece.SetActive(false);
        multigiftbox.DisableGiftBox();

        description.Text = "";
        description.Color = Color.White.WithAlpha(isClose ? 0 : 1);
        description.Object.Scaled(isClose ? 0 : 1);
    }

    /// <summary>Only the challenger's cards have no gift-box track above their buttons.</summary>
    private void PlaceButtons()
    {
        var (first, second) = isStart ? (-3.44f, -5.45f) : (-5.33f, -7.43f);
        playBtn.At(0, first, PieceZ);
        cancelBtn.At(0, second, PieceZ);
        closeBtn.At(0, second, PieceZ);
    }

    private void ShowOpponent(string id, User your)
    {
        yourid = id;
        (yourName.Text, yourScore.Text, yourStreak.Text) =
            (your.ShownFirstName(), $"{your.highScore}", $"{your.winStreak}");
        DrawImage(yourPicture, your.photourl);
    }

    private void OfferFirstChallengeGift()
    {
        if (Preferences.GetInt(FirstChallengeKey) != 0)
            return;

        // The gift is owed in the write that marks it given, so that no kill can keep the one without the other.
        Preferences.SetInt(FirstChallengeKey, 1);
        FreeItemPopupHandler.OweGift(FreeItemPopupHandler.FirstMatchGift);
        Preferences.Flush();
        Scene.ShowPopup("FreeItemPopup", FreeItemPopupHandler.FirstMatchGift, _ => mycoin.DisplayCoin());
    }
}
