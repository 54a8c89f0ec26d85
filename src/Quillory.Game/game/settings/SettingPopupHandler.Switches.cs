/*
 * Handles the switches of the settings popup and draws their state. A click reads the stored
 * value, applies the opposite to the sound or the alarms, and passes it to Store, which saves it
 * and redraws the three round switches from what is stored. The input mode is a choice between two
 * sides instead, so ChooseInput stores the side pressed and DisPlayTapMode redraws the pair.
 */
using Corvelle;
using Corvelle.Diagnostics;
using TesselModule.CVSound;

// Sound, music, reminders and the input mode. Each switch is stored and takes effect at once.
public sealed partial class SettingPopupHandler
{
    // Despite their names, these two hold 1 for "on".
    private const string SoundKey = "VOLUME_MUTE";
    private const string MusicKey = "BGM_VOLUME_MUTE";

    public required Sprite soundIcon;
    public required Sprite soundIconBg;
    public required Sprite bgmIcon;
    public required Sprite bgmIconBg;
    public required Sprite nofifiIcon;
    public required Sprite nofifiIconBg;
    public required Sprite swipeBg;
    public required SceneObject swipeText;
    public required SceneObject swipeTextG;
    public required Sprite tapBg;
    public required SceneObject tapText;
    public required SceneObject tapTextG;

    /// <summary>
    /// Any check above 0 draws the switch as on: 1 and "bgm" give "icon_bgm_on" on a green circle.
    /// An unknown name leaves both sprites null, and the assignments below then do nothing.
    /// </summary>
    public void SetOnOff(int check, string? name)
    {
        Debugger.Assert(name is not null, "SettingScene.SetOnOff name is null");
        var (icon, background) = name switch
        {
            "sound" => (soundIcon, soundIconBg),
            "bgm" => (bgmIcon, bgmIconBg),
            "noti" => (nofifiIcon, nofifiIconBg),
            _ => default((Sprite?, Sprite?)),
        };
        icon?.ImageName = check > 0 ? $"icon_{name}_on" : $"icon_{name}_off";
        background?.ImageName = check > 0 ? "btn_green_circle" : "btn_grey";
    }

    /// <summary>
    /// Reads the mode back from TapMode, so exactly one side is drawn as chosen.
    /// </summary>
    public void DisPlayTapMode()
    {
        var taps = TapMode.IsOn;
        ShowSide(tapBg, tapText, tapTextG, isChosen: taps);
        ShowSide(swipeBg, swipeText, swipeTextG, isChosen: !taps);

        // Each side has two texts in the same role, one for the chosen look and one in grey, and
        // shows one of them.
        static void ShowSide(Sprite background, SceneObject text, SceneObject greyText, bool isChosen)
        {
            background.ImageName = isChosen ? "btn_green_on" : "btn_grey_off";
            text.SetActive(isChosen);
            greyText.SetActive(!isChosen);
        }
    }

    public void OnClickSoundOnOff()
    {
        var turnsOn = IsOff(SoundKey);
        // Effects are enabled before the click is played, so switching on is heard. Switching off
        // plays no click.
        CVSoundHelper.EnableSFX = turnsOn;
        if (turnsOn)
            PlayClick();
        Store(SoundKey, turnsOn);
    }

    public void OnClickBGMOnOff()
    {
        PlayClick();
        var turnsOn = IsOff(MusicKey);
        CVSoundHelper.EnableBGM = turnsOn;
        // Enabling alone is not relied on to start the music: the lobby's track is started here.
        if (turnsOn)
            CVSoundHelper.PlayBGM("bgm_lobby");
        else
            CVSoundHelper.StopAll();
        Store(MusicKey, turnsOn);
    }

    public void OnClickNotification()
    {
        PlayClick();
        var turnsOn = IsOff(PushAlarm.SwitchKey);
        // Switching off removes the alarms before the new state is stored; switching on registers
        // the daily one after it.
        if (!turnsOn)
            DeleteAlarm();
        Store(PushAlarm.SwitchKey, turnsOn);
        if (turnsOn)
            PushAlarm.RegisterDailyAlarm();
    }

    public void OnClickTapMode() => ChooseInput(taps: true);

    public void OnClickSwipeMode() => ChooseInput(taps: false);

    private static void DeleteAlarm()
    {
        Alarm.AllUnregister();
        MultiTavelinData.DeletePushAIMatching();
    }

    /// <summary>
    /// A switch that was never stored counts as on.
    /// </summary>
    private static int StateOf(string key) => Preferences.GetInt(key, 1);

    private static bool IsOff(string key) => StateOf(key) <= 0;

    private void ChooseInput(bool taps)
    {
        PlayClick();
        // Pressing the side already chosen stores the same value again and changes nothing.
        Store(TapMode.Key, taps);
        DisPlayTapMode();
    }

    private void Store(string key, bool isOn)
    {
        // Flushed at once, so the choice does not wait for a later save. The redraw has to come
        // after SetInt, because it reads the stored values.
        Preferences.SetInt(key, isOn ? 1 : 0);
        Preferences.Flush();
        DisplaySwitches();
    }

    private void DisplaySwitches()
    {
        SetOnOff(StateOf(MusicKey), "bgm");
        SetOnOff(StateOf(SoundKey), "sound");
        SetOnOff(StateOf(PushAlarm.SwitchKey), "noti");
    }
}
