/*
 * Checks what each analytics back end receives from a running game. A LoopbackServer stands in for
 * the fast log's address and keeps the requests, while the local services write their events to
 * files that the tests read back. Requests arrive in the background, so a test awaits the first
 * one before it looks at the target. Consent, a missing address, the service start and the store
 * each decide whether an event gets through.
 */
using System.Web;
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselModule.CVConsent;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.AnalyticsVerrin;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace Quillory.Tests;

public class AnalyticsSenderTests
{
    [Fact]
    public void AClearedLevelReachesEachBackEnd()
    {
        using var server = new LoopbackServer();
        var options = Measured.Options(server) with { BeforeStart = SmallCatalogue.Options.BeforeStart };
        GameRun.Once(options with { TermsAgreed = true, Culture = "de-DE" }, player =>
        {
            const string Stage = "000_NORMAL/003_BigWildCats/1@unknwon";

            Profile.SetPrefix("X");
            player.StartServices();
            // Counted after the services have started, so that their own events are left out of
            // the comparisons below.
            var (before, attributed) = (Player.Events().Count, Player.Events(LocalAttribution.FileName));
            SmallCatalogue.Play("cat,dog", "cat,dog");
            player.Wait(2.5f);
            TavelinData.CheckAnswerLine();
            TavelinData.ClearGame();
            player.Await(() => server.Requests.Count > 0);

            // The level yields four local events, but clearinfo alone goes to the fast log.
            var target = Assert.Single(server.Requests).Target;
            // Taken from the request because frame times may add up to slightly less than 2.5,
            // such as 2.49. The same text must then appear in the local event, with a decimal
            // point despite the German culture.
            var seconds = HttpUtility.ParseQueryString(target)["v2"]!;
            Assert.Matches(@"^2\.(5|49)\d*$", seconds);
            Assert.Equal(
                "/log/?event=clearinfo&logdate=2025-03-04+12%3a00%3a02+GMT&a=Quillory&b=com.corvelle.quillory"
                + $"&vid={Profile.VID}&v={App.Version}&dv={App.Version}X&s=ANDROID"
                + $"&o={UrlText.Escape(Backend.DeviceSystem.OperatingSystem)}"
                + $"&d={UrlText.Escape(Backend.DeviceSystem.Model)}"
                + $"&it=2025-03-04+12%3a00%3a00+GMT&iv={App.Version}X&af_id={Backend.Attribution.getAppsFlyerId()}"
                + "&c=none&agreed_ad_targeting=False&agreed_tos=True"
                + $"&v1=1&v2={seconds}&v3=000_NORMAL%2f003_BigWildCats%2f1%40unknwon&v4=-1&v5=0",
                target);
            Assert.Equal(
                [
                    $"level_start level_name={Stage}",
                    $"clearinfo v1=1 v2={seconds} v3={Stage} v4=-1 v5=0",
                    $"level_end level_name={Stage}",
                    $"LevelQuality v1={Stage} v2=6 v3=100 v4=0_0_0 v5=0_1",
                ],
                Player.Events().Skip(before));
            Assert.Equal(Profile.VID, $"{Player.Records(LocalAnalytics.FileName)[^1]["userProperties"]!["vid"]}");

            // Stage events are not meant for the attribution service.
            Assert.Equal(attributed, Player.Events(LocalAttribution.FileName));
        });
    }

    [Fact]
    public void InTheConsentRegionNothingIsRecordedOrSentBeforeTheTermsAreAgreed()
    {
        using var server = new LoopbackServer();
        var options = Measured.Options(server) with { Culture = "de-DE" };
        // Gives the click beacon a working address, so that its absence from the requests is due
        // to the missing consent and not to a missing setting.
        options.Settings[AppsFlyerCustomSender.ClickUrlSetting] = server.Url + "/early/";
        GameRun.Once(options, player =>
        {
            string[] files = [LocalAnalytics.FileName, LocalAttribution.FileName, LocalCrashReports.FileName];

            CVConsentHelper.Begin(null);
            player.StartServices();
            Assert.False(AnalyticsHelper.LogEvent("early", ALL));
            AnalyticsHelper.SetUserProperty("early", "early");
            AppsFlyerCustomSender.SendCPClickEvent(AttributionTests.Beacon("game"));
            Debugger.Assert(false, "early");
            player.ExpectError("early");
            // Leaving the foreground would normally record a session, so this checks that the
            // session is held back too.
            player.Minimise();
            player.Restore();
            Assert.All(files, file => Assert.Empty(Player.Records(file)));
            Assert.Null(AppsFlyerManager.Instance);

            player.AgreeToTerms(personalisedAds: true);
            AnalyticsHelper.LogEvent("agreed", ALL);
            Debugger.Assert(false, "agreed");
            player.ExpectError("agreed");
            player.Await(() => server.Requests.Count > 0);

            Assert.StartsWith("/log/?event=agreed&", Assert.Single(server.Requests).Target);
            Assert.Contains("agreed", Player.Events());
            Assert.Single(Player.Records(LocalCrashReports.FileName));
            // What happened before the consent is dropped, not kept for later: no record written
            // after it mentions the early calls.
            Assert.All(files.SelectMany(Player.Records), line => Assert.DoesNotContain("early", line.ToJsonString()));
        });
    }

