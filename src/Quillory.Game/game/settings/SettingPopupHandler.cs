/*
 * Runs the settings popup, which serves the lobby, a classic game and a league round with one set
 * of controls. OnEnterPopup takes the place it was opened from, keeps it in stat, and shows, hides
 * and moves the controls to suit. The buttons then act at once or close the popup with a
 * SETTING_CLOSE that carries the player's choice. Leaving a league round first passes through an
 * alert, whose answer comes back to OnCloseAlertPopup.
 */
using Corvelle;
using TesselModule.CVConsent;
using TesselModule.CVSound;
using TesselPlatform.Store;

/// <summary>The settings, and the way out of a game. It closes with a <see cref="SETTING_CLOSE"/>.</summary>
public sealed partial class SettingPopupHandler : Component, IPopupWnd
{
    public const string PopupName = "SettingPopup";

    /// <summary>The panel without the logout row, and the one with it.</summary>
    public required SceneObject[] bgs;
    /// <summary>
    /// One privacy button for each panel in bgs, as either panel may be the visible one.
    /// </summary>
    public required SceneObject[] privacynotice;
    public required SceneObject consentCurtain;
    public required SceneObject topBbtns;
    public required SceneObject soundBtns;
    public required SceneObject notiBtn;
    public required SceneObject homeBtn;
    public required SceneObject tapBtn;
    public required SceneObject rateBtn;
    public required SceneObject contactBtn;
    public required SceneObject quiteBtn;
    public required Label quiteBtnText;
    public required SceneObject logoutBtn;

    private SETTING stat;

    /// <summary>Set by the logout; the league lobby reads and clears it.</summary>
    public static bool onClickLogout { get; set; }

    public bool ActiveLogouts
    {
        set
        {
            logoutBtn.SetActive(value);
            bgs[0].SetActive(!value);
            bgs[1].SetActive(value);
        }
    }

    public void DoDataExchange() { }

    public void OnEnterPopup(object param)
    {
        // A parameter that is not a SETTING, null included, leaves the last value in place. A
        // value the enum does not define skips Arrange, so the controls stay as they were.
        stat = param as SETTING? ?? stat;
        if (Enum.IsDefined(stat))
            Arrange();
        DisplaySwitches();
        DisPlayTapMode();
        DisplayPrivacyNotice();

        // Not in a league round, which would then be sent in the name of nobody.
        ActiveLogouts = MultiLogin.IsLogin() && stat != SETTING.MULTI_PLAY;
    }

    public void OnLeavePopup() { }

    public void DisplayPrivacyNotice()
    {
        foreach (var entry in privacynotice)
            entry.SetActive(Platform.IsEU());
    }

    public void OnClickRate()
    {
        PlayClick();
        Tillbrook.OpenStore(reviewPage: true);
    }

    public void OnClickContact()
    {
        PlayClick();
        Utils.Pelvane.Share.SendFeedback();
    }

    public void OnClickPivacyNotice()
    {
        PlayClick();
        // The curtain goes up before the call and comes down in its callback; until then OnEscape
        // does nothing.
        consentCurtain.SetActive(true);
        CVConsentHelper.ShowOptOutAdsSetting(() => consentCurtain.SetActive(false));
    }

    public void OnClickLogout()
    {
        // Asks where the login was before LogOut ends it.
        Scene.ShowPopup("DisconnectPopup", MultiLogin.GetWhereLogin());
        MultiLogin.LogOut();
        ActiveLogouts = false;
        onClickLogout = true;
        MainSceneHandler.Instance?.SetSlideMain();
    }

    public void OnClickHome()
    {
        PlayClick();
        LeaveGame(SETTING_CLOSE.MAIN);
    }

    public void OnClickQuit() => LeaveGame(SETTING_CLOSE.PLAY);

    public void OnCloseAlertPopup(object? result)
    {
        if (result is true)
            Scene.ClosePopup(PopupName, SETTING_CLOSE.MAIN);
    }

    public void OnClickClose()
    {
        PlayClick();
        Scene.ClosePopup(PopupName, SETTING_CLOSE.NONE);
    }

    public void OnEscape()
    {
        if (!consentCurtain.IsActiveSelf)
            OnClickClose();
    }

    private static void PlayClick() => CVSoundHelper.Play("btn_click");

    private void LeaveGame(SETTING_CLOSE classicResult)
    {
        // In a league round classicResult is dropped: Home and Quit both end in MAIN once the
        // alert returns true, and on another answer the settings stay open.
        if (MultiTavelinData.IsMultiMode())
            Scene.ShowPopup(AlertPopupHandler.PopupName, ALERT.MULTI_QUIT, OnCloseAlertPopup);
        else
            Scene.ClosePopup(PopupName, classicResult);
    }

    private void Arrange()
    {
        var inLobby = stat == SETTING.MAIN;
        topBbtns.At(0, inLobby ? 1.87f : 1.21f, -0.1f);
        // A league round has neither reminders nor home beside them, so sound and music shift from
        // x -3 and 0 to -1.5 and 1.5, which centres the pair.
        soundBtns.At(stat == SETTING.MULTI_PLAY ? 1.5f : 0, 0);
        tapBtn.At(0, inLobby ? -0.01f : -0.76f);
        notiBtn.SetActive(inLobby);
        rateBtn.SetActive(inLobby);
        contactBtn.SetActive(inLobby);
        homeBtn.SetActive(stat == SETTING.PLAY);
        quiteBtn.SetActive(!inLobby);
        quiteBtnText.Text = stat == SETTING.MULTI_PLAY ? "<size=6>End match</size>" : "  Quit";
    }
}
