/*
 * Exercises the lobby's pages, popups, layout and cheat entries over the shipped catalogue.
 * LobbyFixture puts probes in place of the screens the lobby leads to, so a test reads the current
 * popup's name and param, or the list of entered scenes, instead of running those screens. Enter
 * also marks the cleared themes as shown; a test that wants such a popup, or its own progress,
 * calls Prepare and sets the state itself before entering MainScene. Screen size, safe area and
 * progress are set before the entry, because the lobby is laid out from them.
 */
using static Quillory.Tests.LobbyFixture;

namespace Quillory.Tests;

public class LobbyTests
{
    [Fact]
    public void TheMainPageShowsTheFirstUnclearedLevelAndPlaysIt() => Run(player =>
    {
        var heard = Prepare(player);
        ClearPackages(3);
        // Three packages and two levels of the fourth are cleared, so (3, 2) is the first
        // uncleared level, shown counting from one as Chef_3. The current level (0, 1) and the
        // multi mode set next are false leads that Play has to override.
        ClearLevels(3, 2);
        ClassicTavelinData.SetLevelInfo(0, 1);
        MultiTavelinData.SetMultiMode(true);
        player.EnterScene("MainScene", ENTER.INIT);
        player.Wait(1);
        player.Snap("lobby-main");
        Assert.Equal(("Chef_3", "img_job_chef_icon"), (Lobby.playinfoText.Text, Lobby.playInfoSubIcon.ImageName));

        Tap(player, "Play");
        Assert.Contains("PlayScene.enter", heard);
        Assert.Equal((3, 2), (ClassicTavelinData.GetCurrentPackIdx(), ClassicTavelinData.GetCurrentLevelIdx()));
        Assert.False(MultiTavelinData.IsMultiMode() || MainSceneHandler.iShow);
    });

    [Fact]
    public void WithEveryLevelClearedPlayLeadsToTheEndOfThePackages() => Run(player =>
    {
        Prepare(player);
        // The themes are not marked as shown here, unlike in Enter, so the popup for the last one
        // is still due when the package list has reached its end.
        ClearPackages(Catalogue.Packs.Length);
        Preferences.SetInt("HAVING_FUN", 1);
        player.EnterScene("MainScene");
        player.Wait(1);
        player.Snap("lobby-all-clear");
        Assert.Equal("Coming Soon", Lobby.playinfoText.Text);
        Assert.False(Lobby.playInfoIcon.IsRunning);

        Tap(player, "Play");
        Assert.Equal((0, 1f), (Lobby.mainlist.PageIndex, Packages.scrollArea.Value));
        player.Wait(0.6f);
        player.Snap("packages-end");
        player.WaitUntil(() => Popup == "ThemeClearPopup");
        Assert.Equal(Catalogue.Themes.Length - 1, PopupParam);
    });

    [Fact]
    public void TabsAndSwipesOpenThePagesAndMoveTheHighlight() => Run(player =>
    {
        Enter(player);
        Tap(player, "pack");
        ExpectPage("pack");
        Swipe(-400);
        ExpectPage("main");
        Swipe(-400);
        ExpectPage("multi");
        Assert.True(MultiTavelinData.IsMultiMode());
        Tap(player, "main");
        ExpectPage("main");

        App.IsNetworkReachable = false;
        // Offline, a tap and a swipe must both be turned back: each raises the message, and the
        // main page is in place again once it is closed.
        foreach (var reach in (Action[])[() => Tap(player, "multi"), () => Swipe(-400)])
        {
            reach();
            Assert.Equal("InstantMessagePopup", Popup);
            Assert.StartsWith("League Mode Failed.", InstantMessagePopupHandler.stringMessage);
            ClosePopup(player);
            ExpectPage("main");
        }

        void Swipe(float pixels)
        {
            player.Drag(new Vector2(560, 600), new Vector2(560 + pixels, 600));
            player.Wait(0.6f);
        }

        // Tabs, pages and select icons share one index, found here by the tab's name: 0 is pack
        // and 2 is multi. The wait lets the page and the highlight finish sliding before their
        // places are compared.
        void ExpectPage(string name)
        {
            player.Wait(0.6f);
            var tabs = Lobby.mainButton;
            var page = Array.FindIndex(tabs.buttons, tab => tab.Name == name);
            Assert.True(Lobby.IsStatusSame(name));
            Assert.Equal(0, Lobby.mainlist.customPages[page].Transform.Position.X, 0.001f);
            Assert.Equal(tabs.buttons[page].Transform.Position.X, tabs.hover.Transform.Position.X, 0.001f);
            Assert.Equal([tabs.selectIcons[page]], tabs.selectIcons.Where(icon => icon.IsActive));
            Assert.Equal((page == 0, page == 2), (Lobby.packageTop.IsActive, Lobby.leagueTop.IsActive));
        }
    });

