/*
 * Checks the coin counter together with the wallet behind it, a booster button and the shop.
 * WithCounter stages a board holding the counter and one item priced at 30, plus probe popups for
 * the shop and the free reward, and enters it before the script runs. Stored coins and the number
 * on the label are compared separately, because the label lags behind while coins fly.
 */
using Corvelle;
using TesselPlatform.Store;

namespace Quillory.Tests;

public class CoinCounterTests
{
    [Fact]
    public void GainedCoinsAreStoredAtOnceAndCountedWhenTheyHaveFlownIn() => WithCounter(990, (player, counter) =>
    {
        counter.GainCoin(250, "test", player.Find("letter"), isGainAni: true);
        Assert.Contains("\"coin\",1240", Preferences.GetString(WalletInstance.InventoryKey));
        // Halfway through the flight the wallet already holds 990 + 250 = 1240, but the label
        // waits for the five coins to arrive.
        player.Wait(0.55f);
        player.Snap("coins-flying");
        Assert.Equal((5, "990"), (CVPool.GetUsingItems("movecoin").Count, counter.coinText.Text));

        player.Wait(1.4f);
        Assert.Equal((0, "1,240"), (CVPool.GetUsingItems("movecoin").Count, counter.coinText.Text));
        Assert.Contains("coin", player.Desktop.Sounds);
    });

    [Fact]
    public void AFlightThatIsCutShortLeavesNoCoinsBehind() => WithCounter(0, (player, counter) =>
    {
        counter.GainCoin(10, "test", player.Find("letter"), isGainAni: true);
        player.Wait(0.35f);
        // Switching the counter off interrupts the flight. Once it is back on, the label has to
        // show the full amount and no coin may be left hanging in the list.
        counter.Object.SetActive(false);
        player.Step();
        counter.Object.SetActive(true);
        Assert.Equal("10", counter.coinText.Text);
        Assert.Empty(counter.coinlist.Object.GetAllBelow<MoveCoin>());
    });

    [Fact]
    public void AnItemShowsItsCountUntilItIsUsedUpAndThenItsPrice() => WithCounter(40, (player, counter) =>
    {
        var item = player.Find("letter").Require<Item>();
        counter.GainItem("letter", 1, "test");
        item.DisplayCurrentCount("letter");
        Assert.Equal("1", item.Object.GetAllBelow<Label>().Single().Text);

        counter.UseItem("letter", "test");
        item.DisplayCurrentCount("letter");
        Assert.Equal("30", item.Object.GetAllBelow<Label>().Single().Text);

        // The item is used up, so it is paid for at its price: 40 - 30 leaves 10, on the label and
        // in storage.
        counter.UseCoin(item.GetItemCoin(), "test");
        Assert.Equal("10", counter.coinText.Text);
        Assert.Contains("\"coin\",10", Preferences.GetString(WalletInstance.InventoryKey));
    });

    /// <summary>
    /// The offer starts below 100 coins. At 99 closing the shop brings up the free reward popup,
    /// and the callback waits until that one is closed too.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(99, true)]
    public void APoorPlayerIsOfferedAVideoBeforeTheShopCountsAsClosed(int coins, bool isOffered) =>
        WithCounter(coins, (player, counter) =>
        {
            AdManager.Instance.Run(AdManagerMode.Video);
            player.Await(() => AdManager.Instance.IsPossibleToShowVideo());
            // While a hint is in use the shop button does nothing, so no popup may be open after
            // the click.
            TavelinData.isUsingHint = true;
            player.Click("shop");
            Assert.False(Scene.IsPopupOpen());
            TavelinData.isUsingHint = false;

            var closings = 0;
            counter.ShowStore(() => closings++);
            Close("StorePopup");
            Assert.Equal(isOffered ? 0 : 1, closings);
            if (isOffered)
                Close("FreeRewardPopup");

            Wallet.Gain("coin", 1, "test");
            // The callback given to ShowStore runs again for a shop opened by the button, hence
            // two closings. The added coin lifts 99 to 100, so no video is offered this time, and
            // the label shows the coin although it was gained through Wallet.
            player.Click("shop");
            Close("StorePopup");
            Assert.Equal((2, $"{coins + 1}"), (closings, counter.coinText.Text));

            void Close(string popup)
            {
                player.WaitForPopup(popup);
                Scene.ClosePopup(popup);
                player.Settle();
            }
        });

    private static void WithCounter(int coins, Action<Player, MyCoin> script) => GameRun.Once(
        new RunOptions { Mode = StartMode.Modules, Saved = new SavedGame { Coins = coins } },
        player =>
        {
            Platform.Init();
            var counter = MyCoinLayout.Counter();
            var item = ItemLayout.SquareButton("letter", price: 30, at: (0, -6), nameof(ProbeScreen.OnClick));
            player.Stage(
                ProbeScreen.Game("Board", [], counter, item),
                ProbeScreen.Popup("StorePopup", []),
                ProbeScreen.Popup("FreeRewardPopup", []));
            player.EnterScene("Board");
            script(player, counter);
        });
}
