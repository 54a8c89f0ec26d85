/*
 * Checks the list of rewards that are owed to the player and stored in Preferences until they are
 * paid into the wallet. Owe adds an entry, Take pays one, and TakeAll pays whatever is sound; text
 * that cannot be read moves to a separate damaged list instead of being lost. A start of the game
 * pays what is owed and tells the player in a notice, which has to survive a kill until a frame
 * has shown it. Tests plant raw text under StoredKey, or kill and restart a run, then compare the
 * wallet, which starts at 200 coins.
 */
namespace Quillory.Tests;

public class OwedRewardsTests
{
    private const string Prize =
        """{"kind":"DAILY_BONUS","subject":"2030-01-01 first","items":[{"item":"coin","count":50,"source":"DAILY_BONUS"}]}""";

    private const string Unsound =
        """{"kind":"DAILY_BONUS","subject":"","items":[{"item":"coin","count":-100,"source":"DAILY_BONUS"}]}""";

    // The disk of the start under watch; each run has its own copy of this class, and so of this field.
    private static SavesOnDisk? watch;

    [Theory]
    [InlineData("seven")]
    [InlineData("""{"kind":"DAILY_BONUS","subject":"","items":[]}""")]
    public void ATextThatIsNoListIsSetAsideWholeAndPaysNothing(string stored) => Till.Run((player, _) =>
    {
        Preferences.SetString(OwedRewards.StoredKey, stored);
        Assert.Empty(OwedRewards.TakeAll());
        Assert.Equal([stored], OwedRewards.SetAside);
        // The damaged key holds a JSON list of strings, so the stored text is expected there as
        // one quoted and escaped element.
        Assert.Equal($"[{JsonText(stored)}]", Preferences.GetString(OwedRewards.DamagedKey));
        Assert.False(Preferences.HasKey(OwedRewards.StoredKey));
        Assert.True(player.HasLogged($"Error loading {OwedRewards.StoredKey}"));
        Assert.Equal("coin 200", Till.Held);
    });

    /// <summary>
    /// Each row breaks one rule, such as a missing subject, an unknown kind or item, a negative
    /// count or an empty item list. The number 4294967300 is 2^32 + 4, so cutting it down to 32
    /// bits would give 4, the valid number of BONUS_WORD; it has to be refused instead.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("7")]
    [InlineData("""{"kind":"DAILY_BONUS","items":[]}""")]
    [InlineData("""{"kind":"","subject":"","items":[]}""")]
    [InlineData("""{"kind":"SOMETHING_NEW","subject":"","items":[{"item":"coin","count":5,"source":"x"}]}""")]
    [InlineData(Unsound)]
    [InlineData("""{"kind":"DAILY_BONUS","subject":"","items":[{"item":"coin","count":5,"source":"x","from":"NO"}]}""")]
    [InlineData(
        """{"kind":"DAILY_BONUS","subject":"","items":[{"item":"coin","count":5,"source":"x","from":4294967300}]}""")]
    [InlineData("""{"kind":"DAILY_BONUS","subject":"","items":[{"item":"","count":5,"source":"x"}]}""")]
    [InlineData("""{"kind":"DAILY_BONUS","subject":"","items":[{"item":"diamond","count":5,"source":"x"}]}""")]
    [InlineData("""{"kind":"DAILY_BONUS","subject":"","items":[]}""")]
    public void AnUnsoundEntryCostsOnlyItself(string entry) => Till.Run((player, till) =>
    {
        // The bad entry stands before the good one, so reading has to go on past it for the prize
        // to be paid.
        Preferences.SetString(OwedRewards.StoredKey, $"[{entry},{Prize}]");

        Assert.Equal(["DAILY_BONUS 2030-01-01 first"], OwedRewards.TakeAll().Select(Name));
        Assert.Equal([entry], OwedRewards.SetAside);
        Assert.Equal(["coin 50 DAILY_BONUS"], till.Gains);
        Assert.Equal("coin 250", Till.Held);
        Assert.False(Preferences.HasKey(OwedRewards.StoredKey));
        Assert.True(player.HasLogged($"Error loading {OwedRewards.StoredKey}"));
    });

