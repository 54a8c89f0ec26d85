/*
 * Starts the game from different stored data and checks what the launch makes of it: the starter
 * grant, the sign-in token, consent, the loading tips, a broken catalogue, the tester's key and
 * the times stored on leaving. Tests about what survives hold a GameRun and end it with Quit, Kill
 * or Restart, changing the stored data between or during the runs. The others need a single run.
 * Settings that the launch itself reads are put in place before it reaches them.
 */
using Corvelle;
using Quillory.Backends;
using TesselPlatform.Store;

namespace Quillory.Tests;

public class LaunchTests
{
    private const string CatalogueAsset = "Data.Root.MASTER.bin";

    [Fact]
    public void ANewcomerIsGrantedOnceEvenAcrossACrashAndStartsInTheFirstLevel()
    {
        using var run = new GameRun(SavedGame.Newcomer);
        run.Do(ExpectStarterState);
        // The grant has to be on the disk before Kill, or the second start would be a first one
        // again. Granted twice, the player would have 400 coins and 10 letters instead of 200 and
        // 5.
        run.Do(_ => Assert.True(Preferences.Flush()));
        run.Kill();
        run.Start();
        run.Do(ExpectStarterState);

        static void ExpectStarterState(Player player)
        {
            Assert.Equal("PlayScene", Scene.CurrentScene()!.Name);
            Assert.Equal((200, 5), (Wallet.GetItemCount("coin"), Wallet.GetItemCount("letter")));
            Assert.Contains("bgm_lobby", player.Desktop.Sounds);
            Assert.True(AdManager.Instance.Running);
        }
    }

    [Fact]
    public void AReturningPlayerStartsInTheLobbyWithWhatWasStored() => GameRun.Once(
        new SavedGame { ClearedPacks = 3, ClearedLevels = 2, Coins = 80, Items = { ["clue"] = 2 } }, _ =>
    {
        Assert.Equal("MainScene", Scene.CurrentScene()!.Name);
        Assert.False(PlatformContext.Instance!.isFirstRun);
        // Just the saved 80 coins and no letters, so a returning player gets no starter grant.
        Assert.Equal([80, 0, 2], ((string[])["coin", "letter", "clue"]).Select(Wallet.GetItemCount));
        Assert.Equal((3, 2), (ClassicTavelinData.GetCurrentPackIdx(), ClassicTavelinData.GetCurrentLevelIdx()));
        Assert.True(ClassicTavelinData.IsPackClear(2));
    });

    // A mark that cannot be read is still the mark; a whole number of none says that no grant was made.
    [Theory]
    [InlineData("1e400", 80, 0)]
    [InlineData("\"x\"", 80, 0)]
    [InlineData("""{"float":"1.0"}""", 80, 0)]
    [InlineData("0", 280, 5)]
    public void ADamagedMarkOfTheFirstRunPaysNoGrantAgain(string damaged, int coins, int bulbs)
    {
        using var run = new GameRun(new SavedGame { Coins = 80 });
        // The game has to be stopped before the file is edited, so that the stored data is
        // complete and a running game does not write over the change.
        run.Quit();
        var file = Path.Combine(run.DataFolder, PreferencesStore.FileName);
        var stored = File.ReadAllText(file);
        // Replace does nothing when the text is not found, and the test would then run on
        // undamaged data. This fails first.
        Assert.Contains("\"INIT_COIN\": 1,", stored, StringComparison.Ordinal);
        File.WriteAllText(file, stored.Replace("\"INIT_COIN\": 1,", $"\"INIT_COIN\": {damaged},"));

        run.Start();
        // A mark of 0 lets the grant through, 80 + 200 = 280 coins and 5 letters. The damaged
        // marks leave the 80 coins and no letters.
        Assert.Equal((coins, bulbs), run.Get(_ => (Wallet.GetItemCount("coin"), Wallet.GetItemCount("letter"))));
    }

    [Fact]
    public void AnOldInstallLosesItsSignInTokenOnceAndADamagedMarkIsNoOldInstall()
    {
        using var run = new GameRun(new SavedGame());
        run.Do(_ =>
        {
            // Without this key the data looks like that of an old install, and the token lies in
            // the plain preferences. The restart has to drop it.
            Preferences.DeleteKey("FB_LOGOUT");
            Preferences.SetString("FB_TOKEN", "old");
        });
        run.Restart();
        Assert.Equal("none", run.Get(_ => MultiLogin.GetWhereLogin()));

        // This token comes after the clean-up, so the next restart has to keep it.
        run.Do(_ => Backend.ProtectedStore.SetString("FB_TOKEN", "new"));
        run.Restart();
        Assert.Equal("fb", run.Get(_ => MultiLogin.GetWhereLogin()));

        // The mark is now a text that is no number. It still counts as present, so the token stays
        // and the player remains signed in.
        run.Do(_ => Preferences.SetString("FB_LOGOUT", "seven"));
        run.Restart();
        Assert.Equal("fb", run.Get(_ => MultiLogin.GetWhereLogin()));
    }

