/*
 * Sets up the screen around a puzzle and turns its buttons, the escape key and closed popups into
 * calls on the ControlManager or a change to MainScene. Entering resets the round first, then
 * shows the pieces for classic or league play, and starts the game last. A classic level is left
 * through AbandonLevel, which reports the end of the stage; a league round left from the settings
 * saves its level data instead.
 */
using Corvelle;
using TesselModule.CVSound;

/// <summary>The screen on which puzzles are played: what stands around the board, and the ways out.</summary>
public sealed partial class PlaySceneHandler : Component, IGameScene
{
    public required ControlManager controlManager;
    public required MyCoin mycoin;
    public required SceneObject multiTimeText;
    public required SceneObject settingBtn;
    public required SceneObject backBtn;
    public required SceneObject pausedBtn;
    public required SceneObject multiScore;
    public required SceneObject multiTime;
    public required SceneObject levelInfo;
    public required Camera cam;
    public required RenderTextureCamera renderTextureCamera;
    public required SceneObject shareBtn;
    public required SceneObject cheatButton;

    /// <summary>
    /// Asked afresh at each use, so it follows the mode in MultiTavelinData, unlike
    /// Tavelin.isClassicMode, which is set in InitValue.
    /// </summary>
    private static bool IsClassic => !MultiTavelinData.IsMultiMode();

    public void DoDataExchange()
    {
    }

    public void OnEnterScene(object param)
    {
        EngineLog.Info(nameof(PlaySceneHandler));
        isItemTutorial = isUsingFrozeTime = false;
        controlManager.InitValue();
        // This call and the next take opposite conditions, so a change of mode also hides what the
        // last one showed.
        Show(IsClassic, levelInfo, settingBtn, backBtn, mycoin.Object);
        Show(!IsClassic, multiScore, multiTime, multiTimeText, pausedBtn);
        Show(Profile.IsEnableCheat, cheatButton);
        DisplayItem();
        DisplayItemLock();
        ShowBonusButton();
        DisplaySpecialItem(false);
        controlManager.StartGame();
    }

    public void OnLeaveScene()
    {
    }

    /// <summary>
    /// In a classic level escape leaves at once; in a league round it only opens the settings, as
    /// the pause button does.
    /// </summary>
    public void OnEscape()
    {
        if (Scene.IsSceneChanging)
            return;
        if (IsClassic)
            OnClickClose();
        else
            OnClickSetting();
    }

    public void SetTapMode() => controlManager.SetTapMode();

    public void OnClickSetting()
    {
        PlayClick();
        if (!controlManager.CanBeLeft)
            return;
        if (!IsClassic)
            controlManager.PauseTime(true);
        Scene.ShowPopup("SettingPopup", IsClassic ? SETTING.PLAY : SETTING.MULTI_PLAY, OnCloseSettingPopup);
    }

    /// <summary>
    /// Null, or a result other than MAIN and PLAY, means the player stays: the blocks return and
    /// tap mode is set again.
    /// </summary>
    public void OnCloseSettingPopup(object? result)
    {
        EngineLog.Info(nameof(OnCloseSettingPopup));
        if (result is not (SETTING_CLOSE.MAIN or SETTING_CLOSE.PLAY))
        {
            controlManager.PauseTime(false);
            controlManager.SetTapMode();
        }
        else if (IsClassic)
        {
            // MAIN opens the main scene with INIT, PLAY with PLAY. A league round makes no such
            // difference and ends either way.
            AbandonLevel(result is SETTING_CLOSE.MAIN ? ENTER.INIT : ENTER.PLAY);
        }
        else
        {
            TavelinData.SaveLevelData();
            Scene.ChangeTo("MainScene", ENTER.MULTIPLAY_END);
        }
    }

    public void OnClickClose()
    {
        PlayClick();
        if (!controlManager.CanBeLeft)
            return;
        controlManager.SavePauseData();
        AbandonLevel(ENTER.PLAY);
    }

    public void OnClickShare()
    {
        PlayClick();
        ShowShareExt.ShareCapture(cam, renderTextureCamera, OnCloseShare);
    }

    public void OnCloseShare(bool result)
    {
    }

    public void OnClickLevelCheat()
    {
        PlayClick();
        // The button is shown in both modes when cheats are on, so in a league round a tap only
        // clicks.
        if (IsClassic && Profile.IsEnableCheat)
            controlManager.CheatClear();
    }

    public void OnClickCheatCoin()
    {
    }

    /// <param name="result">True when the player goes on to the round.</param>
    public void OnCloseBoosterPopup(object? result)
    {
        // Null counts as a refusal too, and the round is not started.
        if (result is not true)
        {
            Scene.ChangeTo("MainScene", ENTER.MULTIPLAY_INIT);
            return;
        }

        DisplayUsingMultiItem();
        controlManager.StartGame();
        mycoin.DisplayCoin();
    }

    /// <summary>
    /// Saves on pausing and on resuming alike, since the argument is not looked at.
    /// </summary>
    protected override void OnPauseChanged(bool paused) => controlManager.SavePauseData();

    protected override void OnQuit() => controlManager.SavePauseData();

    private static void PlayClick() => CVSoundHelper.Play("btn_click");

    private static void Show(bool isShown, params ReadOnlySpan<SceneObject> pieces)
    {
        foreach (var piece in pieces)
            piece.SetActive(isShown);
    }

    private static void AbandonLevel(ENTER page)
    {
        TavelinData.EndStageEvent(0, -1);
        Scene.ChangeTo("MainScene", page);
    }
}
