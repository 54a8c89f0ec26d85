/*
 * Checks the daily wheel: the odds of each spin, that it stops on the prize it pays, and that a
 * day's wheel comes up once. Till.LoadDice fixes the next roll, so it must be called just before
 * the step that draws. A prize goes from the spin to NewItemPopup and is paid on Claim, or at the
 * next start if the game is killed first. A watched video gives the second spin.
 */
using static Quillory.Tests.RewardSteps;

namespace Quillory.Tests;

public class DailyWheelTests
{
    private const string Wheel = "DailyWheelPopup";

    [Fact]
    public void EachRollHasItsPrize() => GameRun.Once(StartMode.Engine, _ =>
    {
        // Each number is the highest roll that gives the prize. The first spin gives coin50 for 0
        // to 29 and coin75 for 30 to 44.
        Assert.Equal("coin50 29, coin75 44, coin100 54, letter 74, twinkle 84, clue 99", Bands(WheelPrizes.FirstSpin));
        Assert.Equal(
            "coin50 24, coin75 54, coin100 69, letter 79, twinkle 84, clue 94, box 99", Bands(WheelPrizes.SecondSpin));
        // From 300 degrees, 60 finish the turn, 360 make a whole one and 154.29, three sevenths of
        // a turn, reach the segment: 574.29 in all.
        Assert.Equal(574.29f, DailyWheelPopupHandleer.RunOut(300, 3 * 360f / 7), 0.01f);

        // Sorts the rolls 0 to 99 by prize and prints the highest of each. A prize with two
        // separate ranges would appear once, with the upper end of the later one.
        static string Bands(Odds<string> odds) =>
            string.Join(", ", Enumerable.Range(0, 100).GroupBy(odds.At).Select(band => $"{band.Key} {band.Max()}"));
    });

    [Fact]
    public void TheWheelStopsOnThePrizeThatItPays() => Till.Run((player, till) =>
    {
        // With no video to offer there is no second spin, so each wheel can be closed after its
        // first prize.
        player.FailVideoLoads();
        // The rolls sit on the edges of the bands: 29 is the last for coin50, 30 the first for
        // coin75.
        foreach (var (roll, segment, paid) in ((int, string, string)[])
        [
            (29, "coin50", "coin 50"), (30, "coin75", "coin 75"), (54, "coin100", "coin 100"),
            (55, "letter", "letter 1"), (84, "twinkle", "twinkle 1"), (85, "clue", "clue 1"),
        ])
        {
            var wheel = player.Open<DailyWheelPopupHandleer>(Wheel);
            player.Snap("wheel-ready");
            Till.LoadDice(roll);
            player.Choose("Spin");
            // Neither button may be active while the wheel turns, or the player could leave or
            // stop it before the prize shows.
            Assert.False(wheel.topCloseBtn.IsActive || wheel.stopBtn.IsActive);
            player.WaitForPopup("NewItemPopup");
            player.Wait(0.5f);
            player.Snap($"wheel-won-{segment}");
            Assert.Equal(segment, UnderThePointer(wheel));
            player.Choose("Claim");
            Assert.Equal($"{paid} DAILY_BONUS", till.Gains.Last());
            player.Choose("Close");
        }

        // 200 coins at the start plus 50, 75 and 100 make 425.
        Assert.Equal("coin 425, letter 1, clue 1, twinkle 1", Till.Held);
        Assert.Equal(6, till.Economy.Count(record => record.StartsWith("DAILY_SPIN", StringComparison.Ordinal)));
    });

    /// <summary>
    /// Roll 0 first pays 50 coins. On the second spin 70 falls in the letter band and pays two, and
    /// 95 gives the box, with 50 coins and one each of three items. The records count each item
    /// paid: 1 + 1 = 2 and 1 + 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(70, "letter", "coin 250, letter 2", 2)]
    [InlineData(95, "box", "coin 300, letter 1, clue 1, twinkle 1", 5)]
    public void TheSecondSpinIsRicherAndOnDiskOnceClaimed(int roll, string segment, string held, int records)
    {
        using var run = new GameRun(Till.Saved);
        run.Do(player =>
        {
            var till = new Till();
            player.WaitForVideoOffer();
            var wheel = player.Open<DailyWheelPopupHandleer>(Wheel);
            Till.LoadDice(0);
            player.Choose("Spin");
            player.Choose("Claim");
            player.Snap("wheel-second");
            Assert.True(player.Sees("x2") && !player.Sees("x1"));

            player.Click("Spin again");
            player.WaitForAdCard();
            // The dice are loaded while the ad card is up, because the second spin starts by
            // itself once the video has been watched.
            Till.LoadDice(roll);
            player.WatchVideo();
            player.WaitForPopup("NewItemPopup");
            player.Snap($"wheel-second-{segment}");
            Assert.Equal(segment, UnderThePointer(wheel));
            player.Choose("Claim");
            Assert.Equal((null, records), (TopPopup, till.Economy.Count()));
        });
        // Killed right after the claim, so the prizes must already be on disk.
        run.Kill();
        run.Start();
        Assert.Equal(held, run.Get(_ => Till.Held));
    }

