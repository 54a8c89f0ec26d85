/*
 * Checks what reaches the local attribution log and the beacon addresses. The first two tests run
 * the real senders with the options from Measured, start the services inside the run and read the
 * log back through Attributed. The third points both beacon settings at a loopback server and
 * compares the request targets that arrive there. Beacon supplies a complete parameter set, which
 * that test then spoils or extends. Whether an event is logged before or after StartServices
 * matters, because it decides what its line carries.
 */
using Corvelle;
using Quillory.Backends;
using TesselPlatform.AnalyticsBase;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace Quillory.Tests;

public class AttributionTests
{
    [Fact]
    public void EventsWaitForTheServiceCarryTheUserPropertiesAndStopWithAConsent() =>
        GameRun.Once(Measured.Options() with { TermsAgreed = true }, player =>
        {
            AnalyticsHelper.LogEvent("own_first", APPSFLYER, 1);
            player.StartServices();
            Assert.Contains($"uninstall_token token={FirebaseInitializer.FirebaseDeviceToken}", Attributed("unin"));
            // The early event is still held at this point. Once own_second has been logged both
            // are in the log, own_first ahead of it and with its own v1=1 but without the user
            // properties.
            Assert.Empty(Attributed("own"));

            AnalyticsHelper.LogEvent("own_second", APPSFLYER);
            Platform.IsTargetingAdsAgreed = false;
            AnalyticsHelper.LogEvent("own_refused", APPSFLYER);
            Assert.Equal(
                [
                    "own_first v1=1",
                    $"own_second agreed_tos=True vid={Profile.VID} iv={App.Version} v={App.Version} "
                    + $"af_id={Backend.Attribution.getAppsFlyerId()}",
                ],
                Attributed("own"));

            Platform.IsTargetingAdsAgreed = true;
            AnalyticsHelper.LogEvent("own_again", APPSFLYER);
            // Index 2 is the third line. That own_again stands there shows own_refused was dropped
            // for good, not held until the consent came back.
            Assert.StartsWith("own_again", Attributed("own")[2]);
        });

    [Theory]
    [InlineData(0.9, 0)]
    [InlineData(4, 0)]
    [InlineData(14.9, 14)]
    public void AStartOnARetentionDayIsReported(double daysOld, int day) =>
        GameRun.Once(Measured.Options(), player =>
        {
            // Whole days count: 14.9 days is reported as day 14, while 0.9 and 4 days give no line
            // in either log.
            Profile.InstallTime = Clock.Now.AddDays(-daysOld);
            player.StartServices();
            Assert.Equal(day > 0 ? [$"af_d{day}=1"] : [], Attributed("af_d").Select(line => line.Split(' ')[1]));
            // The pattern takes a "d" followed by a character no higher than "9", so "d14" passes
            // and event names with a letter after the "d" stay out.
            Assert.Equal(day > 0 ? [$"d{day} v1=1"] : [], Player.Events().Where(line => line is ['d', <= '9', ..]));
        });

    [Fact]
    public void OnlyCompleteBeaconsAreSent()
    {
        using var server = new LoopbackServer();
        var options = Measured.Options();
        options.Settings[AppsFlyerCustomSender.ClickUrlSetting] = server.Url + "/click/";
        options.Settings[AppsFlyerCustomSender.ImpressionUrlSetting] = server.Url + "/seen/";
        GameRun.Once(options, player =>
        {
            const string Fields =
                "&af_siteid=s&af_ad=a+%26+b&af_cost_value=1&c=c&pid=corvelle&af_cost_model=CPI&af_cost_currency=USD";

            var incomplete = Beacon("incomplete");
            incomplete.Remove("af_ad");
            AppsFlyerCustomSender.SendCPClickEvent(incomplete);
            // A click made offline is lost, not queued: nothing for "offline" is expected after
            // the network returns.
            App.IsNetworkReachable = false;
            AppsFlyerCustomSender.SendCPClickEvent(Beacon("offline"));
            App.IsNetworkReachable = true;

            AppsFlyerCustomSender.SendCPClickEvent(Beacon("game"));
            AppsFlyerCustomSender.SendCPImpressionEvent(Beacon("game"));
            AppsFlyerCustomSender.SendCPImpressionEvent(Beacon("123"));
            var odd = Beacon("a b/1?x#");
            odd["k&=#"] = "v";
            AppsFlyerCustomSender.SendCPClickEvent(odd);
            player.Await(() => server.Requests.Count >= 4);
            // The targets are sorted because the sends need not arrive in the order of the calls.
            // "123" becomes "id123" while "game" stays as it is, and the caller's pid gives way to
            // "corvelle". The odd key is escaped and lands before af_cost_model.
            Assert.Equal(
                [
                    $"/click/game?{Fields}",
                    $"/click/ida%20b%2F1%3Fx%23?{Fields.Replace("&af_cost_model", "&k%26%3d%23=v&af_cost_model")}",
                    $"/seen/game?&idfa={Profile.VID}{Fields}",
                    $"/seen/id123?&advertising_id={Profile.VID}{Fields}",
                ],
                server.Requests.Select(request => request.Target).Order());
        });
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a test can remove or add keys without touching
    /// another beacon.
    /// </summary>
    internal static Dictionary<string, string> Beacon(string appId) => new()
    {
        ["appid"] = appId,
        ["af_siteid"] = "s",
        ["af_ad"] = "a & b",
        ["af_cost_value"] = "1",
        ["c"] = "c",
        ["pid"] = "someone else",
    };

    private static List<string> Attributed(string prefix) =>
        Player.Events(LocalAttribution.FileName).FindAll(line => line.StartsWith(prefix));
}