    [Fact]
    public void WhatIsSetAsideIsKeptBesideWhatWasSetAsideBefore() => Till.Run((_, _) =>
    {
        // An older version kept one text there as it was stored.
        Preferences.SetString(OwedRewards.DamagedKey, "[{\"kind\":");
        Preferences.SetString(OwedRewards.StoredKey, $"[{Unsound},{Prize},null]");
        // Reading All is enough to move the bad entries aside; nothing is paid here. The order of
        // the final list shows that later finds are added behind earlier ones.
        Assert.Single(OwedRewards.All);
        Preferences.SetString(OwedRewards.StoredKey, "seven");
        Assert.Empty(OwedRewards.All);

        Assert.Equal(["[{\"kind\":", Unsound, "null", "seven"], OwedRewards.SetAside);
    });

    [Theory]
    [InlineData("\"BONUS_WORD\"")]
    [InlineData("\"bonus_word\"")]
    [InlineData("\"4\"")]
    [InlineData("4")]
    public void AnItemsPlaceIsReadByItsNameInAnyCaseOrByItsNumber(string from) => Till.Run((_, _) =>
    {
        var item = $$"""{"item":"coin","count":5,"source":"x","from":{{from}}}""";
        Preferences.SetString(OwedRewards.StoredKey, $$"""[{"kind":"DAILY_BONUS","subject":"","items":[{{item}}]}]""");

        var owed = Assert.Single(OwedRewards.All);
        Assert.Equal(LOG_FROM.BONUS_WORD, Assert.Single(owed.items).from);

        // Owing another reward writes the list anew, and the place is then stored by name even if
        // it was read as a number or in lower case.
        OwedRewards.Owe(owed with { subject = "again" });
        var stored = Preferences.GetString(OwedRewards.StoredKey);
        Assert.Contains("\"from\":\"BONUS_WORD\"", stored, StringComparison.Ordinal);
    });

    [Fact]
    public void EachKindHasANameOfItsOwn() => GameRun.Once(StartMode.Engine, _ =>
    {
        var names = OwedKind.All.Select(kind => kind.Name).ToList();
        Assert.Equal(names.Distinct(), names);
        Assert.All(OwedKind.All, kind => Assert.Same(kind, OwedKind.Named(kind.Name)));
    });

    [Fact]
    public void ASumPastTheRangeOfItsCountsIsStillTold() => Till.Run((_, _) =>
    {
        // Each count fits an int, whose largest value is 2147483647, but the two together make
        // 4000000000, so the sum has to be formed in a wider type.
        OwedItem[] half = [new(ItemId.Coin, 2_000_000_000, "x"), new(ItemId.Twinkle, 1, "x")];
        List<OwedReward> rewards = [new(OwedKind.WheelPrize, "a", half), new(OwedKind.WheelPrize, "b", half)];
        Assert.Equal("Coins x 4000000000, Magic Wand x 2", OwedRewards.Describe(rewards));
    });

    [Fact]
    public void AStartThatPaysMoreThanACountHoldsSaysSo()
    {
        var entry = Prize.Replace("\"count\":50", "\"count\":2000000000", StringComparison.Ordinal);
        using var run = new GameRun(new RunOptions
        {
            Saved = Till.Saved,
            BeforeStart = () => Preferences.SetString(OwedRewards.StoredKey, $"[{entry},{entry}]"),
        });
        run.Do(player =>
        {
            Assert.True(player.Sees("Kept for you from last time:\nCoins x 4000000000"));
            Assert.Empty(OwedRewards.All);
        });
    }

