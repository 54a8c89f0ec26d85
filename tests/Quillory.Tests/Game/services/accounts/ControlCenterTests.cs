/*
 * Tests how messages from the control center's server and from pushes become dialogs and gifts,
 * and that each gift is paid once through restarts, kills and repeated delivery. Serving and
 * Asking form the server side: an encrypted reply on a loopback server, and run options that point
 * the game at it. InboxRun, PutGift and DeliverTheInbox form the push side, where files in an
 * inbox folder stand for waiting messages. A gift from a push is first owed on the disk, then
 * leaves the inbox, and is paid when used or else at the next start. Till.Held and OwedRewards.All
 * show the outcome.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Corvelle;
using Quillory.Backends;
using TesselPlatform.Store;

namespace Quillory.Tests;

public class ControlCenterTests
{
    /// <summary>
    /// Both ends need the same key: Serving encrypts the replies with it, and Asking hands it to
    /// the game through the settings.
    /// </summary>
    private const string ChannelKey = "0123456789abcdef";

    [Fact]
    public void SetsTheUserLevelAndDeliversEachGiftOnceAcrossARestart()
    {
        // The answer to the fetch of the return waits, so that the fetch is still under way when it is asked again.
        const int FetchOfTheReturn = 3;
        using var mayAnswerTheReturn = new ManualResetEventSlim();
        // The first two messages share an idx, so "Twin" must neither appear nor pay. That idx
        // ends in a lone surrogate, which is no valid text by itself, yet the mark made for it
        // must still be recognised after the restart.
        using var server = Serving(
            """
            {"userLv":4195328,"extra":1,"message":[
              {"idx":"7\ud800","title":"A+gift","desc":"Caf%C3%A9+time","item":"letter","amount":"3"},
              {"idx":"7\ud800","title":"Twin","item":"letter","amount":"3"},
              {"idx":"8","title":"Box","source":"shop","item":"hint_box","amount":"2"}]}
            """,
            holdUntil: request => request == FetchOfTheReturn ? mayAnswerTheReturn : null);
        using var run = new GameRun(Asking(server));
        run.Do(player =>
        {
            Platform.Init();
            player.Await(() => player.Sees("Café time\nLetter x 3"));
            Assert.True(Profile.IsBigMouth && player.Sees("A gift"));
            // The query is unescaped first and decrypted second, the reverse of how it was built,
            // to show that the version and the player's id travel encrypted.
            Assert.Equal(
                $"protocolVer=2.1&vid={Profile.VID}",
                Encryptor.Decrypt(UrlText.Unescape(server.Requests.Single().Target["/api/v1/profile?data=".Length..])));
            player.Snap("gift-message");
            player.Click("OK");
            player.WaitUntil(() => player.Sees("Hint Box x 2"));
            // Escape closes the box without using it, so the box is offered again after the
            // restart, while the letters accepted with OK are not.
            player.Hit(Key.Escape);
            player.Step(5);
            Assert.Single(server.Requests);
        });

        run.Restart();
        run.Do(player =>
        {
            Platform.Init();
            Assert.Equal(3, Wallet.GetItemCount(ItemId.Letter));
            player.Await(() => player.Sees("Hint Box x 2"));
            player.Click("OK");
            player.Step(5);

            player.Minimise();
            player.Restore();
            // Coming back to the game starts the third fetch, after one in each start. Its answer
            // is held back, so the call below falls into a running fetch and must not send a
            // fourth request.
            player.Await(() => server.Requests.Count == FetchOfTheReturn);
            ControlCenter.GetControlCenterInfo();
            mayAnswerTheReturn.Set();
            player.Await(() => !ControlCenter.isDataDownLoading);
            Assert.Equal(3, server.Requests.Count);
            Assert.Null(ModalDialog.Top);
            // The first gift left 3 letters, and the two boxes raised them to 9 and the clues to
            // 6. The third reply, with the same messages, added nothing.
            Assert.Equal((9, 6), (Wallet.GetItemCount(ItemId.Letter), Wallet.GetItemCount(ItemId.Clue)));
        });
    }

    [Fact]
    public void AGiftDuringTheLaunchOrInPlayReachesTheCountsOnScreen()
    {
        using var server = Serving("""
            {"userLv":1024,"message":[
              {"idx":"1","item":"gamemoney","amount":"50"},{"idx":"2","item":"letter","amount":"72"}]}
            """);
        GameRun.Once(Asking(server) with { Mode = StartMode.Game, TermsAgreed = true }, player =>
        {
            string[] gifts = ["coin x 50", "Letter x 72"];
            foreach (var gift in gifts)
            {
                // Escape leaves both gifts unused during the launch, which is why the same two can
                // be offered again when the game is restored in play.
                player.Await(() => player.Sees(gift));
                player.Hit(Key.Escape);
            }

            player.WaitForScene("PlayScene");
            player.Minimise();
            player.Restore();
            foreach (var gift in gifts)
            {
                player.Await(() => player.Sees(gift));
                player.Snap("gift-in-play");
                player.Click("OK");
            }

            player.Step(2);
            // The counts are read from the labels and not from the wallet, so a payment that did
            // not refresh the scene would fail here: 250 includes the 50 coins, and 77 the 72
            // letters.
            Assert.Equal("250", World.Find<MyCoin>()!.coinText.Text);
            Assert.Contains(World.FindAll<Item>(), button => button.itemCountText.Text == "77");
        });
    }

    [Theory]
    [InlineData("en-US", true, false, Profile.BIG_MOUTH)]
    [InlineData("de-DE", false, true, Profile.BIG_MOUTH)]
    [InlineData("de-DE", true, false, Profile.BIG_MOUTH)]
    [InlineData("de-DE", true, true, Profile.DEFAULT_USER_LV)]
    public void AsksNothingOfflineWithoutAnAddressOrInTheConsentRegion(
        string culture, bool isOnline, bool hasAddress, int level)
    {
        using var server = Serving("{}");
        var options = hasAddress ? Asking(server) : new RunOptions { Mode = StartMode.Modules };
        GameRun.Once(options with { Culture = culture }, _ =>
        {
            // Starting from a level other than the default makes a reset visible. Only the last
            // case resets it: online and with an address, but under a culture of the consent
            // region. Offline or without an address the level stays as it was.
            Profile.SetUserLv(Profile.BIG_MOUTH);
            App.IsNetworkReachable = isOnline;
            Platform.Init();
            Assert.False(ControlCenter.isDataDownLoading);
            Assert.Equal(level, Profile.UserLv);
        });
    }

    [Fact]
    public void AsksNothingOverPlainHttpBeyondThisMachine()
    {
        // This host is not the local machine, so the address is refused before any fetch begins,
        // and the log says why.
        Dictionary<string, string> settings =
            new() { [ControlCenter.UrlSetting] = "http://center.example", [Encryptor.KeySetting] = ChannelKey };
        GameRun.Once(new RunOptions { Mode = StartMode.Modules, Settings = settings }, player =>
        {
            Platform.Init();
            Assert.False(ControlCenter.isDataDownLoading);
            Assert.True(player.HasLogged("controlCenterUrl must be https"));
        });
    }

    [Fact]
    public void FollowsNoRedirect()
    {
        // This server would change the level and show "Hello" if it were ever reached. The 307
        // reply is treated as the answer itself, and its body cannot be decrypted, hence the
        // expected error and the unchanged level.
        using var elsewhere = Serving("""{"userLv":4195328,"message":[{"idx":"1","desc":"Hello"}]}""");
        using var server = new LoopbackServer(request => LoopbackReply.Redirect(307, elsewhere.Url + request.Target));
        GameRun.Once(Asking(server), player =>
        {
            var level = Profile.UserLv;
            Platform.Init();
            player.Await(() => !ControlCenter.isDataDownLoading);
            player.ExpectError("decrypt Fail");
            Assert.Equal((1, 0, level), (server.Requests.Count, elsewhere.Requests.Count, Profile.UserLv));
            Assert.Null(ModalDialog.Top);
        });
    }

    [Theory]
    [InlineData("""{"userLv":""", "JsonDeserializationException")]
    [InlineData("null", "json_parse_fail")]
    [InlineData("""{"userLv":1024,"message":[null,{"idx":"1"}]}""", "item_or_desc_is_null")]
    [InlineData("""{"userLv":1024,"message":[{"item":"sword","amount":"1"}]}""", "inventory_item_not_found")]
    [InlineData("""{"userLv":1024,"message":[{"item":"coin","amount":"4294967297"}]}""", "ControlCenter.ShowMessage")]
    [InlineData("""{"userLv":1024,"message":[{"item":"clue","amount":"-5"}]}""", "amount_is_Zero")]
    public void ABadReplyIsReportedAndShowsNothing(string reply, string error)
    {
        // Each reply arrives well encrypted, so the failure lies in its content: cut-off JSON, a
        // bare null, a message with neither item nor desc, an unknown item or a bad amount.
        // 4294967297 is 2^32 + 1, which would become a harmless-looking 1 if it were cut to 32
        // bits.
        using var server = Serving(reply);
        GameRun.Once(Asking(server), player =>
        {
            Platform.Init();
            player.Await(() => !ControlCenter.isDataDownLoading);
            player.ExpectError(error);
            Assert.Null(ModalDialog.Top);
        });
    }

    // A gift of less than none is not even shown; the others are, and pay nothing when OK finds them unsound.
    [Theory]
    [InlineData("gamemoney", "", "50", 150, null)]
    [InlineData("coin_pouch_pkg", "inventory", "2", 600, null)]
    [InlineData("coin", "", "-50", 100, "amount_is_Zero")]
    [InlineData("coin", "", "2147483600", 100, "cannot hold")]
    [InlineData("coin_pouch", "shop", "17179870", 100, "cannot hold")]
    [InlineData("coin", "vault", "5", 100, "UnSupported source")]
    public void AGiftIsGrantedOnlyWhenItIsSound(string item, string source, string amount, int coins, string? error) =>
        GameRun.Once(StartMode.Modules, player =>
        {
            var shipped = ShopCatalogue.CreateContext();
            // The shipped catalogue is extended by one inventory item, so that the row with source
            // "inventory" has a package to find.
            SceneObject.Create("wallet").Add(new TillbrookContext
            {
                inventoryItems = [.. shipped.inventoryItems, new InventoryItem { id = "coin_pouch_pkg" }],
                shopItems = shipped.shopItems,
            });
            // Every expected count includes these 100 coins: two pouches bring 500 and make 600.
            // With 2147483600 more the sum would pass the int limit of 2147483647, and 17179870
            // pouches at 250 coins come to 4294967500, which would wrap round to 204. Both must be
            // refused whole, leaving 100.
            Wallet.Gain(ItemId.Coin, 100, "test");

            // The idx names the wallet's own preference, which must survive the mark.
            ControlCenter.ShowAlert(
                new() { idx = WalletInstance.InventoryKey, item = item, source = source, amount = amount });
            var isShown = !amount.StartsWith('-');
            if (isShown)
                player.Click("OK");
            else
                Assert.Null(ModalDialog.Top);

            if (error is not null)
                player.ExpectError(error);
            Assert.Equal(coins, Wallet.GetItemCount(ItemId.Coin));
            if (isShown)
                Assert.StartsWith($"[\"coin\",{coins},", Preferences.GetString(WalletInstance.InventoryKey));
        });

    [Fact]
    public void PushesAreShownInTurnAndAnIdxSetsNoOtherPreference() => GameRun.Once(StartMode.Modules, player =>
    {
        Platform.Init();
        player.Await(() => FirebaseInitializer.FinishedCheckFirebase);
        var messaging = (LocalMessaging)Backend.Messaging;
        // The first push carries this gift without title or desc and shows nothing, so the first
        // text awaited below is the news. The third has the same idx with texts added, and it
        // alone pays the 4 clues.
        Dictionary<string, string> gift = new() { ["idx"] = "TAP_MODE", ["item"] = "clue", ["amount"] = "4" };
        messaging.Deliver(new PushMessage { Data = gift });
        messaging.Deliver(new PushMessage { Notification = new("News", "New levels") });
        messaging.Deliver(
            new PushMessage { Data = new Dictionary<string, string>(gift) { ["title"] = "Hi", ["desc"] = "Enjoy" } });

        foreach (var text in new[] { "New levels", "Enjoy\nClue x 4" })
        {
            player.WaitUntil(() => player.Sees(text));
            player.Click("OK");
        }

        player.Step(5);
        Assert.Equal(4, Wallet.GetItemCount(ItemId.Clue));
        Assert.False(Preferences.HasKey("TAP_MODE"));
    });

    // Pushes without an idx all share one.
    [Theory]
    [InlineData("spring", "summer")]
    [InlineData(null, null)]
    public void PushedGiftsShownOrWaitingAtAKillArePaidOnceAtTheNextStart(string? firstIdx, string? secondIdx)
    {
        using var run = new GameRun(Till.Saved);
        run.Do(player =>
        {
            player.Await(() => FirebaseInitializer.FinishedCheckFirebase);
            // The first gift will be on screen at the kill and the second waiting behind it, so
            // both states are covered. With two null idx values they must still count as two
            // gifts.
            foreach (var (idx, item, amount) in ((string?, string, string)[])
                [(firstIdx, ItemId.Clue, "4"), (secondIdx, ItemId.Letter, "2")])
            {
                Dictionary<string, string> gift = new()
                {
                    ["title"] = "Hi",
                    ["desc"] = "Enjoy",
                    ["item"] = item,
                    ["amount"] = amount,
                };
                if (idx is not null)
                    gift["idx"] = idx;
                ((LocalMessaging)Backend.Messaging).Deliver(new PushMessage { Data = gift });
            }

            player.WaitUntil(() => player.Sees("Enjoy\nClue x 4"));
        });
        // No OK was pressed, so nothing has been paid yet; what the next start pays can come only
        // from what was already on the disk.
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            Assert.Equal("coin 200, letter 2, clue 4", Till.Held);
            Assert.True(player.Sees("Kept for you from last time:\nClue Hint x 4, Letter Bulb x 2"));
            player.Step(5);
            Assert.Null(ModalDialog.Top);
        });
        // One more start shows that paying also cleared the debt: the amounts stay the same.
        run.Restart();
        Assert.Equal("coin 200, letter 2, clue 4", run.Get(_ => Till.Held));
    }

    // Killed at the first delivery, the game has read the inbox and owed no gift; at an acknowledgement, it has owed
    // that message's gift on the disk, and the message is still in the inbox. Two of the gifts come without an idx.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void GiftsInTheInboxArriveOnceEachWhereverAKillAtTheStartFalls(int acknowledgements)
    {
        using var run = InboxRun(out var inbox);
        // The amounts are powers of two, so the totals tell which gifts arrived: clues 1 + 2 + 4 =
        // 7 and letters 8 + 16 = 24. A lost or doubled gift would change a sum.
        foreach (var (name, idx, item, amount) in ((string, string?, string, int)[])
            [("a", "spring", ItemId.Clue, 1), ("b", "summer", ItemId.Clue, 2), ("c", "autumn", ItemId.Clue, 4),
                ("d", null, ItemId.Letter, 8), ("e", null, ItemId.Letter, 16)])
            PutGift(inbox, name, idx, item, amount);

        // Kept so that the starts after the kill use the ordinary messaging again and not the one
        // that stops.
        var options = run.Options;
        run.Options = options with
        {
            BeforeStart = () => Backend.Messaging = acknowledgements == 0
                ? KilledMessaging.AtFirstDelivery()
                : KilledMessaging.AtAcknowledgement(acknowledgements),
        };
        run.Start();
        run.Do(player => player.Await(() => ((KilledMessaging)Backend.Messaging).IsKilled));
        run.Kill();
        // The kill falls before the numbered acknowledgement takes its file away: at the first, 5
        // files are left, and at the fourth, 6 - 4 = 2.
        Assert.Equal(acknowledgements == 0 ? 5 : 6 - acknowledgements, Directory.GetFiles(inbox).Length);

        run.Options = options;
        Assert.Equal(("coin 200, letter 24, clue 7", 0), DeliverTheInbox(run, inbox));
    }

    // A subscriber is handed each message in place of its alert, and may use it, once or more, or not at all.
    [Theory]
    [InlineData(0, "coin 200")]
    [InlineData(2, "coin 200, clue 4")]
    public void APushHandedToASubscriberIsOwedOnTheDiskBeforeItLeavesTheInboxAndPaidOnce(int uses, string held)
    {
        using var run = InboxRun(out var inbox);
        PutGift(inbox, "a", "spring", ItemId.Clue, 4);
        run.Start();
        run.Do(player =>
        {
            ControlCenter.OnMessageArrived += msg =>
            {
                // With no use the wallet stays at 200 coins in this run, and the clues come at the
                // next start. With two uses the second must pay nothing, and neither must the next
                // start.
                for (var use = 0; use < uses; use++)
                    ControlCenter.UseMessage(msg);
            };
            player.Await(() => Directory.GetFiles(inbox).Length == 0);
            player.Step(5);
            Assert.Equal((held, null), (Till.Held, ModalDialog.Top));
        });
        run.Kill();
        run.Start();
        Assert.Equal(("coin 200, clue 4", 0), run.Get(PaidAtTheStart));
    }

    [Fact]
    public void APushComingAgainIsKnownAmongTheLastHundredOwed()
    {
        using var run = InboxRun(out var inbox);
        for (var gift = 0; gift < 101; gift++)
            PutGift(inbox, $"{gift:D3}", $"{gift}", ItemId.Clue, 1);
        var (oldest, newest) = (Path.Combine(inbox, "000.json"), Path.Combine(inbox, "100.json"));
        // Read before delivery removes the files, because the write time helps to tell a returning
        // message from a new one under the same name.
        var written = (File.GetLastWriteTimeUtc(oldest), File.GetLastWriteTimeUtc(newest));
        Assert.Equal(("coin 200, clue 101", 0), DeliverTheInbox(run, inbox));

        // As though their acknowledgements had never reached the disk: the oldest is no longer known, the newest is.
        // A file written anew under an old name is a new message.
        run.Kill();
        PutGift(inbox, "000", "0", ItemId.Clue, 1);
        PutGift(inbox, "100", "100", ItemId.Clue, 1);
        File.SetLastWriteTimeUtc(oldest, written.Item1);
        File.SetLastWriteTimeUtc(newest, written.Item2);
        PutGift(inbox, "050", "50", ItemId.Clue, 1);
        // 101 clues were paid before. Gift 0 has dropped out of the hundred remembered and pays
        // again, and gift 50 pays because its file has a new write time; gift 100 is still known.
        // That makes 101 + 2 = 103.
        Assert.Equal(("coin 200, clue 103", 0), DeliverTheInbox(run, inbox));
    }

    [Fact]
    public void GiftsThatCannotLeaveTheInboxArePaidOnceHoweverManyThereAre()
    {
        // More than the hundred messages that are remembered after payment, so a file that stays
        // in the inbox must be recognised by some other means than that limit allows.
        const int Gifts = 105;
        using var run = InboxRun(out var inbox);
        for (var gift = 0; gift < Gifts; gift++)
            PutGift(inbox, $"{gift:D3}", $"{gift}", ItemId.Clue, 1);
        // Files in the locked folder cannot be removed, so every start meets the same messages
        // again.
        using var locked = new LockedFolder(inbox);

        // The first start owes them, the second pays them, and the third has nothing to pay; every start has them all.
        (string Held, int Owed) paid = default;
        for (var start = 1; start <= 3; start++)
        {
            run.Start();
            paid = run.Get(player =>
            {
                var arrived = 0;
                FirebaseInitializer.OnMessageReceived += (_, _) => arrived++;
                player.Await(() => arrived == Gifts);
                return (Till.Held, OwedRewards.All.Count);
            });
            run.Quit();
        }

        // Each round overwrites the result, so this compares the third start, after which nothing
        // may be owed and nothing paid twice.
        Assert.Equal(("coin 200, clue 105", 0), paid);
        Assert.Equal(Gifts, Directory.GetFiles(inbox, "*.json").Length);
    }

    [Fact]
    public void APipeInTheInboxHoldsUpNoFrame()
    {
        using var run = InboxRun(out var inbox);
        // Reading a pipe blocks until something is written or it is closed, so a read on the
        // game's own thread would freeze the frames for up to 30 seconds.
        using var pipe = new StuckPipe(Path.Combine(inbox, "gift.json"), releaseAfter: TimeSpan.FromSeconds(30));
        run.Start();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            var tap = Stopwatch.StartNew();
            player.Click("OnClickSetting");
            player.WaitUntil(() => Scene.CurrentPopup()?.Name == SettingPopupHandler.PopupName);
            Assert.InRange(tap.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        });
        // Still unreleased, which proves that the first screen and the popup came while the pipe
        // was blocking.
        Assert.False(pipe.WasReleased);
    }

    [Fact]
    public void AMessageWithoutAGiftLeavesTheInboxWhenItIsUsedOrShowsNothing()
    {
        using var run = InboxRun(out var inbox);
        File.WriteAllText(Path.Combine(inbox, "news.json"), """{"notification":{"title":"News","body":"New levels"}}""");
        // A title alone gives nothing to show, so this message leaves the inbox without a dialog.
        // The news stays after Escape, returns at the next start and goes only with OK.
        File.WriteAllText(Path.Combine(inbox, "blank.json"), """{"data":{"idx":"1","title":"Hi"}}""");
        run.Start();
        run.Do(player =>
        {
            player.Await(() => player.Sees("New levels"));
            player.Hit(Key.Escape);
            player.Step(5);
        });
        Assert.Equal(["news.json"], Directory.GetFiles(inbox).Select(Path.GetFileName));

        run.Restart();
        run.Do(player =>
        {
            player.Await(() => player.Sees("New levels"));
            player.Click("OK");
            player.Step(5);
        });
        Assert.Empty(Directory.GetFiles(inbox));
    }

    /// <summary>A saved game, stopped, whose starts wait for nothing: a message at the start holds the first screen.</summary>
    private static GameRun InboxRun(out string inbox)
    {
        var run = new GameRun(Till.Saved);
        // Stopped here so that callers can fill the inbox first; they must call Start themselves.
        run.Quit();
        run.Options = run.Options with { Saved = null };
        inbox = Directory.CreateDirectory(Path.Combine(run.DataFolder, "services", LocalMessaging.InboxName)).FullName;
        return run;
    }

    /// <summary>The wallet, and the count of what is still owed, once the start has paid what was owed.</summary>
    /// <summary>Starts until the inbox is empty, then once more, and tells what the wallet holds and what is owed.</summary>
    private static (string Held, int Owed) DeliverTheInbox(GameRun run, string inbox)
    {
        run.Start();
        run.Do(player => player.Await(() => Directory.GetFiles(inbox).Length == 0));
        // Nobody presses OK in the start above, so its gifts are merely owed when the inbox is
        // empty. This second start pays them.
        run.Restart();
        return run.Get(PaidAtTheStart);
    }

    private static (string Held, int Owed) PaidAtTheStart(Player player)
    {
        // The start pays what is owed before a scene is current, so reading the wallet any earlier
        // could miss it.
        player.WaitUntil(() => Scene.CurrentScene() is not null);
        return (Till.Held, OwedRewards.All.Count);
    }

    private static void PutGift(string inbox, string name, string? idx, string item, int amount)
    {
        Dictionary<string, string> data = new()
        {
            ["title"] = "Hi",
            ["desc"] = "Enjoy",
            ["item"] = item,
            ["amount"] = $"{amount}",
        };
        if (idx is not null)
            data["idx"] = idx;
        File.WriteAllText(
            Path.Combine(inbox, $"{name}.json"), JsonSerializer.Serialize(new { data }, JsonSerializerOptions.Web));
    }

    /// <param name="holdUntil">By the request's number, from 1: what its answer waits for, if anything.</param>
    private static LoopbackServer Serving(string reply, Func<int, ManualResetEventSlim?>? holdUntil = null)
    {
        var key = Encoding.UTF8.GetBytes(ChannelKey);
        var answer = LoopbackReply.Text(Encryptor.Encrypt(reply, key, key));
        var asked = 0;
        return new LoopbackServer(_ =>
        {
            // The number is counted up only when holdUntil is given, since a null one skips its
            // arguments too. Interlocked keeps the numbers distinct if requests overlap, and the
            // limit on the wait stops a forgotten signal from blocking the server for good.
            holdUntil?.Invoke(Interlocked.Increment(ref asked))?.Wait(Patience.Limit);
            return answer;
        });
    }

    /// <summary>
    /// The indexer entries are added to the settings that RunOptions already has and do not replace
    /// them. Tests vary the result using "with".
    /// </summary>
    private static RunOptions Asking(LoopbackServer server) => new()
    {
        Mode = StartMode.Modules,
        Settings = { [ControlCenter.UrlSetting] = server.Url, [Encryptor.KeySetting] = ChannelKey },
    };
}
