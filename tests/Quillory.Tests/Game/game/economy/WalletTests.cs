/*
 * Checks how the wallet loads, bounds, stores and reports item counts, and how shop entries, store
 * links and the economy log behave beside it. Scripts run inside a GameRun; a test that needs a
 * second start keeps the run and restarts or kills it, so the second script sees what reached
 * Preferences. Open writes a text under the wallet's key and then creates the context that loads
 * it, so a callback meant to hear the load has to be attached before Open.
 */
using Corvelle;
using TesselPlatform.Store;

namespace Quillory.Tests;

public class WalletTests
{
    private const string Key = WalletInstance.InventoryKey;

    [Fact]
    public void TheWalletIsStoredOnPauseAndOnQuitButNotByAGain()
    {
        using var run = new GameRun(StartMode.Engine);
        run.Do(player =>
        {
            Platform.Init();
            Wallet.Gain(ItemId.Coin, 200, "TEST");
            Assert.False(Preferences.HasKey(Key));
            player.Minimise();
            // The pause has already stored the wallet, so the text read after Restore still shows
            // 0 letters. The 5 found by the second start were therefore stored while Restart
            // stopped the first one.
            Wallet.Gain(ItemId.Letter, 5, "TEST");
            player.Restore();
            Assert.Equal("""["coin",200,"letter",0,"clue",0,"twinkle",0,"frozentime",0]""", Preferences.GetString(Key));
        });
        run.Restart();
        run.Do(_ =>
        {
            Platform.Init();
            Assert.Equal((200, 5), (Wallet.GetItemCount(ItemId.Coin), Wallet.GetItemCount(ItemId.Letter)));
        });
    }

    /// <summary>
    /// The text is a flat list of id and count pairs. Without a usable pair, coin falls back to its
    /// starting 7, and pass, which is infinite, is written as 2147483647. An id outside the
    /// catalogue ("gone") is dropped without counting as damage. A null count, a count given as
    /// text, an id with no count or a number beyond int does count as damage, yet "12" is still
    /// read as 12.
    /// </summary>
    [Theory]
    [InlineData("", """["coin",7,"pass",2147483647]""", false)]
    [InlineData("""["key",1,"coin",120,"gone",3]""", """["coin",120,"pass",2147483647,"key",1]""", false)]
    [InlineData("""["coin",12""", """["coin",7,"pass",2147483647]""", true)]
    [InlineData("""{"coin":12}""", """["coin",7,"pass",2147483647]""", true)]
    [InlineData("""["key",null,"coin","12","pass"]""", """["coin",12,"pass",2147483647]""", true)]
    [InlineData("""["coin",99999999999]""", """["coin",7,"pass",2147483647]""", true)]
    public void ALoadKeepsWhatItCanAndSetsDamagedTextAside(string stored, string saved, bool isDamaged) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            var loads = 0;
            Wallet.loadingDoneCallback += () => loads++;
            Open(stored);

