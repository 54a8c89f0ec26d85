/*
 * Answers the lobby's buttons and the escape key. Each click plays its sound first, then changes
 * the scene, opens a popup or turns to a page through SetSlide, JumpTo or OpenLeague of the same
 * class. The multiplayer flags are set before the scene changes.
 */
using Corvelle;
using TesselModule.CVSound;

public sealed partial class MainSceneHandler
{
    public void OnClickPlay()
    {
        PlayClick();
        // Opening the league page switches multiplayer on, so a classic game has to switch it off
        // again.
        MultiTavelinData.SetMultiMode(false);
        if (ClassicTavelinData.IsSetPreviousPlay())
            Scene.ChangeTo("PlayScene");
        else
            SetSlide(LobbyPage.Packages);
    }

    public void OnClickLeaguePlay()
    {
        PlayClick();
        MultiTavelinData.SetMatchStart(true);
        MultiTavelinData.SetMultiMode(true);
        Scene.ChangeTo("PlayScene");
    }

    public void OnClickLeague()
    {
        PlayClick();

        // The page may still be sliding away under a swipe; the tab then only calls it back.
        if (IsStatusSame(LobbyPage.League))
            JumpTo(LobbyPage.League);
        else
            OpenLeague();
    }

    public void OnClickSlide(KitUIItem item)
    {
        PlayClick();
        // The tab's object must bear a LobbyPage name; another name leads to the main page.
        SetSlide(item.Object.Name);
    }

    public void OnClickSetting()
    {
        PlayClick();
        Scene.ShowPopup("SettingPopup", SETTING.MAIN, _ => EngineLog.Info("OnCloseSettingPopup"));
    }

    public void OnClickEditor()
    {
        PlayClick();
        Scene.ChangeTo("EditorScene");
    }

    public void OnClickClose() => PlayClick();

    public void OnClickABTest()
    {
        PlayClick();
        // With nothing stored the set counts as "A", so the first press gives "B" and the next
        // "A".
        var dataSet = Preferences.GetString(Director.DataSetKey, "A") == "A" ? "B" : "A";
        Preferences.SetString(Director.DataSetKey, dataSet);
        Profile.SetPrefix(dataSet);
        Director.DataSet = dataSet;
        Preferences.Save();
        abtest.Object.SetActive(false);
    }

    public void OnEscape()
    {
        if (isMulti)
            multi.Escape();
        else
            AskToQuit();
    }

    public void AskToQuit() => Scene.ShowPopup("AlertPopup", ALERT.QUIT, quits =>
    {
        // Only an explicit true quits; null or another result leaves the game open.
        if (quits is true)
            QuitApplication();
    });

    public void QuitApplication() => App.Quit();

    private static void PlayClick() => CVSoundHelper.Play("btn_click");
}
