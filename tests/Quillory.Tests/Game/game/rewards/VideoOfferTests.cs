/*
 * Checks the popups that offer a video for a reward: a watched video pays once, and anything else
 * pays nothing and leaves the game usable. ReachOffer brings the player to a named offer and
 * returns its button with a function that lists what has been paid since. The tests then click,
 * end the video in some way and compare that list. Till.LoadDice fixes the roll just before a
 * video ends, so that a random gift is known in advance.
 */
using TesselModule.Core;
using TesselPlatform.Store;
using static Quillory.Tests.RewardSteps;

namespace Quillory.Tests;

public class VideoOfferTests
{
    private static readonly string[] Offers =
        ["ClearPopup", "DailyWheelPopup", "FreeRewardPopup", "SpecialItemPopup", "BoosterPopup"];

    public enum Mishap
    {
        Cancel,
        FailedLoad,
        FailedShow,
        NoNetwork,
    }

    /// <summary>
    /// Pairs the five offers with the four mishaps, which gives 20 cases.
    /// </summary>
    public static IEnumerable<object[]> Mishaps =>
        Offers.SelectMany(offer => Enum.GetValues<Mishap>().Select(mishap => new object[] { offer, mishap }));

    private static SavedGame Poor => Till.Saved with { Coins = 10 };

    [Theory]
    [InlineData("ClearPopup", "coin 25 PACK_CLEAR", "ClearPopup")]
    [InlineData("DailyWheelPopup", "coin 50 DAILY_BONUS", null)]
    [InlineData("FreeRewardPopup", "coin 30 FREE_REWARD", null)]
    [InlineData("SpecialItemPopup", "special item", null)]
    [InlineData("BoosterPopup", "frozentime 1 FREE_BOOSTER", "BoosterPopup")]
    public void AWatchedVideoPaysOnce(string name, string pay, string? remains) => Till.Run(Poor, (player, till) =>
    {
        var (button, paid) = ReachOffer(player, till, name);
        player.Snap($"offer-{name}");
        // Keeps the place and not the button, so the second click lands on the same spot whatever
        // is there by then.
        var place = player.PlaceOf(button);
        player.Click(place);
        player.Click(place);
        player.WaitForAdCard();
        // Seeded as late as possible, so that no earlier roll uses up the 0 meant for the gift.
        Till.LoadDice(0);
        player.WatchVideo();
        // These two pay without a gift popup, so there is no "Claim" to wait for.
        if (name is not ("ClearPopup" or "SpecialItemPopup"))
            player.Choose("Claim");
        player.Wait(0.6f);
        player.Snap($"offer-{name}-paid");
        // Leaves ten seconds in which a second payment would turn up in the list.
        player.Wait(10);

        Assert.Equal([pay], paid());
        Assert.Equal(remains, TopPopup);
        Assert.False(button.IsActive || ScreenLock.IsLock);
        Assert.Equal(name == "BoosterPopup", Preferences.GetInt("booster_selected_frozentime") == 1);
    });