    [Fact]
    public void APrizeOnScreenAtAKillIsPaidAtTheNextStartOnTheDayThatItUsed()
    {
        using var run = new GameRun(Till.Saved with { DaysSinceInstall = 1 });
        run.Do(player =>
        {
            // A day after the install the wheel opens by itself, without the test asking for it.
            player.WaitForPopup(Wheel);
            Till.LoadDice(0);
            player.Choose("Spin");
            player.WaitForPopup("NewItemPopup");
            player.WaitUntil(() => player.Sees("You won!") && player.Sees("x50") && player.Sees("Claim"));
        });
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            Assert.Equal("coin 250", Till.Held);
            Assert.True(player.Sees("Kept for you from last time:\nCoins x 50"));
            // The wheel had two seconds to come up and did not: the day it was opened on stays
            // used, although the prize was claimed by the start and not by the player.
            player.Wait(2);
            Assert.Null(TopPopup);
        });
    }

    [Fact]
    public void AForcedPrizeWaitsWhileTheShopIsOpen() => Till.Run((player, till) =>
    {
        var wheel = player.Open<DailyWheelPopupHandleer>(Wheel);
        // A forced reward overrides the dice. Here 4 pays 20 coins, and the field is back at -1
        // after the spin.
        wheel.mForceReward = 4;
        player.Choose("Spin");
        player.Click("shop");
        player.Wait(6);
        // The wheel has finished behind the shop, but its prize popup must not cover it. The prize
        // can be claimed once the shop is closed.
        Assert.Equal(("StorePopup", true), (TopPopup, wheel.finished));
        player.PressBack();
        player.Choose("Claim");
        Assert.Equal(("coin 20 DAILY_BONUS", -1), (Assert.Single(till.Gains), wheel.mForceReward));
    });

    /// <summary>
    /// Thai and Saudi cultures count years by other calendars, and the German one writes dates
    /// differently. The stored day must compare the same under each.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void OpeningUsesUpTheDayUntilLocalMidnight(string culture)
    {
        // 14:50 UTC is 23:50 at nine hours east, so ten minutes more reach local midnight while
        // the UTC day stays the same.
        var time = new ManualTime
        {
            Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), "east", "east"),
            UtcNow = new DateTime(2031, 12, 31, 14, 50, 0, DateTimeKind.Utc),
        };
        using var run = new GameRun(
            new RunOptions { Saved = Till.Saved with { DaysSinceInstall = 6 }, Culture = culture, Time = time });
        run.Do(player =>
        {
            player.WaitForPopup(Wheel);
            player.PressBack();
            // The back key does not close the wheel, but the cross does, even without a spin.
            Assert.Equal(Wheel, TopPopup);
            player.Click("cross");
            player.WaitForNoPopup();
        });
        // The wheel was opened but not spun, and that alone used up the day.
        Assert.Null(PopupAfterRestart());

        time.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(Wheel, PopupAfterRestart());
        Assert.Null(PopupAfterRestart());

        string? PopupAfterRestart()
        {
            run.Restart();
            return run.Get(player =>
            {
                // Gives the wheel time to open, as a null read too early would prove nothing.
                player.Wait(2);
                return TopPopup;
            });
        }
    }

    private static string UnderThePointer(DailyWheelPopupHandleer wheel)
    {
        // The pointer is at the top, so the active segment with the greatest height is under it.
        // An X near zero shows that the wheel stopped on the middle of the segment and not on an
        // edge.
        var top = wheel.items.Where(segment => segment.IsActive).MaxBy(segment => segment.Transform.Position.Y)!;
        Assert.Equal(0, top.Transform.Position.X, 0.01f);
        return top.Name;
    }
}
