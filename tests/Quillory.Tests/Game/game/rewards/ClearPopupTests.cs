/*
 * Checks the popups that follow a solved level: what a package pays, the hints it unlocks and the
 * celebration of a theme. Till sets up the player's purse and solves levels, then lists the gains
 * and what is held. Rewards are owed from the moment they are shown and paid by the button, or by
 * the next start if the game was killed in between. Tests about that hold a GameRun themselves and
 * go through Kill, Start and Restart, and the rest run in a single start.
 */
using static Quillory.Tests.RewardSteps;

namespace Quillory.Tests;

public class ClearPopupTests
{
    [Fact]
    public void ALevelInTheMiddlePaysNothingAndIgnoresTheBackKey() => Till.Run((player, till) =>
    {
        List<object?> results = [];
        // Level 1 is neither the first nor the last of its package, so the result is LEVEL and no
        // gain is recorded.
        Till.Solve(pack: 0, level: 1);
        var popup = player.Open<ClearPopupHandler>("ClearPopup", results: results);
        player.PressBack();
        player.Wait(0.4f);
        player.Snap("clear-level");
        Assert.Equal(("ClearPopup", "obj_levelclear"), (TopPopup, popup.ribbon.ImageName));
        player.Choose("Next");

        Assert.Equal([CLEAR.LEVEL], results);
        Assert.Empty(till.Gains);
        Assert.True(ClassicTavelinData.IsAlreadyClearCurrentLevel());
    });

    [Fact]
    public void SolvingAPackagesLastLevelLeadsThroughItsRewardsToTheLobby() =>
        Till.Run(new SavedGame { ClearedPacks = 1, ClearedLevels = 4 }, (player, _) =>
    {
        // Four levels of package 1 are saved as cleared, so index 4 is the one that completes it.
        player.EnterLevel(1, 4);
        player.SolvePuzzle();
        player.WaitForPopup("ClearPopup");
        player.Wait(1);
        player.Snap("clear-in-play");
        player.Choose("Continue");
        player.WaitUntil(() => Scene.CurrentScene()?.Name == "MainScene");
        player.Settle();
        // The player starts with 200 coins, and package 1 adds 50 and one letter.
        Assert.Equal("coin 250, letter 1", Till.Held);
        Assert.True(player.Sees("250"));
    });