    /// <summary>
    /// Two gifts are owed at once: an older one of 2 twinkles and the one this video wins. Claiming
    /// pays the new one alone, and the older one waits for the next start.
    /// </summary>
    [Theory]
    [InlineData("FreeRewardPopup", "reward", "coin 30 FREE_REWARD")]
    [InlineData("BoosterPopup", "free", "frozentime 1 FREE_BOOSTER")]
    public void EachVideoOwesAGiftOfItsOwnAndAnOlderOneIsPaidAtTheStart(string name, string status, string pay)
    {
        using var run = new GameRun(Poor);
        run.Do(player =>
        {
            var (button, paid) = ReachOffer(player, new Till(), name);

            // A gift that an earlier video won and that is still owed, as a popup cut short leaves it.
            OwedRewards.Owe(new(OwedKind.FreeItem, status, [new(ItemId.Twinkle, 2, "FREE_REWARD")]));
            // Puts the older debt on the disk before the video adds its own.
            Preferences.Flush();
            player.Click(button);
            player.WaitForAdCard();
            Till.LoadDice(0);
            player.WatchVideo();
            player.Choose("Claim");

            Assert.Equal([pay], paid());
            Assert.Equal(0, Wallet.GetItemCount(ItemId.Twinkle));
        });
        run.Kill();
        run.Start();
        Assert.Equal(
            (2, true), run.Get(player => (Wallet.GetItemCount(ItemId.Twinkle), player.Sees("Magic Wand x 2"))));
    }

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void AnythingElsePaysNothingAndLeavesAWayOut(string name, Mishap mishap) => Till.Run(Poor, (player, till) =>
    {
        var (button, paid) = ReachOffer(player, till, name);
        if (mishap == Mishap.FailedLoad)
            player.FailVideoLoads();
        else if (mishap == Mishap.FailedShow)
            player.FailVideoShows();
        // The network goes down after the offer has been reached, so that the offer itself still
        // appears.
        App.IsNetworkReachable = mishap != Mishap.NoNetwork;

        player.Click(button);
        if (mishap == Mishap.Cancel)
        {
            player.CancelVideo();
        }
        else if (mishap == Mishap.NoNetwork)
        {
            player.WaitForPopup("AlertPopup");
            player.PressBack();
            // After the alert, the clear and wheel popups keep their video button, while the other
            // three have lost it.
            Assert.Equal(name is "ClearPopup" or "DailyWheelPopup", button.IsActive);
        }

        player.Wait(8);
        player.Snap($"offer-{name}-{mishap}");
        Assert.Empty(paid());
        Assert.False(ScreenLock.IsLock || Scene.IsLocked || App.IsPaused);
        // The popup may have closed by itself. If not, its own way out must work, and that differs
        // by popup.
        if (TopPopup is not null)
            player.Click(name switch { "ClearPopup" => "Continue", "DailyWheelPopup" => "cross", _ => "OnClickClose" });
        player.WaitForNoPopup();
    });

    [Fact]
    public void TheBackKeyCannotCloseAnOfferUnderItsVideo() => Till.Run(Poor, (player, till) =>
    {
        var (button, paid) = ReachOffer(player, till, "SpecialItemPopup");
        player.Click(button);
        // The escape goes to the popup while the video is under way; the reward must still arrive,
        // once.
        Scene.CurrentPopup()!.SendMessage("OnEscape");
        player.WatchVideo();
        player.WaitForNoPopup();
        Assert.Single(paid());
    });

    [Fact]
    public void AnOfferClosesItselfAndNotAPopupThatWasQueuedMeanwhile() => Till.Run(Poor, (player, till) =>
    {
        player.Click(ReachOffer(player, till, "FreeRewardPopup").Button);
        player.WatchVideo();
        player.WaitForPopup("FreeItemPopup");
        // Queued while the gift popup is up. If the offer closed this one in place of itself,
        // "Continue" would not show and Choose would wait in vain.
        Scene.QueuePopup("ThemeClearPopup");
        player.Choose("Claim");
        player.Choose("Continue");
        player.WaitForNoPopup();
    });

    /// <summary>Plays up to the offer. Gives its button, and a way to ask what has been paid since.</summary>
    private static (SceneObject Button, Func<string[]> Paid) ReachOffer(Player player, Till till, string name)
    {
        // The special item is no wallet gain, so it is noted from the popup closing with true.
        List<string> earned = [];
        player.WaitForVideoOffer();
        Till.Solve(pack: 1, ^1);
        player.OpenPopup(name, onClose: result => earned.AddRange(result is true ? ["special item"] : []));
        // The wheel makes its video offer after a spin has been claimed.
        if (name == "DailyWheelPopup")
        {
            player.Choose("Spin");
            player.Choose("Claim");
        }

        player.Wait(3);
        // Counted after the wait, so that what the solved pack or the wheel paid is left out. With
        // 2 gains so far, the list starts at the third.
        var before = till.Gains.Count();
        var button = player.Find(name switch
        {
            "ClearPopup" => "OnClickVideoAd",
            "DailyWheelPopup" => "OnClickVideo",
            "BoosterPopup" => "OnClickReward",
            _ => "OnClickWatch",
        });
        // Reads the gains afresh on each call, so one function serves at any later moment.
        return (button, () => [.. till.Gains.Skip(before), .. earned]);
    }
}
