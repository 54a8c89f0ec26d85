/*
 * Checks the gift popup and the bonus word popup, from what they show to what they pay. A gift
 * must be owed before its popup opens, which OweAndOpen does for most tests. Claim or the back key
 * then pays the debt, and a popup without one pays nothing. Bonus words are exchanged ten at a
 * time for 10 coins. Tests that kill the game check that each payment is on disk and happens once.
 */
using static Quillory.Tests.RewardSteps;

namespace Quillory.Tests;

public class GiftTests
{
    [Fact]
    public void EachGiftPaysWhatItShows() => Till.Run((player, till) =>
    {
        // Each row has the gift, the dice roll, the expected gains and the expected economy
        // records. The rolls test the edges of the odds: 24 is the last that gives 30 coins, 25
        // the first that gives 50. An empty last column means that nothing is recorded.
        foreach (var (status, roll, gains, economy) in ((string, int, string, string)[])
        [
            ("reward", 24, "coin 30 FREE_REWARD", ""),
            ("reward", 25, "coin 50 FREE_REWARD", ""),
            ("reward", 64, "coin 50 FREE_REWARD", ""),
            ("reward", 79, "coin 75 FREE_REWARD", ""),
            ("reward", 80, "twinkle 1 FREE_REWARD", ""),
            ("reward", 90, "letter 1 FREE_REWARD", ""),
            ("multi_new_gift", 0, "coin 50 MULTI_NEW_GIFT", "MULTI_NEW_GIFT coin 0"),
            ("free", 29, "frozentime 1 FREE_BOOSTER", ""),
            ("free", 30, "twinkle 1 FREE_BOOSTER", ""),
            ("free", 50, "letter 1 FREE_BOOSTER", ""),
            ("bronze", 0, "coin 50 MULTI_REWARD_BRONZE", ""),
            ("silver", 0, "coin 70 MULTI_REWARD_SILVER,letter 1 MULTI_REWARD_SILVER", "MULTI_REWARD_SILVER letter 0"),
            ("gold", 0, "coin 100 MULTI_REWARD_GOLD,frozentime 1 MULTI_REWARD_GOLD,letter 1 MULTI_REWARD_GOLD",
                "MULTI_REWARD_GOLD frozentime 0,MULTI_REWARD_GOLD letter 0"),
        ])
        {
            // The till keeps adding up over the loop, so the counts before each gift mark where
            // its own entries begin.
            var (gainsBefore, recordsBefore) = (till.Gains.Count(), till.Economy.Count());
            // The dice must be loaded before the gift is owed, because drawing it is part of owing
            // it.
            Till.LoadDice(roll);
            var popup = OweAndOpen(player, status);
            player.Wait(2);
            player.Snap($"gift-{status}-{roll}");
            var shownCount = (popup.freeItem.IsActive ? popup.freeItemCount : popup.rewardCoinText).Text;
            player.Choose("Claim");

            Assert.Equal(gains, string.Join(',', till.Gains.Skip(gainsBefore)));
            Assert.Equal(economy, string.Join(',', till.Economy.Skip(recordsBefore)));
            // The second word of the first gain is its count: "coin 30 FREE_REWARD" gives 30,
            // which must match the number on screen.
            Assert.Equal(gains.Split(' ')[1], shownCount);
        }
    });

    [Theory]
    [InlineData("reward", 24, "coin 230")]
    [InlineData("free", 30, "coin 200, twinkle 1")]
    [InlineData("gold", 0, "coin 300, letter 1, frozentime 1")]
    public void AGiftOnScreenAtAKillIsPaidOnceAtTheNextStart(string status, int roll, string held)
    {
        using var run = new GameRun(Till.Saved);
        run.Do(player =>
        {
            Till.LoadDice(roll);
            OweAndOpen(player, status);
            player.Wait(2);
        });
        // Nothing was claimed before the kill, so the next start pays the whole debt: 200 + 30 =
        // 230 coins in the first row.
        run.Kill();
        run.Start();
        Assert.Equal((held, true), run.Get(player => (Till.Held, player.Sees("Kept for you from last time"))));
        run.Restart();
        Assert.Equal(held, run.Get(_ => Till.Held));
    }

    [Fact]
    public void TheBackKeyPaysOnceAndNotWhileThePopupMoves()
    {
        using var run = new GameRun(Till.Saved);
        run.Do(player =>
        {
            player.Wait(Scene.ESCAPE_TIME_INTERVAL);
            FreeItemPopupHandler.OweGift(FreeItemPopupHandler.SilverBox);
            // Shows the popup directly, without waiting for it to settle, so that the first Escape
            // arrives while it is still moving in.
            Scene.ShowPopup("FreeItemPopup", "silver");
            var popup = Scene.CurrentPopup()!.Require<FreeItemPopupHandler>();
            player.Hit(Key.Escape);
            // The purse still holds its first 200 coins, so the early key paid nothing.
            Assert.Equal("coin 200", Till.Held);

            player.PressBack();
            Assert.True(Scene.IsPopupClosing);
            // The back key has paid and the popup is on its way out. Another close at this point
            // must not add a second 70 coins.
            popup.OnClickClose();
            Assert.Equal("coin 270, letter 1", Till.Held);
        });
        run.Kill();
        run.Start();
        Assert.Equal("coin 270, letter 1", run.Get(_ => Till.Held));
    }

