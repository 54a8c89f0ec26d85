/*
 * Plays the whole catalogue on one set of stored data, over three runs of the game. The first run
 * goes from the terms through half of the packages, the second clears the rest, and the third only
 * reads what was kept. Nothing but the stored data links the runs, so each needs its own
 * Playthrough.
 */
using TesselPlatform.Store;

namespace Quillory.Tests;

public class WholeGameTests
{
    private const int StarterCoins = 200;

    [Fact]
    public void ANewcomerPlaysFromTheTermsThroughEveryLevel()
    {
        using var run = new GameRun();
        run.Do(player =>
        {
            player.AgreeToTerms();
            player.WaitForFirstScreen();
            new Playthrough(player).ClearPackages(Catalogue.Packs.Length / 2);
        });
        run.Restart();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            // The count is a total and not an addition: the packages cleared before the restart
            // are part of it.
            new Playthrough(player).ClearPackages(Catalogue.Packs.Length);
            player.Snap("whole-game-cleared");
        });
        run.Restart();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            Assert.True(player.Sees("You have cleared\nevery level!"));
            Assert.All(
                Catalogue.Packs.SelectMany(pack => pack.levels),
                level => Assert.True(level.record is { isClear: true, isAlreadyClear: true }, level.key));
            Assert.All(Catalogue.Themes, theme => Assert.True(theme.record.isShownClear, theme.name));

            // Nothing leads to the league's lesson.
            Assert.Equal(["TutorialOpenLeague"], SavedGame.Lessons.Where(lesson => !Lessons.IsDone(lesson)));

            // Playthrough spends no coins, so the balance has to be exactly the starter coins, the
            // packages' coin rewards and the claims times BONUS_COIN.
            var claims = ClassicTavelinData.GetGainBonusCount();
            var packageCoins = Catalogue.Packs.SelectMany(pack => pack.rewardItem.Zip(pack.reward))
                .Sum(reward => reward.First == ItemId.Coin ? reward.Second : 0);
            // Without a claim the last term would be zero, and the sum would prove nothing about
            // bonus words.
            Assert.NotEqual(0, claims);
            Assert.Equal(
                StarterCoins + packageCoins + claims * BonusWordPopupHandler.BONUS_COIN,
                Wallet.GetItemCount(ItemId.Coin));
        });
    }
}