    [Fact]
    public void TakingPutsThePaymentBesideTheRemovalForWhicheverSaveComesNext()
    {
        using var run = new GameRun(Till.Saved);
        run.Do(_ =>
        {
            OwedRewards.Owe(new(OwedKind.WheelPrize, "test", [new(ItemId.Coin, 40, "DAILY_BONUS")]));
            Preferences.Flush();
            // The first Take pays and removes the entry, so the second finds nothing. If the next
            // save held only the payment, the start after the kill would pay again and show 280
            // coins with a notice.
            Assert.NotNull(OwedRewards.Take(OwedKind.WheelPrize, "test"));
            Assert.Null(OwedRewards.Take(OwedKind.WheelPrize, "test"));
            Preferences.Flush();
        });
        run.Kill();
        run.Start();
        Assert.Equal(("coin 240", false), run.Get(player => (Till.Held, player.Sees("last time"))));
    }

    /// <summary>
    /// No wallet is loaded in this mode, so neither Take nor TakeAll may remove the entry. A
    /// removal without payment would lose the reward.
    /// </summary>
    [Fact]
    public void WhatCannotBePaidIntoAWalletThatIsNotLoadedStaysOwed() => GameRun.Once(StartMode.Modules, player =>
    {
        OwedRewards.Owe(new(OwedKind.FreeItem, "free", [new(ItemId.Letter, 1, "FREE_BOOSTER")]));
        Assert.Null(OwedRewards.Take(OwedKind.FreeItem, "free"));
        Assert.Empty(OwedRewards.TakeAll());
        Assert.Single(OwedRewards.All);
        Assert.Null(OwedRewards.Notice);
        Assert.True(player.HasLogged("Letter Bulb x 1 stays owed"));
    });

    [Fact]
    public void AKillBeforeTheNoticeOfAStartsPaymentShowsLeavesItForTheNextStart()
    {
        using var run = new GameRun(new RunOptions
        {
            Saved = Till.Saved,
            BeforeStart = () =>
            {
                Preferences.SetString(OwedRewards.StoredKey, $"[{Prize}]");
                Preferences.Flush();
                watch = SavesOnDisk.Watch();
            },
        });

        // The disk as the write that paid left it, which is where a kill before the first frame leaves the game.
        var paid = run.Get(_ => PreferencesFormat.Write(watch!.States.Skip(1)
            .First(state => !state.ContainsKey(OwedRewards.StoredKey))));
        // The file is replaced after the kill and before the next start, so nothing the first run
        // saved later can show through.
        run.Kill();
        File.WriteAllBytes(Path.Combine(run.DataFolder, PreferencesStore.FileName), paid);
        ThePrizeIsToldOnceMore(run);
    }

    /// <summary>
    /// A notice that exists in the scene does not count as told while the screen is dark, even when
    /// the preferences have been flushed since.
    /// </summary>
    [Fact]
    public void AKillBeforeAFrameHasShownTheNoticeLeavesItForTheNextStart()
    {
        using var run = new GameRun(new RunOptions
        {
            Saved = Till.Saved,
            IsScreenDark = true,
            BeforeStart = () => Preferences.SetString(OwedRewards.StoredKey, $"[{Prize}]"),
        });

        // The notice is up and all before it is on the disk, but the screen is still black.
        run.Do(player =>
        {
            Assert.True(player.Sees("Kept for you from last time"));
            Assert.True(Preferences.Flush());
        });
        run.Kill();
        ThePrizeIsToldOnceMore(run);
    }

    // The start after a kill tells the prize that the last one paid, and the start after that tells nothing.
    private static void ThePrizeIsToldOnceMore(GameRun run)
    {
        // Fresh options drop the BeforeStart step that planted the prize, which would otherwise be
        // owed anew at each start, and also the dark screen.
        run.Options = new RunOptions();
        run.Start();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            // The prize was paid before the kill, so 200 + 50 stays at 250; a second payment would
            // make it 300. Only the telling is repeated.
            Assert.Equal("coin 250", Till.Held);
            Assert.True(player.Sees("Kept for you from last time:\nCoins x 50"));
        });
        run.Restart();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            Assert.Equal(("coin 250", false), (Till.Held, player.Sees("last time")));
        });
    }

    private static string Name(OwedReward reward) => $"{reward.kind} {reward.subject}";

    private static string JsonText(string text) =>
        System.Text.Json.JsonSerializer.Serialize(text, new System.Text.Json.JsonSerializerOptions
        {
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
}