    /// <summary>
    /// One gold box is owed and eight popups are opened. The first gold one settles the debt, so
    /// the others, including the second gold, add nothing to the gains.
    /// </summary>
    [Fact]
    public void ThePopupPaysOnlyWhatIsOwedHoweverOftenItOpens() => Till.Run((player, till) =>
    {
        FreeItemPopupHandler.OweGift(FreeItemPopupHandler.GoldBox);
        foreach (var status in (string[])["reward", "reward", "free", "multi_new_gift", "bronze", "silver", "gold", "gold"])
        {
            player.Open<FreeItemPopupHandler>("FreeItemPopup", status);
            player.Wait(2);
            player.Choose("Claim");
        }

        Assert.Equal(
            ["coin 100 MULTI_REWARD_GOLD", "frozentime 1 MULTI_REWARD_GOLD", "letter 1 MULTI_REWARD_GOLD"], till.Gains);
        Assert.Empty(OwedRewards.All);
    });

    [Fact]
    public void BonusWordsAreClaimedTenAtATime()
    {
        using var run = new GameRun(Till.Saved);
        run.Do(player =>
        {
            var till = new Till();
            // 24 words here and 3 from another level make the 27 that the popup counts against
            // ten.
            TavelinData.bonusWords = [.. Enumerable.Range(0, 24).Select(i => $"{(char)('A' + i)}ORD")];
            ClassicTavelinData.SaveBonusWords(3, 0, TavelinData.bonusWords);
            ClassicTavelinData.SaveBonusWords(3, 1, ["ACT", "GOD", "TAR"]);
            var popup = player.Open<BonusWordPopupHandler>("BonusWordPopup");
            player.Snap("bonus-full");
            Assert.True(player.Sees("27/10") && player.Sees("AORD, BORD"));
            // The bar stops at full although 27 words are more than twice what it needs.
            Assert.Equal(1, popup.progress.Require<Renderer>().Material.Progress);
            Assert.True(popup.scrollArea.ContentLength > popup.scrollArea.VisibleAreaLength);

            player.Click("Claim");
            player.Wait(0.6f);
            player.Snap("bonus-claiming");
            // The second click and the Escape fall inside the first claim's animation. Were either
            // accepted, the count would not be 17 with the popup still open.
            player.Click("Claim");
            player.Hit(Key.Escape);
            player.WaitUntil(() => !Scene.IsLocked, seconds: 0.5f);
            Assert.True(player.Sees("17/10"));

            player.Click("Claim");
            Assert.Equal(["coin 10 BONUS_WORD", "coin 10 BONUS_WORD"], till.Gains);
            Assert.Equal(["BONUS_WORD coin 0", "BONUS_WORD coin 0"], till.Economy);
        });
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            var popup = player.Open<BonusWordPopupHandler>("BonusWordPopup");
            player.Snap("bonus-none");
            Assert.True(player.Sees("7/10") && player.Sees("None yet"));
            // Two claims used twenty words. The seven left fill seven tenths of the bar and are
            // too few for another claim.
            Assert.Equal(0.7f, popup.progress.Require<Renderer>().Material.Progress);
            player.Choose("Close");
            Assert.Equal((null, "coin 220"), (TopPopup, Till.Held));
        });
    }

    [Fact]
    public void ClaimedBonusCoinsReachTheDiskInTheWriteThatCountsTheClaim() => Till.Run((player, _) =>
    {
        // Exactly ten words, AORD to JORD, the least that can be claimed.
        ClassicTavelinData.SaveBonusWords(3, 0, [.. Enumerable.Range(0, 10).Select(i => $"{(char)('A' + i)}ORD")]);
        player.Open<BonusWordPopupHandler>("BonusWordPopup");
        var saves = SavesOnDisk.Watch();
        player.Click("Claim");
        player.WaitUntil(() => !Scene.IsLocked);

        // The purse and the claim count must change in the same write. A kill between two writes
        // could otherwise lose the coins or let the same words be claimed again.
        Assert.Superset(
            new HashSet<string> { TesselPlatform.Store.WalletInstance.InventoryKey, Catalogue.GameSave.GetKey()! },
            saves.AssertChangedInOneWrite());
    });

    /// <summary>Owes the gift of that status, as whatever wins it does, and opens the popup that shows it.</summary>
    private static FreeItemPopupHandler OweAndOpen(Player player, string status)
    {
        var subject = status;
        // Drawn gifts roll their content when they are owed and return the subject that the popup
        // needs to find it. For the other gifts the status itself is that subject.
        if (status is FreeItemPopupHandler.FreeBooster or FreeItemPopupHandler.FreeReward)
            subject = FreeItemPopupHandler.OweDrawnGift(status);
        else
            FreeItemPopupHandler.OweGift(status);
        // Puts the debt on disk before the popup opens, so that a kill while it is on screen
        // cannot lose it.
        Preferences.Flush();
        return player.Open<FreeItemPopupHandler>("FreeItemPopup", subject);
    }
}