            Assert.True(Wallet.Save());
            Assert.Equal((saved, 1), (Preferences.GetString(Key), loads));
            Assert.Equal(isDamaged ? stored : "", Preferences.GetString(WalletInstance.DamagedKey));
        });

    [Theory]
    [InlineData("[\"coin\",")]
    [InlineData(80)]
    public void AWalletThatCannotBeReadIsToldOnce(object damaged)
    {
        const string Told = "Your coins and items could not be read";
        using var run = new GameRun(new RunOptions
        {
            Saved = new SavedGame { Coins = 80 },
            BeforeStart = () =>
            {
                // A number under the key covers a value of the wrong type; it has to end up under
                // DamagedKey as the text "80".
                if (damaged is int number)
                    Preferences.SetInt(Key, number);
                else
                    Preferences.SetString(Key, (string)damaged);
            },
        });
        run.Do(player =>
        {
            Assert.True(player.Sees(Told));
            Assert.Equal(0, Wallet.GetItemCount(ItemId.Coin));
            Assert.Equal($"{damaged}", Preferences.GetString(WalletInstance.DamagedKey));
            // Kill gives the run no orderly stop, so the damaged text and its copy are flushed
            // here to be there for the second start.
            Assert.True(Preferences.Flush());
        });

        // The wallet was not saved since, and the same text is found again.
        run.Kill();
        // The new options have no BeforeStart, so the second start reads what the first one left
        // and not a freshly written value.
        run.Options = new RunOptions();
        run.Start();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            Assert.False(player.Sees(Told));
            Assert.Equal(0, Wallet.GetItemCount(ItemId.Coin));
        });
    }

    /// <summary>
    /// A count of -1 means infinite and is moved by neither gain nor use. Int.MaxValue is the
    /// stored form of infinite, so a finite count stops one below it: 2147483642 + 5 gives
    /// 2147483646, and 200 + int.MaxValue ends there too instead of overflowing. Using 30 of 20
    /// succeeds and leaves 0, while using 1 of 0 fails.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 50, true)]
    [InlineData(20, -30, 0, true)]
    [InlineData(0, -1, 0, false)]
    [InlineData(-1, -5, -1, true)]
    [InlineData(-1, 5, -1, true)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue - 1, true)]
    [InlineData(200, int.MaxValue, int.MaxValue - 1, true)]
    public void ACountStaysBetweenNoneAndInfinite(int held, int change, int after, bool succeeds) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            Open($"""["coin",{held}]""");
            if (change > 0)
                Wallet.Gain("coin", change, "TEST");
            else
                Assert.Equal(succeeds, Wallet.Use("coin", -change, "TEST"));
            Assert.Equal(after, Wallet.GetItemCount("coin"));
        });

    [Fact]
    public void MovesAreAnnouncedAndLoggedWithTheirSource() => GameRun.Once(StartMode.Engine, _ =>
    {
        Open("");
        var events = EventRecorder.Attach().Events;
        List<string> changes = [];
        Wallet.itemChangedCallback += (item, delta) => changes.Add($"{item.id} {delta}");
        Profile.LastStageName = "stage";

        Wallet.Gain("key", 3, "GIFT", 0.125f);
        Wallet.Use("key", 1, "DOOR");
        // Pass is infinite, so its use must add neither a callback entry nor a log line. In the
        // lines below, the first number is the amount moved and the second is the count
        // afterwards: 3 keys gained leave 3, 1 used leaves 2.
        Wallet.Use("pass", 1, "GATE");

        Assert.Equal(["key 3", "key -1"], changes);
        Assert.Equal(
            ["Tillbrook_Earn: key 3 3 stage GIFT 0.12", "Tillbrook_Use: key 1 2 stage DOOR 0"],
            events.Where(line => line.StartsWith("Tillbrook", StringComparison.Ordinal)));
    });

    [Fact]
    public void MisuseIsLoggedAndCannotWipeTheStoredWallet() => GameRun.Once(StartMode.Engine, player =>
    {
        // No wallet exists before Open, so Save has to report failure and log it instead of
        // throwing.
        Assert.False(Wallet.Save());
        player.ExpectError("Wallet.current is null");

        Open("""["coin",50]""");
        Assert.False(Wallet.Use("key", 1, "TEST"));
        player.ExpectError("Use of non-existing item [key]");
        Wallet.Gain("stray", 2, "TEST");
        player.ExpectError("Inventory_Item_Not_Found");

        // This wallet was never loaded, so saving it would replace the stored items with nothing.
        // The text checked below still holds coin 50, and also the 2 stray, which shows that an id
        // outside the catalogue is kept once it has been gained.
        Wallet.current = new WalletInstance(TillbrookContext.Instance!);
        Assert.False(Wallet.Save());
        player.ExpectError("Can't Save non initialized Wallet");
        Assert.Equal("""["coin",50,"pass",2147483647,"stray",2]""", Preferences.GetString(Key));
    });

    [Fact]
    public void TheOldBalanceMovesOnlyIntoAnEmptyItem() => GameRun.Once(StartMode.Engine, _ =>
    {
        Open("""["coin",0]""");
        Preferences.SetInt("wallet_balance", 40);
        Wallet.MigrationFromBalanceToInventory("coin");
        // The second call must change nothing; moving the balance again would make 80.
        Wallet.MigrationFromBalanceToInventory("coin");
        Assert.Equal(40, Wallet.GetItemCount("coin"));
    });

    [Theory]
    [InlineData(ItemType.Cash2Item, "Go@Lobby.Open", "buy buy buy")]
    [InlineData(ItemType.Action2Item, "Go@Lobby.Open", "Go Lobby Open")]
    [InlineData(ItemType.Action2Item, "v1.2@Lobby.Open", "v1.2 Lobby ")]
    public void AnActionEntryIsSplitIntoItsParts(ItemType type, string text, string parts) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var entry = new ShopItem { id = "offer", type = type, productId = text };
            Assert.Equal(parts, $"{entry.GetBuyButtonName()} {entry.GetActionTarget()} {entry.GetActionMethod()}");
            if (parts.EndsWith(' '))
                player.ExpectError("ShopItem offer");
        });

    [Theory]
    [InlineData("GoogleStore")]
    [InlineData("AppleStore")]
    [InlineData("AmazonStore")]
    [InlineData("WindowsStore")]
    public void AStoreLinkEndsInANoticeAndIsNoLeave(string store) => GameRun.Once(StartMode.Engine, player =>
    {
        // The store is configured before the start. Opening its link must leave neither a presence
        // entry nor a recover point, as the player stays in the game.
        PlatformFixture.Configure(store);
        var presence = PlatformFixture.Start();
        Tillbrook.OpenStore(null, reviewPage: true);
        player.Step(3);

        Assert.True(player.Sees("no app store"));
        Assert.Empty(presence);
        Assert.Null(PlatformContext.Instance!.recoverPoint);
    });

    [Fact]
    public void TheEconomyLogValuesMovesAndKeepsCheatersOut() => GameRun.Once(StartMode.Engine, player =>
    {
        var events = EventRecorder.Attach().Events;
        // Expected lines end in 0 for supply or 1 for consumption, then a value: 200 coins give 82
        // and 100 LetterCoin give 41, both 0.41 apiece. Box yields -3 for a count of 3, and a
        // count of 0 sends nothing. Once the cheat bit is set, the move shows up in the local log
        // but not among the events.
        EconomyLog.SendEconomyLog(LOG_FROM.FOR_STARTER, LOG_TYPE.SUPPLY, "coin", 200);
        EconomyLog.SendEconomyLog(LOG_FROM.BUY_ITEM, LOG_TYPE.CONSUMPTION, "LetterCoin", 100);
        EconomyLog.SendEconomyLog(LOG_FROM.ON_PLAYING, LOG_TYPE.CONSUMPTION, "frozentime", 2);
        EconomyLog.SendEconomyLog(LOG_FROM.DAILY_SPIN, LOG_TYPE.SUPPLY, "box", 3);
        EconomyLog.SendEconomyLog(LOG_FROM.DAILY_SPIN, LOG_TYPE.SUPPLY, "coin", 0);
        Profile.SetUserLv(Profile.ENABLE_CHEAT);
        EconomyLog.SendEconomyLog(LOG_FROM.BONUS_WORD, LOG_TYPE.SUPPLY, "clue", 1);

        Assert.Equal(
            [
                "Economy: FOR_STARTER coin 0 82", "Economy: BUY_ITEM LetterCoin 1 41",
                "Economy: ON_PLAYING frozentime 1 99", "Economy: DAILY_SPIN box 0 -3",
            ],
            events);
        Assert.True(player.HasLogged("==== Economy : BONUS_WORD / clue / 0 / 20.63"));
    });

    /// <summary>
    /// Stores the text before adding the context, because adding it starts the load. The three
    /// items cover a plain one with no starting count, a consumable that starts at 7 and an
    /// infinite one.
    /// </summary>
    private static void Open(string stored)
    {
        Preferences.SetString(Key, stored);
        SceneObject.Create("store").Add(new TillbrookContext
        {
            inventoryItems =
            [
                new() { id = "key" },
                new() { id = "coin", count = 7, consumable = true },
                new() { id = "pass", count = -1, consumable = true },
            ],
        });
    }
}