    [Fact]
    public void TheLoadingScreenWaitsForConsent() => GameRun.Once(StartMode.Game, player =>
    {
        player.Wait(0.8f);
        player.Snap("launch-consent");
        Assert.Equal("Loading", EngineScenes.Active.Name);
        Assert.True(player.Sees(". . ."));
        // No tip has been chosen while consent is open, so the stored number of the tip is not
        // touched yet.
        Assert.False(Preferences.HasKey("EXPLANATION"));

        player.AgreeToTerms();
        player.WaitForScene("PlayScene");
    });

    /// <summary>
    /// The stored number is that of the last tip shown. After 0 comes 1, after 7 the count starts
    /// again at 0, and -5, which is no tip, leads to 1 just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Swipe or Tap")]
    [InlineData(7, 0, "Compete with other players")]
    [InlineData(-5, 1, "Swipe or Tap")]
    public void EachLaunchShowsTheNextTip(int last, int next, string tip) => GameRun.Once(StartMode.Game, player =>
    {
        Platform.IsTOSAgreed = true;
        // Has to be stored before the loading screen picks its tip. Consent is given in advance on
        // the line above, so that the dialog does not hold it up.
        Preferences.SetInt("EXPLANATION", last);
        player.WaitUntil(() => player.Sees(tip));
        player.Snap("launch-loading");
        Assert.Equal(next, Preferences.GetInt("EXPLANATION"));
    });

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("a letter changed")]
    public void ABrokenCatalogueIsExplainedAndTouchesNothing(string damage) => GameRun.Once(
        new RunOptions
        {
            BeforeStart = () =>
            {
                Platform.IsTOSAgreed = true;
                // The damage is worked out once, before the game starts, and the asset is then
                // registered under its own name to return it, or null for a missing one.
                var damaged = Damaged(Resources.LoadBytes(CatalogueAsset)!, damage);
                Resources.Register(CatalogueAsset, () => damaged);
            },
        },
        player =>
        {
            player.WaitUntil(() => player.Sees("missing or damaged"));
            player.Wait(0.5f);
            player.Snap("launch-broken");
            // Both ways out are tried over the four cases: the Escape key for the missing
            // catalogue and the button for the others.
            if (damage == "missing")
                player.Hit(Key.Escape);
            else
                player.Click("Quit");
            player.WaitUntil(() => App.IsQuitWanted);
            player.Quit();
            // The starter grant leaves this mark, so its absence shows that the launch stopped
            // before giving anything.
            Assert.False(Preferences.HasKey("INIT_COIN"));
            if (damage is "missing" or "cut short")
                player.ExpectError("cannot be read");
        });

    private static byte[]? Damaged(byte[] catalogue, string damage)
    {
        // The second row of the first level's board; a letter that is not in its answers still reads as a text.
        var row = "CNOI"u8;
        var copy = catalogue.ToArray();
        // Changes the last letter of the row, so CNOI becomes CNOX. The length stays the same, and
        // only the content is wrong.
        copy[catalogue.AsSpan().IndexOf(row) + row.Length - 1] = (byte)'X';
        return damage switch
        {
            "missing" => null,
            "empty" => [],
            "cut short" => catalogue[..5000],
            _ => copy,
        };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyAOpensTheSettingsOnlyForATesterWhoIsNotTyping(bool cheats) =>
        GameRun.Once(new SavedGame { Cheats = cheats }, player =>
        {
            // A focused text field takes the key as typing, so the settings must stay closed, for
            // a tester too.
            var field = Layouts.TextField("", at: default);
            field.Object.SetParent(Scene.CurrentScene());
            field.Focus();
            player.Hit(Key.A);
            Assert.False(Scene.IsPopupOpen());

            // Removed at once, so that the field no longer holds the focus when the next key is
            // hit.
            field.Object.DestroyNow();
            player.Hit(Key.A);
            // The second hit finds the settings open for a tester and must not close them again.
            player.Hit(Key.A);
            Assert.Equal(cheats, Scene.IsPopupOpen("SettingPopup"));
        });

    [Fact]
    public void LeavingAndComingBackBothRenewTheLastPlayTimeAndTheReminders() => GameRun.Once(new SavedGame(), player =>
    {
        player.Minimise();
        var left = Preferences.GetInt("LAST_PLAY_TIME");
        Assert.Equal(CommonFun.NowDateTimeToUnixTimeStamp(), left);

        player.Time.Advance(TimeSpan.FromDays(2));
        player.Restore();
        // Two days are 172,800 seconds, so coming back has to store the time anew and not keep the
        // one from leaving.
        Assert.Equal(left + 2 * 86400, Preferences.GetInt("LAST_PLAY_TIME"));
        // A fixed date, which rests on the day at which the run's own clock starts and on the two
        // days added above. Changing either one changes this text.
        Assert.Equal("2025/03/06 00:00:00", Preferences.GetString("DORMANT_DATE"));
    });
}
