/*
 * Checks how the ad configuration is read, validated and turned into ad units, and what the game
 * does when it is faulty. The tests register their own text under the resource names and then
 * start the ads, which read it, so registering has to come first. The zone list is also kept in
 * Preferences, which ties it to the game version across restarts.
 */
using Corvelle.Promotion;

namespace Quillory.Tests;

public class AdConfigurationTests
{
    private const string Asset = "adconfig.android";
    private const string ZoneList = "InterstitialZone";

    [Theory]
    [InlineData("AppleStore", 3)]
    [InlineData("GoogleStore", 3)]
    [InlineData("AmazonStore", 3)]
    [InlineData("MacAppStore", 0)]
    [InlineData("WindowsStore", 0)]
    [InlineData("None", 0)]
    public void EveryStoreShipsAValidConfiguration(string store, int units) => GameRun.Once(StartMode.Engine, _ =>
    {
        PlatformFixture.Configure(store);
        var config = Configuration.GetConfig()!;
        // Validate reports by text and not by exception, and a store with no orders is still
        // valid.
        Assert.Equal(("success", units), (config.Validate(), config.order.Count));
    });

    [Fact]
    public void OrdersAreReadByNameOrNumberAndNoneMakesNoUnit() => GameRun.Once(StartMode.Engine, _ =>
    {
        // The type is given by name in the first order and by number in the second, where "3" is
        // VIDEO. The keys "NONE" and "" mark orders for which no unit is made.
        Resources.Register(Asset, () => """
            {"networks":0,"mediation":"AdMob","order":[
              {"adNetwork":"admob","adType":"VIDEO","placementID":[],"primaryKey":"first"},
              {"adNetwork":"AdMob","adType":"3","placementID":["a","b"],"primaryKey":"second"},
              {"adNetwork":"admob","adType":"BANNER","placementID":null,"primaryKey":"NONE"},
              {"adNetwork":"admob","adType":"INTERSTITIAL","placementID":null,"primaryKey":""}]}
            """);
        AdsFixture.Start();
        var (manager, config) = (AdManager.Instance, AdManager.Config!);

        Assert.Equal("second", manager.VideoInst!.zoneId);
        Assert.True(manager.BannerInst is null && manager.InterstitialInst is null);
        Assert.Equal(AdSize.None, config.bannerSize);
        Assert.Equal(["a", "b"], config.GetOrdersByFilter(AdManager.AdType.VIDEO, "AdMob")!.Single().placementID!);
        // For NONE the filter gives null, not an empty list.
        Assert.Null(config.GetOrdersByFilter(AdManager.AdType.NONE));
        Assert.Equal("Error: admob is not exist!", config.Validate());
    });

    /// <summary>
    /// The refused texts include some that Enum.Parse would take: a list of names, a leading space,
    /// and "4", a number without a member. A null expectation stands for a refusal.
    /// </summary>
    [Theory]
    [InlineData("VIDEO", AdManager.AdType.VIDEO)]
    [InlineData("2", AdManager.AdType.BANNER)]
    [InlineData("0", AdManager.AdType.NONE)]
    [InlineData("INTERSTITIAL, BANNER", null)]
    [InlineData(" VIDEO", null)]
    [InlineData("Video", null)]
    [InlineData(" 3", null)]
    [InlineData("4", null)]
    [InlineData("", null)]
    public void AnAdTypeIsTakenOnlyByItsExactNameOrNumber(string text, AdManager.AdType? expected)
    {
        // A local function, so that the constructor runs inside Assert.Throws and its exception is
        // caught there.
        Order Read() => new("admob", text, placements: null, key: "unit");

        if (expected is { } type)
            Assert.Equal(type, Read().adType);
        else
            Assert.Throws<FormatException>(Read);
    }

    /// <summary>
    /// The first four cases leave no configuration, which logs a second error; the last two report
    /// their fault but still leave one with a zone list. A null text stands for a missing resource.
    /// </summary>
    [Theory]
    [InlineData(null, "adconfig not found - adconfig.android", false)]
    [InlineData("""{"order":[],"networks":0}""", "'mediation' is missing", false)]
    [InlineData("""{"order":[],"networks":0,"mediation":"","bannerSize":"banner"}""", "is no AdSize", false)]
    [InlineData("""{"order":[{"placementID":[1]}]}""", "'placementID' is not", false)]
    [InlineData("""{"order":7,"mediation":""}""", "'networks'_colume", true)]
    [InlineData("{\n\"order\" [", "on Line:2", true)]
    public void AFaultyConfigurationLeavesTheGameWithoutAds(string? text, string error, bool hasConfig) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            Resources.Register(Asset, () => text);
            AdsFixture.Run(player, AdManagerMode.AsConfigured);
            Video.Result? result = null;
            AdManager.Instance.ShowVideo("", answer => result = answer);
            player.Step();

            player.ExpectError(error);
            if (!hasConfig)
                player.ExpectError("configuration_is_null");
            Assert.Equal(hasConfig, AdManager.Config?.zoneList is not null);
            // The caller gets an answer in each case, so a game waiting for a video is not left
            // hanging.
            Assert.Equal(Video.Result.NOT_POSSIBLE_TO_SHOW, result);
        });

    [Fact]
    public void TheStoredZonesHoldUntilTheVersionChanges()
    {
        using var run = new GameRun(StartMode.Engine);
        // The shipped list changes at the second start, but the stored "first" holds until the
        // version becomes 1.1.0; from then on "second" holds against "third" in the same way.
        Assert.Equal("first", ZoneAfterStart(run, "1.0.0", shipped: "first"));
        Assert.Equal("first", ZoneAfterStart(run, "1.0.0", shipped: "second"));
        Assert.Equal("second", ZoneAfterStart(run, "1.1.0", shipped: "second"));
        Assert.Equal("second", ZoneAfterStart(run, "1.1.0", shipped: "third"));

        run.Do(player =>
        {
            // The version stays at 1.1.0, so the broken stored list is the one that is read. The
            // query must answer false and log an error, not throw.
            Preferences.SetString(ZoneList, "[{");
            App.Version = "1.1.0";
            Assert.False(Configuration.GetConfig()!.IsMatchCondition("second", true));
            player.ExpectError("UpdateZoneListByPrefs");
        });
    }

    private static string ZoneAfterStart(GameRun run, string version, string shipped)
    {
        var name = run.Get(_ =>
        {
            // Version and shipped list have to be in place before the start, which decides between
            // the stored and the shipped zones.
            App.Version = version;
            Resources.Register(ZoneList, () => $$"""[{"Name":"{{shipped}}","When":"IN","Interval":1}]""");
            AdsFixture.Start();
            return AdManager.Config!.zoneList![0].Name;
        });
        // Ends the session, so that the next call is a new start with the preferences of this one.
        run.Restart();
        return name;
    }
}