    [Fact]
    public void TheWheelIsOfferedAtAPlainEntryOnceMidnightHasPassed() => Run(player =>
    {
        Enter(player);
        // This moves the clock to 23:59 of the same day, so the one minute added later lands on
        // midnight. After that, a return from play still offers nothing and the plain entry does.
        player.Time.Advance(Clock.Now.Date.AddDays(1).AddMinutes(-1) - Clock.Now);
        player.EnterScene("MainScene", ENTER.INIT);
        Assert.Null(Popup);

        player.Time.Advance(TimeSpan.FromMinutes(1));
        player.EnterScene("MainScene", ENTER.PLAY);
        Assert.Null(Popup);
        player.EnterScene("MainScene");
        Assert.Equal("DailyWheelPopup", Popup);
    });

    /// <summary>
    /// The day is written with the culture's own separator but with the year of Clock.Now, also
    /// under fa-IR and th-TH, whose default calendars count years differently.
    /// </summary>
    [Theory]
    [InlineData("en-US", '/')]
    [InlineData("de-DE", '.')]
    [InlineData("fa-IR", '/')]
    [InlineData("th-TH", '/')]
    public void TheWheelsDayIsUnderstoodInAnyCulture(string culture, char separator) =>
        GameRun.Once(Options with { Culture = culture }, player =>
        {
            Enter(player);
            player.Time.Advance(TimeSpan.FromDays(3));
            DailyBonusDay.Last = Clock.Now;
            Assert.StartsWith($"{Clock.Now.Year}{separator}", Preferences.GetString("DAILY_BONUS_TIME"));
            Assert.False(IsOffered());
            player.Time.Advance(TimeSpan.FromDays(1));
            Assert.True(IsOffered());

            // Written under another culture's separator, or damaged.
            var today = Clock.Now;
            Preferences.SetString("DAILY_BONUS_TIME", $"{today.Year}.{today.Month:00}.{today.Day:00} 00:00:00");
            Assert.False(IsOffered());
            // Month 45 and day 99 form no date, and a day that cannot be read must lead to an
            // offer and not block the wheel.
            Preferences.SetString("DAILY_BONUS_TIME", "2020/45/99 00:00:00");
            Assert.True(IsOffered());

            bool IsOffered()
            {
                player.EnterScene("MainScene", ENTER.INIT);
                var isOffered = Popup == "DailyWheelPopup";
                // The popup is closed so that the next entry is judged by its own popup and not by
                // this one.
                if (isOffered)
                    ClosePopup(player);
                return isOffered;
            }
        });

    [Fact]
    public void BackAsksBeforeItQuits() => Run(player =>
    {
        Enter(player);
        // The button named OnClickNo is the one that quits. It comes last, as the first round has
        // to find the quit flag still unset.
        foreach (var (answer, quits) in new[] { ("Keep playing", false), ("OnClickNo", true) })
        {
            player.PressBack();
            player.Settle();
            Tap(player, answer);
            Assert.Equal(quits, App.IsQuitWanted);
        }
    });