    [Fact]
    public void NoParameterCanAddOrChangeAFieldOfTheFastLog()
    {
        // The server does not answer, so the request of the hostile event is still pending when
        // the game quits and is counted as aborted.
        using var server = new LoopbackServer(_ => LoopbackReply.Silence);
        GameRun.Once(Measured.Options(server), player =>
        {
            const string Hostile = "x&vid=other#? +é%26";

            player.StartServices();
            // The fast log has a field b of its own, so the parameter makes its sender fail before
            // a request goes out. The local record has no such field and takes the event.
            AnalyticsHelper.LogEvent("clash", ALL, new EventParameters().Add("b", "other"));
            player.ExpectError("AnalyticsVerrinSender.SendLog: exception");
            Assert.Contains("clash b=other", Player.Events());

            AnalyticsHelper.LogEvent("hostile", VERRIN, Hostile);
            player.Await(() => server.Requests.Count > 0);
            var query = HttpUtility.ParseQueryString(Assert.Single(server.Requests).Target);
            // 17 fields are event, logdate, the 14 that describe the game, device and consent, and
            // v1. An ampersand let through unescaped would change that count or the vid.
            Assert.Equal((17, Profile.VID, Hostile), (query.Count, query["vid"], query["v1"]));

            Debugger.EnableLocalLog = true;
            player.Quit();
            Assert.True(player.HasLogged("AnalyticsVerrinSender Abort count: 1"));
        });
    }

    [Fact]
    public void WithoutItsAddressNothingGoesToTheFastLogOrTheBeacons() =>
        GameRun.Once(Measured.Options(), player =>
        {
            player.StartServices();
            // Switched on before the events, because the checks below look for lines in the log,
            // and a missing line tells something only while logging is on.
            Debugger.EnableLocalLog = true;
            AnalyticsHelper.LogEvent("kept", ALL);
            AppsFlyerCustomSender.SendCPClickEvent(AttributionTests.Beacon("game"));
            AppsFlyerCustomSender.SendCPImpressionEvent(AttributionTests.Beacon("123"));
            player.Wait(1);

            Assert.Contains("kept", Player.Events());
            Assert.True(player.HasLogged("SendCPImpressionEvent::send to appsflyer."));
            Assert.False(player.HasLogged("AnalyticsVerrinSender.SendLog::url"));
            Assert.False(player.HasLogged("AppsFlyerCustomSender.SendLog result"));
        });

    [Fact]
    public void AnalyticsWaitsForItsServiceCutsLongTextsAndClosesLast() =>
        GameRun.Once(Measured.Options(), player =>
        {
            var longest = new string('a', 100);
            AnalyticsHelper.LogEvent("long", longest, longest + "b");
            // The text of 101 characters is reported at once, but the event waits for the services
            // and is still unrecorded.
            player.ExpectError("up_to_100_characters_long.:_(long,_v2,_aaaaaaaaaa)");
            Assert.Empty(Player.Events());

            player.StartServices();
            // 100 characters pass whole. 101 are cut to 97 plus three underscores, which makes 100
            // again.
            Assert.Equal($"long v1={longest} v2={longest[..97]}___", Player.Events()[0]);
            player.Quit();
            // The session event is written during the quit, so the service app has to close after
            // it or the last session would be lost.
            Assert.StartsWith("session ", Player.Events()[^1]);
            Assert.False(((LocalServiceApp)Backend.ServiceApp).IsOpen);
        });

    [Theory]
    [InlineData("GoogleStore", RunningPlatform.Android, 3)]
    [InlineData("AppleStore", RunningPlatform.IPhone, 3)]
    [InlineData("AmazonStore", RunningPlatform.Android, 1)]
    [InlineData("GoogleStore", RunningPlatform.Editor, 0)]
    [InlineData("WindowsStore", RunningPlatform.Windows, 0)]
    public void EachStoreGetsTheSendersThatServeIt(string store, RunningPlatform platform, int senders) =>
        GameRun.Once(Measured.Options() with { Platform = platform, BeforeStart = () => Measured.UseStore(store) }, _ =>
        {
            Assert.Equal(senders, AnalyticsHelper.Manager.SenderCount);
            // The fast log's sender can be built just where three senders are registered.
            // Elsewhere its constructor throws, and the message names the platform and the store.
            Assert.Equal(
                senders == 3 ? null : $"AnalyticsVerrinSender does not support {platform} {store}",
                Record.Exception(() => new AnalyticsVerrinSender())?.Message);
        });
}
