/*
 * Drives the settings popup through its buttons and checks what the player sees, hears and gets
 * back. Tests open it with a SETTING mode, which decides the buttons on offer, and the callback
 * passed to OpenPopup receives a SETTING_CLOSE value telling the opener where to go next. Switches
 * are checked through their effects and again after a restart, because their state has to come
 * back from storage. Reminders are read through ReminderTests.Schedule.
 */
using Corvelle;
using Quillory.Backends;
using TesselModule.CVSound;

namespace Quillory.Tests;

public class SettingsTests
{
    private const string Name = "SettingPopup";

    private static readonly SavedGame Returning = new() { ClearedLevels = 1 };

    [Fact]
    public void EachOpenerGetsItsOwnButtons() => GameRun.Once(Returning, player =>
    {
        (SETTING? Mode, string Buttons)[] cases =
        [
            (SETTING.MAIN, "Reminders, Rate us, Contact"),
            (SETTING.PLAY, "Home, Quit"),
            (null, "Home, Quit"),
            (SETTING.MULTI_PLAY, "End match"),
        ];
        // The list holds more than any case expects, so a button that should be hidden shows up as
        // a difference. Its order also fixes the order of the joined text.
        string[] all = ["Reminders", "Rate us", "Contact", "Home", "Quit", "End match", "Privacy choices", "Log out"];
        foreach (var (mode, buttons) in cases)
        {
            // Starting from null in each round keeps the result of the previous case from passing
            // for this one.
            object? result = null;
            player.OpenPopup(Name, mode, closed => result = closed);
            player.Snap($"settings-{mode}");
            Assert.Equal(buttons, string.Join(", ", all.Where(player.Sees)));
            player.PressBack();
            player.Settle();
            Assert.Equal(SETTING_CLOSE.NONE, result);
        }
    });

    [Fact]
    public void TheSwitchesActAtOnceAndOutlastARestart()
    {
        using var run = new GameRun(Returning);
        run.Do(player =>
        {
            player.OpenPopup(Name, SETTING.MAIN);
            // Opening the popup may have made sounds, so the list is emptied first. Sound is then
            // the first switch to go off, which keeps its own click and the three after it silent.
            player.Desktop.Sounds.Clear();
            foreach (var button in (string[])["SoundOnOff", "BGMOnOff", "Notification", "TapMode"])
                player.Click("OnClick" + button);
            Assert.Empty(player.Desktop.Sounds);
            Assert.Equal("", ReminderTests.Schedule());
        });
        run.Restart();
        run.Do(player =>
        {
            var popup = player.OpenPopup(Name, SETTING.MAIN).Require<SettingPopupHandler>();
            player.Snap("settings-off");
            Assert.Empty(player.Desktop.Sounds);
            Assert.Equal("", ReminderTests.Schedule());
            Assert.Equal(
                ["icon_sound_off", "icon_bgm_off", "icon_noti_off", "btn_green_on", "btn_grey_off"],
                new[] { popup.soundIcon, popup.bgmIcon, popup.nofifiIcon, popup.tapBg, popup.swipeBg }
                    .Select(sprite => sprite.ImageName));

            // The click that turns sound on is itself heard, so the setting takes effect before
            // the button sound is played.
            player.Click("OnClickSoundOnOff");
            Assert.Equal(["btn_click"], player.Desktop.Sounds);
            foreach (var button in (string[])["BGMOnOff", "Notification", "SwipeMode"])
                player.Click("OnClick" + button);
            Assert.True(CVSoundHelper.EnableBGM && player.Desktop.Sounds.Contains("bgm_lobby"));
            Assert.StartsWith("03-05 18:00", ReminderTests.Schedule());
            // The fallback of 1 makes a missing key fail here, so the 0 must really have been
            // stored.
            Assert.Equal(0, Preferences.GetInt("TAP_MODE", 1));
        });
    }

    [Fact]
    public void LeavingAClassicGameIsImmediateAndLeavingAMatchAsksFirst() => GameRun.Once(Returning, player =>
    {
        List<object?> results = [];
        foreach (var button in (string[])["OnClickHome", "OnClickQuit"])
        {
            player.OpenPopup(Name, SETTING.PLAY, results.Add);
            player.Click(button);
            player.Settle();
        }

        MultiTavelinData.SetMultiMode(true);
        player.OpenPopup(Name, SETTING.MULTI_PLAY, results.Add);
        // The first answer, Ok, keeps the player in the match and the second, No, leaves it. The
        // count of 2 at the top of the second round proves that Ok closed nothing; the third
        // result arrives only after No.
        foreach (var answer in (string[])["OnClickOk", "OnClickNo"])
        {
            Assert.Equal(2, results.Count);
            player.Click("OnClickQuit");
            player.WaitForPopup("AlertPopup");
            player.Click(answer);
            player.Settle();
        }

        Assert.Equal([SETTING_CLOSE.MAIN, SETTING_CLOSE.PLAY, SETTING_CLOSE.MAIN], results);
    });

    [Fact]
    public void TheSupportMailHasAnEscapedSubject() => GameRun.Once(
        new RunOptions { Saved = Returning, Settings = { ["supportEmail"] = "help@quillory.example" } },
        player =>
        {
            // An unescaped ampersand would end the subject and start a bcc field of the mail link.
            // In the expected address it appears as %26, and the equals sign as %3D.
            App.Version = "1.0&bcc=x";
            player.OpenPopup(Name, SETTING.MAIN);
            player.Click("Contact");
            Assert.Equal(
                "mailto:help@quillory.example?subject=%5Bquillory%2F1.0%26bcc%3Dx%2FAndroid%5D",
                Assert.Single(player.Desktop.Opened).AbsoluteUri);
        });

    [Fact]
    public void APlayerInTheConsentRegionCanChangeTheirChoiceAndLogOut() => GameRun.Once(
        new RunOptions { Mode = StartMode.Modules, Saved = Returning, Culture = "de-DE" },
        player =>
        {
            player.Stage(ProbeScreen.Popup("DisconnectPopup", []));
            MultiLogin.newUser = new FirebaseUser("id", "Ada", "");
            Backend.ProtectedStore.SetString("FB_TOKEN", "token");
            player.OpenPopup(Name, SETTING.MAIN);
            player.Snap("settings-signed-in");

            // Backing out of the privacy choices must leave them able to open again, so the first
            // visit ends with Back and the second with Save.
            player.Click("Privacy choices");
            player.PressBack();
            player.Wait(0.5f);
            player.Click("Privacy choices");
            player.Snap("settings-privacy");
            player.Click("ads");
            player.Click("Save");
            player.Wait(0.5f);
            Assert.True(Platform.IsTargetingAdsAgreed);

            player.Click("Log out");
            player.WaitForPopup("DisconnectPopup");
            // Both halves have to be false: the player is signed out, and the settings popup still
            // on screen has hidden its log-out button.
            Assert.False(MultiLogin.IsLogin() || player.Find(Name).Require<SettingPopupHandler>().logoutBtn.IsActive);
            Assert.True(SettingPopupHandler.onClickLogout);
        });
}
