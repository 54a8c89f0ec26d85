/*
 * Plays the store, the item packs and the boosters as a player would, then compares what the
 * popups show with what the wallet and the analytics record. The tests build on Till.Saved, so a
 * player holds 200 coins unless Coins is given. A Till records from its construction on, so it has
 * to exist before the purchase or reward under test. Popup results gather in a list passed to
 * Open, which shows how a popup closed as well as what it cost.
 */
using TesselPlatform.Store;

namespace Quillory.Tests;

public class ShopTests
{
    [Fact]
    public void TheShopShowsWhatIsHeldAndHidesItsOpenerMeanwhile() =>
        Till.Run(Till.Saved with { Items = new() { ["letter"] = 5, ["clue"] = 12, ["twinkle"] = 3 } }, (player, _) =>
    {
        var opener = player.Find("shop");
        player.Click(opener);
        player.WaitForPopup("StorePopup");
        player.Snap("shop");
        var shop = Scene.CurrentPopup()!.Require<StorePopupHandler>();
        Assert.Equal(("5", "12", "3"), (shop.letterText.Text, shop.clueText.Text, shop.twinkleText.Text));
        Assert.False(opener.IsActive || shop.facebooklike.IsActive);

        player.PressBack();
        player.WaitForNoPopup();
        Assert.True(opener.IsActive);
    });

    [Fact]
    public void ALikeIsPaidOnceAndUnlocksTheScreen() => GameRun.Once(
        new RunOptions { Saved = Till.Saved, Settings = { [StorePopupHandler.LikePageSetting] = "https://a.test/q" } },
        player =>
        {
            // GameRun.Once hands over just the player here, so the Till is made by hand, inside
            // the run and before the like that it must record.
            var till = new Till();
            player.Open<StorePopupHandler>("StorePopup").OnClickFacebookLike();
            Assert.True(Scene.IsLocked);
            player.Wait(2);
            player.Minimise();
            player.Restore();

            Assert.Equal([new Uri("https://a.test/q")], player.Desktop.Opened);
            Assert.Equal(["coin 500 FACEBOOK_LIKE_REWARD"], till.Gains);
            Assert.Equal((1, false), (Preferences.GetInt("FACEBOOK_LIKE"), Scene.IsLocked));
        });

    [Fact]
    public void APackIsSoldOnceForItsPriceAndOnlyToThoseWhoHaveIt()
    {
        using var run = new GameRun(Till.Saved with { Coins = 250 });
        run.Do(player =>
        {
            var till = new Till();
            List<object?> results = [];
            foreach (var (item, prices) in ((ITEM?, string)[])
                [(ITEM.TWINKLE, "200 1000 2000"), (ITEM.FROZENTIME, "150 750 1500"), (null, "100 500 1000")])
            {
                // Closing by Back adds one false to the results per pass, which gives the three
                // that stand before the final true.
                var labels = player.Open<ItemPopupHandler>("ItemPopup", item, results).prices;
                Assert.Equal(prices, string.Join(' ', labels.Select(label => label.Text)));
                player.PressBack();
                player.Settle();
            }

            var popup = player.Open<ItemPopupHandler>("ItemPopup", ITEM.CLUE, results);
            player.Snap("item-packs");
            // The 250 coins do not cover the third pack, so the store opens over the popup. Coming
            // back adds no result, because the item popup has not closed.
            player.Click("item3");
            player.WaitForPopup("StorePopup");
            player.PressBack();
            player.WaitForPopup("ItemPopup");
            player.Click("item2");
            // Calls the handler straight after the click has bought the pack; Gains must still
            // hold a single sale.
            popup.OnClickItem(player.Find("item2").Get<KitUIItem>());
            player.Settle();

            Assert.Equal([false, false, false, true], results);
            Assert.Equal(["clue 5 BUY_ITEM_clue", "coin 250 BUY_ITEM_clue"], till.Gains.Concat(till.Uses));
            Assert.Equal(["BUY_ITEM coin 1"], till.Economy);
            Assert.False(Scene.IsLocked);
        });
        run.Kill();
        run.Start();
        // The pack took all 250 coins, and Held leaves out items at 0, so no coin entry remains.
        Assert.Equal("clue 5", run.Get(_ => Till.Held));
    }

    [Fact]
    public void BoostersAreChosenBoughtAndUsed() =>
        Till.Run(Till.Saved with { Coins = 260, Items = new() { ["letter"] = 2 } }, (player, till) =>
    {
        List<object?> results = [];
        player.WaitForVideoOffer();
        var popup = player.Open<BoosterPopupHandler>("BoosterPopup", results: results);
        Assert.Equal((false, "Play"), (popup.freeBoosterBtn.IsActive, popup.playBtnText.Text));
        // The letter starts out chosen, as "Play" shows, so this click takes it out and the later
        // one puts it back.
        player.Click("letter");
        player.Wait(0.3f);
        player.Snap("boosters-none");
        Assert.True(player.Sees("Play without"));

        // Buying at once costs 150 of the 260 coins. The 110 left do not cover the twinkle, so its
        // click leads to the store.
        player.Click("frozentime");
        Assert.Contains("\"frozentime\",1", Preferences.GetString(WalletInstance.InventoryKey));
        player.Click("twinkle");
        player.WaitForPopup("StorePopup");
        player.PressBack();
        player.WaitForPopup("BoosterPopup");
        player.Click("letter");
        player.Wait(0.3f);
        player.Snap("boosters-two");
        player.Choose("Play");

        Assert.Equal([true], results);
        Assert.Equal("coin 110, letter 1", Till.Held);
        Assert.Equal(["coin 150 frozentime_MULTI", "letter 1 letter", "frozentime 1 frozentime"], till.Uses);
        Assert.Equal([0, 1, 1], InUse());

        // Opening the popup again clears the marks of the boosters in use.
        player.OpenPopup("BoosterPopup");
        Assert.Equal([0, 0, 0], InUse());

        static IEnumerable<int> InUse() =>
            ((string[])["twinkle", "letter", "frozentime"]).Select(id => Preferences.GetInt("booster_using_" + id));
    });
}
