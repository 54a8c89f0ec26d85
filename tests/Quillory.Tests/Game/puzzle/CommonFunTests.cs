/*
 * Checks the shared helpers for time, letter case and picture scaling, with the clock, zone and
 * culture set per test.
 */
namespace Quillory.Tests;

public class CommonFunTests
{
    [Fact]
    public void TimeStampsAreUtcAndDatesLocal() => GameRun.Once(StartMode.Engine, player =>
    {
        const int Stamp = 1_700_000_000;
        player.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        // The extra 0.9 seconds must be cut off, not rounded up. The stamp is 22:13:20 UTC, which
        // nine hours east is 07:13:20 the next day.
        player.Time.UtcNow = DateTime.UnixEpoch.AddSeconds(Stamp + 0.9);

        Assert.Equal(Stamp, CommonFun.NowDateTimeToUnixTimeStamp());
        Assert.Equal(Stamp, CommonFun.GetDateTimeToUnixTimeStamp(Clock.Now));
        Assert.Equal(new DateTime(2023, 11, 15, 7, 13, 20), CommonFun.UnixTimeStampToDateTime(Stamp));
    });

    [Fact]
    public void CaseFollowsEnglishRulesInEveryLocale() =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "tr-TR" }, _ =>
        {
            Assert.Equal("Iris", CommonFun.UppercaseFirst("iRIS"));
            Assert.Equal("", CommonFun.UppercaseFirst(""));
            Assert.Equal("Ice On TV", CommonFun.ChangeMiddleUppercase("ice on TV"));
        });

    [Fact]
    public void ScalingBlendsNeighboursAndKeepsThePictureUpright()
    {
        var source = new Texture(2, 2, [new(200, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 0, 100)]);

        var wide = CommonFun.ScaleTexture(source, 4, 2);

        // Column 1 samples halfway between 200 and 0, giving 100; the last column repeats the edge
        // pixel.
        Assert.Equal([200, 100, 0, 0, 0, 0, 0, 0], wide.Pixels.Select(pixel => (int)pixel.R));
        Assert.Equal([0, 0, 0, 0, 0, 50, 100, 100], wide.Pixels.Select(pixel => (int)pixel.B));
    }
}
