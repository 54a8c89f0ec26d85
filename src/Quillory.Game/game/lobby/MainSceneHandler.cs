using Corvelle;
using TesselModule.StoreUpdate;

/// <summary>The lobby: the package, main and league pages side by side, over a tab bar.</summary>
public sealed partial class MainSceneHandler : Component, IGameScene
{
    private const string GiftPopup = "FreeItemPopup";

    public required Camera cam;
    public required SceneObject contentMain;
    public required SceneObject contentClassic;
    public required SceneObject contentMulti;
    public required MainButton mainButton;
    public required SceneObject packageTop;
    public required SceneObject leagueTop;
    public required Label abtest;
    public required PackageList packagelist;
    public required MultiUI multi;
    public required MyCoin mycoin;
    public required KitUIScrollPage mainlist;
    public required Sprite playInfoIcon;
    public required Sprite playInfoSubIcon;
    public required Label playinfoText;
    public required SceneObject leaue_alarm;
    public required SceneObject editorButton;

    /// <summary>What fills the next-level card once there is no next level.</summary>
    public required SceneObject allClearInfo;

    private static readonly Vector3 CaptionAlone = new(0, -0.245f, -0.19f);
    private static readonly Vector3 CaptionUnderPortrait = new(0, -1.831f, -0.19f);

    /// <summary>Null until the lobby is first entered.</summary>
    public static MainSceneHandler? Instance { get; private set; }

    /// <summary>The lobby is the current scene.</summary>
    public static bool iShow { get; private set; }

    public void DoDataExchange()
    {
    }

    public void OnEnterScene(object param)
    {
        (iShow, isMulti) = (true, false);
        ShowLeagueAlarm(false);
        mycoin.DisplayCoin();
        SetContent();
        DisplayPlayInfoIcon();
        ShowFirstPage(param as ENTER? ?? ENTER.INIT);
        Director.StopActiveIdicator();
        abtest.Object.SetActive(false);
        StoreUpdateChecker.IsStoreUpdated(OfferStoreUpdate);
        FirebaseEvent.RetentionEvent(2, 7);
    }

    public void OnLeaveScene() => iShow = false;

    public void ShowLeagueAlarm(bool isActive) => leaue_alarm.SetActive(isActive);

    /// <summary>Fills the main page's card with the first level that is not cleared.</summary>
    public void DisplayPlayInfoIcon()
    {
        var next = FindNextLevel();
        playInfoIcon.Object.SetActive(next is not null);
        playInfoSubIcon.Object.SetActive(next is not null);
        allClearInfo.SetActive(next is null);
        if (next is not var (pack, levelIdx))
        {
            (playinfoText.Text, playinfoText.Transform.LocalPosition) = ("Coming Soon", CaptionAlone);
            return;
        }

        PackagePictures.Show(pack, playInfoIcon, playInfoSubIcon);
        playinfoText.Text = $"{CommonFun.UppercaseFirst(pack.name)}_{levelIdx + 1}";
        playinfoText.Transform.LocalPosition = CaptionUnderPortrait;
    }

    /// <summary>Offers the wheel once a calendar day, from the day after the installation on.</summary>
    public void ShowDailyBonusPopup()
    {
        var lastDay = DailyBonusDay.Last;
        var days = (Clock.Now.Date - lastDay).Days;
        EngineLog.Info($"ShowDailyBonusPopup : {DayText.MidnightOf(lastDay)}   {days}");
        if (days > 0)
            Scene.QueuePopup("DailyWheelPopup", onClose: OnCloseDailyWheelPopup);
    }

    public void OnCloseDailyWheelPopup(object? result) => mycoin.DisplayCoin();

    public void OnCloseThemeClearPopup(object? result) => packagelist.ShowLeagueTutorial();

    public void OnCloseLeaguePopup(object? result)
    {
    }

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        // The editor has no way back, so it is for authors alone; their bit may arrive while the lobby is up.
        editorButton.SetActive(Profile.IsEnableCheat);
        if (Profile.IsEnableCheat && Input.WentDown(Key.A) && !Input.IsTyping && !Scene.IsPopupOpen(GiftPopup))
            GiveAuthorsGift();
    }

    // The popup pays only what is owed, so the authors' key owes a random reward first, as a video would.
    private static void GiveAuthorsGift()
    {
        var subject = FreeItemPopupHandler.OweDrawnGift(FreeItemPopupHandler.FreeReward);
        Preferences.Flush();
        Scene.ShowPopup(GiftPopup, subject);
    }

    private static (Data.Pack Pack, int LevelIdx)? FindNextLevel()
    {
        foreach (var pack in ClassicTavelinData.GetPackDatas())
        {
            if (Array.FindIndex(pack.levels, level => !level.record.isClear) is >= 0 and var levelIdx)
                return (pack, levelIdx);
        }

        return null;
    }

    private static void OfferStoreUpdate(bool isUpdated)
    {
        if (isUpdated)
            Scene.QueuePopup(StoreUpdatePopupHandler.PopupName);
    }

    private void ShowFirstPage(ENTER entry)
    {
        switch (entry)
        {
            case ENTER.PLAY:
                SetSlide(LobbyPage.Packages);
                break;
            case ENTER.MULTIPLAY_END:
                SetSlide(LobbyPage.League);
                multi.DisplayMultiResult();
                break;
            case ENTER.MULTIPLAY_INIT:
                SetSlide(LobbyPage.League);
                multi.DisableMultiMatchAndGetNewList();
                break;
            default:
                ShowDailyBonusPopup();
                SetSlide(LobbyPage.Main);
                break;
        }
    }

    /// <summary>The shape of a store's answer to a version lookup.</summary>
    public sealed class AppInfo
    {
        public int resultCount;
        public Result[] results = [];
    }

    public sealed class Result
    {
        public string version = "";
    }
}