    [Fact]
    public void APackagePaysOnceWhateverFollowsThePress()
    {
        using var run = new GameRun(Till.Saved);
        run.Do(player =>
        {
            var till = new Till();
            player.WaitForVideoOffer();
            Till.Solve(pack: 2, ^1);
            var popup = player.Open<ClearPopupHandler>("ClearPopup");
            player.Wait(3);
            player.Snap("clear-package-three");
            player.Click("Continue");
            // Calls the handler again after the press. A second payment would show as doubled
            // entries in the gains below.
            popup.OnClickNext();

            Assert.Equal(["coin 100 PACKCLEAR", "letter 2 PACKCLEAR", "twinkle 1 PACKCLEAR"], till.Gains);
            Assert.Equal(["PACKAGE_CLEAR coin 0", "PACKAGE_CLEAR letter 0", "PACKAGE_CLEAR twinkle 0"], till.Economy);
        });
        // The run is killed right after the payment, so what the next start holds must have come
        // from disk.
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            List<object?> results = [];
            player.WaitForVideoOffer();
            Till.Solve(pack: 2, ^1);
            var popup = player.Open<ClearPopupHandler>("ClearPopup", results: results);
            player.Wait(3);
            player.Snap("clear-again");
            // The package is already marked as cleared, so the popup changes its ribbon and offers
            // no reward, yet still reports PACKAGE as its result.
            Assert.Equal("obj_levelclear_already", popup.ribbon.ImageName);
            Assert.False(player.Sees("x100") || popup.rewardBtn.IsActive);
            player.Choose("Next");

            Assert.Equal([CLEAR.PACKAGE], results);
            // 200 coins at the start and 100 from the one payment. A second payment would make it
            // 400.
            Assert.Equal("coin 300, letter 2, twinkle 1", Till.Held);
        });
    }

    [Fact]
    public void RewardsOnScreenAtAKillArePaidOnceAtTheNextStart()
    {
        using var run = KilledOnPackageClear();
        run.Start();
        run.Do(player =>
        {
            player.Snap("owed-package");
            // Continue was not pressed before the kill, so the start itself paid the 50 coins and
            // the wand.
            Assert.Equal("coin 250, twinkle 1", Till.Held);
            Assert.True(player.Sees("Kept for you from last time:\nCoins x 50, Magic Wand x 1"));

            Till.Solve(pack: 0, ^1);
            var popup = player.Open<ClearPopupHandler>("ClearPopup");
            player.Wait(3);
            Assert.Equal("obj_levelclear_already", popup.ribbon.ImageName);
            player.Choose("Next");
            Assert.Equal("coin 250, twinkle 1", Till.Held);
        });
        // The debt was settled at the last start, so this one must neither pay again nor repeat
        // the message.
        run.Restart();
        Assert.Equal(("coin 250, twinkle 1", false), run.Get(player => (Till.Held, player.Sees("last time"))));
    }

    [Fact]
    public void AnUnsoundEntryBesideAPackagesRewardsLeavesThemToBePaidOnceAtTheNextStart()
    {
        // An owed entry with a negative count. Paying it would take 100 coins away, which the 250
        // expected below rules out.
        const string unsound = """{"kind":"DAILY_BONUS","subject":"2030-01-01 first","items":"""
            + """[{"item":"coin","count":-100,"source":"DAILY_BONUS","from":"DAILY_SPIN"}]}""";
        using var run = KilledOnPackageClear();
        // Cuts the closing bracket off the stored array, then adds a comma, the unsound entry and
        // a new bracket. This needs an array that already has an entry, which the killed run
        // provides.
        run.Options = new RunOptions
        {
            BeforeStart = () => Preferences.SetString(
                OwedRewards.StoredKey, Preferences.GetString(OwedRewards.StoredKey)[..^1] + "," + unsound + "]"),
        };
        run.Start();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            Assert.Equal("coin 250, twinkle 1", Till.Held);
            Assert.True(player.Sees("Kept for you from last time:\nCoins x 50, Magic Wand x 1"));
            // The sound entry is paid and gone from the list, while the unsound one is kept word
            // for word in SetAside.
            Assert.Empty(OwedRewards.All);
            Assert.Equal([unsound], OwedRewards.SetAside);
        });
        // Clears the hook, or the restart would add the unsound entry a second time.
        run.Options = new RunOptions();
        run.Restart();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            Assert.Equal(("coin 250, twinkle 1", false), (Till.Held, player.Sees("last time")));
            Till.Solve(pack: 0, ^1);
            var popup = player.Open<ClearPopupHandler>("ClearPopup");
            player.Wait(3);
            Assert.Equal("obj_levelclear_already", popup.ribbon.ImageName);
            player.Choose("Next");
            Assert.Equal("coin 250, twinkle 1", Till.Held);
            // The entry set aside outlasts a restart and another clear, without being paid or
            // dropped.
            Assert.Equal([unsound], OwedRewards.SetAside);
        });
    }

    [Fact]
    public void APackagePaidAtAStartRevealsItsHintNoMoreWhenItIsClearedAgain()
    {
        using var run = KilledOnPackageClear();
        run.Start();
        run.Do(player =>
        {
            Assert.Equal("coin 250, twinkle 1", Till.Held);
            // Waits until the start's own popups are gone, so that the top popup checked below can
            // only come from this clear.
            player.WaitForNoPopup();
            Till.Solve(pack: 0, ^1);
            var popup = player.Open<ClearPopupHandler>("ClearPopup");
            player.Wait(3);
            player.Snap("cleared-again-after-a-start-paid");
            Assert.Equal(("ClearPopup", "obj_levelclear_already"), (TopPopup, popup.ribbon.ImageName));
            Assert.False(player.Sees("New Item Unlocked!"));
            player.Choose("Next");
            Assert.Null(TopPopup);
        });
    }

    [Fact]
    public void APackagesRewardsReachTheDiskInTheWriteThatMarksItCleared() => Till.Run((player, _) =>
    {
        Till.Solve(pack: 2, ^1);
        player.Open<ClearPopupHandler>("ClearPopup");
        player.Wait(3);
        // Watching starts just before the press, so writes made while the popup opened do not
        // count.
        var saves = SavesOnDisk.Watch();
        player.Choose("Continue");

        var changed = saves.AssertChangedInOneWrite();
        var pack = Catalogue.Packs[2];
        // The purse, the last level and the package must all change in that write. Split over two,
        // a kill between them could leave a cleared package unpaid or a paid one open to be
        // cleared again. Other keys may change with them.
        Assert.Superset(
            new HashSet<string> { TesselPlatform.Store.WalletInstance.InventoryKey, pack.levels[^1].GetKey()!, pack.GetKey()! }, changed);
    });

    /// <summary>
    /// The hasty player presses Continue before the hint is revealed. The press must not skip it,
    /// and a second Continue is then needed to leave.
    /// </summary>
    [Theory]
    [InlineData(0, "Magic Wand!", false)]
    [InlineData(4, "Clue Hint", true)]
    public void ANewHintIsRevealedOnceEvenToAHastyPlayer(int pack, string hint, bool isHasty) => Till.Run((player, _) =>
    {
        player.WaitForVideoOffer();
        Till.Solve(pack, ^1);
        player.OpenPopup("ClearPopup");
        if (isHasty)
            player.Choose("Continue");
        player.WaitForPopup("NewItemPopup");
        player.Wait(0.5f);
        player.Snap($"unlock-{pack}");
        Assert.True(player.Sees(hint));
        player.Choose("Great");
        player.Wait(1);
        player.Snap($"clear-package-{pack}");
        player.Choose("Continue");
        Assert.Null(TopPopup);

        // The hint is known by now, so the clear popup stays on top for the whole wait.
        player.OpenPopup("ClearPopup");
        player.Wait(3);
        Assert.Equal("ClearPopup", TopPopup);
    });

    /// <summary>
    /// Places are measured inside the list, before its scale. Four rewards lie 5 / 3, about 1.667,
    /// apart from -2.5 to 2.5, and the list shrinks to 0.875. One or two keep full size.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 0f })]
    [InlineData(2, 1, new[] { -1.7f, 1.7f })]
    [InlineData(4, 0.875f, new[] { -2.5f, -0.833f, 0.833f, 2.5f })]
    public void RewardsSpreadEvenlyAfterAnEarlierRow(int count, float scale, float[] places) => Till.Run((player, _) =>
    {
        Till.Solve(pack: 2, ^1);
        var row = player.Open<ClearPopupHandler>("ClearPopup").rewarditemUI;
        var pack = Catalogue.Packs[2];
        (pack.rewardItem, pack.reward) = ([.. Enumerable.Repeat("clue", count)], new int[count]);
        // Opening the popup already laid out the package's own rewards. Widgets left over from
        // that row would add places to the list compared below.
        row.InitRewardItem();
        player.Wait(3);

        var shown = row.Object.GetAllBelow<RewardWidget>().Select(reward => reward.Transform.LocalPosition.X);
        Assert.Equal(places, shown.Select(x => MathF.Round(x, 3)).Order());
        Assert.Equal(scale, row.list.LocalScale.X);
    });

    /// <summary>
    /// A missing theme index stands for theme 0. Without a store address the shared text ends in
    /// the hashtag, and with one it ends in the link to the game's page there.
    /// </summary>
    [Theory]
    [InlineData(null, "UK", "", "#quillory")]
    [InlineData(5, "United States", "https://s.test/", " https://s.test/store/apps/details?id=com.corvelle.quillory")]
    public void AThemeIsCelebratedAndShared(int? theme, string name, string store, string ending) => GameRun.Once(
        new RunOptions { Saved = Till.Saved, Settings = { [ShowShareExt.StoreUrlSetting] = store } }, player =>
    {
        player.OpenPopup("ThemeClearPopup", theme);
        // Opening the popup is enough to mark the theme as celebrated, before any button is
        // pressed.
        Assert.True(ClassicTavelinData.IsShownThemeClear(theme ?? 0));
        player.Wait(2);
        player.Snap($"theme-{theme ?? 0}");
        Assert.True(player.Sees($"You're now\n{name} Vantor!"));

        player.Choose("Share");
        player.Choose("Copy text");
        player.Snap("theme-share");
        var shot = Pictures.Decode(File.ReadAllBytes(Path.Combine(App.DataFolder, "shot.png")))!;
        Assert.Equal((225, 400), (shot.Width, shot.Height));
        // Full opacity and more than a thousand colours show that the picture holds a drawn scene
        // and not an empty frame.
        Assert.True(shot.Pixels.All(pixel => pixel.A == 255) && shot.Pixels.Distinct().Count() > 1000);
        Assert.EndsWith(ending, player.Desktop.Clipboard);

        player.Choose("Close");
        player.PressBack();
        player.WaitForNoPopup();
    });

    /// <summary>A run killed while the first package's clear shows its rewards, which are owed then.</summary>
    private static GameRun KilledOnPackageClear()
    {
        // With four levels saved, index 4 is the last of package 0, and solving it clears the
        // package.
        var run = new GameRun(new SavedGame { ClearedLevels = 4 });
        run.Do(player =>
        {
            player.EnterLevel(0, 4);
            player.SolvePuzzle();
            player.WaitForPopup("ClearPopup");
            // Both amounts must be on screen before the kill, which then falls after the rewards
            // are owed and before Continue is pressed.
            player.WaitUntil(() => player.Sees("x50") && player.Sees("x1"));
        });
        run.Kill();
        // The run is handed over stopped: the caller starts it again and disposes it.
        return run;
    }
}