    [Fact]
    public void TheGiftKeyAndTheEditorNeedTheCheatBit() => Run(player =>
    {
        var heard = Enter(player);
        player.Hit(Key.A);
        Assert.Null(Popup);
        Assert.False(Lobby.editorButton.IsActive);

        AllowCheats();
        // While a text field has the focus, the key belongs to the typed text and must give no
        // gift, even with cheats on. Destroying the field ends the typing.
        var field = Layouts.TextField("Name", at: (0, 7.5f)).Nearer();
        Lobby.contentMain.With(field);
        player.Click(field.Object);
        player.Hit(Key.A);
        Assert.True(Input.IsTyping);
        Assert.Null(Popup);

        field.Object.DestroyNow();
        player.Hit(Key.A);
        player.Hit(Key.A);
        // The popup's param is the id under which the owed gift is kept, so this also proves that
        // the gift was recorded and holds a single item.
        var gift = OwedRewards.Find(OwedKind.FreeItem, $"{PopupParam}");
        Assert.Equal(("FreeItemPopup", "FREE_REWARD"), (Popup, gift?.items.Single().source));
        ClosePopup(player);
        Tap(player, "OnClickEditor");
        Assert.Contains("EditorScene.enter", heard);
    });

    /// <summary>
    /// The values fit a 640 by 1136 base, ratio 1.775. A taller screen stretches the sky in height,
    /// 1.7778 / 1.775 = 1.00156, and keeps the page width of 11.2676. A wider one stretches it in
    /// width, 1.775 / 1.3333 = 1.33125, and widens the page to 20 * 1536 / 2048 = 15. The main page
    /// lies one page width to the right, and each tab takes a third of it.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 1, 1, 11.2676f)]
    [InlineData(1080, 1920, 1, 1.00156f, 11.2676f)]
    [InlineData(1536, 2048, 1.33125f, 1, 15)]
    public void BackgroundsAndPagesFitTheScreen(int width, int height, float scaleX, float scaleY, float pageWidth) =>
        Run(player =>
        {
            (Screen.Width, Screen.Height) = (width, height);
            Enter(player);
            var sky = player.Find("MainScene/sky").Transform.LocalScale;
            Assert.Equal(0, Vector3.Distance(new Vector3(scaleX, scaleY, 1), sky), 0.001f);
            Assert.Equal(pageWidth, Lobby.contentMain.Transform.LocalPosition.X, 0.001f);
            Assert.Equal(pageWidth / 3, Lobby.mainButton.buttons[2].Transform.LocalPosition.X, 0.001f);
        });

    [Fact]
    public void APressedTabSwellsAndAFrozenScaleComesBack() => Run(player =>
    {
        Enter(player);
        var icon = Lobby.mainButton.icons[0].Transform;
        var frozen = SceneObject.Create("frozen").With(new FrozenScale()).Scaled(3);
        player.Press(player.PlaceOf(Lobby.mainButton.buttons[0]));
        player.Wait(0.3f);
        // The icon is compared while the press is held, since it shrinks back after the release.
        // The object scaled to 3 must have been set back to 1 in the same time.
        Assert.Equal((1.2f, Vector3.One), (icon.LocalScale.X, frozen.Transform.LocalScale));
        player.Release();
        player.Wait(0.3f);
        Assert.Equal(Vector3.One, icon.LocalScale);
    });

    [Fact]
    public void TheBarsKeepToTheSafeAreaAndTheBottomOneFollowsTheAds() => Run(player =>
    {
        // The safe area starts one unit above the lower edge and is three units shorter than the
        // screen, which leaves two units at the top. Hence the top bar sits at -2 and the bottom
        // bar at 1.
        Screen.SafeArea = new Rect(0, Units.PixelsPerUnit, Screen.Width, Screen.Height - 3 * Units.PixelsPerUnit);
        Enter(player);
        var bottom = player.Find("MainScene/bottom").Transform;
        Assert.Equal(-2, player.Find("MainScene/top").Transform.LocalPosition.Y, 0.001f);

        AdManager.Instance.Run(0x100);
        player.Step(60);
        Assert.Equal(1, bottom.LocalPosition.Y, 0.001f);
        // The bottom bar is still raised after 60 steps and drops to exactly 0 with the next, so
        // the number of steps matters here.
        player.Step();
        Assert.Equal(0, bottom.LocalPosition.Y);
    });
}
