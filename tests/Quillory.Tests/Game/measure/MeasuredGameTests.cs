/*
 * Plays the game from its launch and checks what it asks, writes to the local logs and sends over
 * the network. A loopback server takes the requests; it is made before the run, since its address
 * goes into the options, and outlives it. The local logs are read through Player, so one action
 * can be compared in both places. In the consent region the logs must stay empty until the terms
 * are agreed, which the second test proves across a restart.
 */
using System.Web;
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselModule.CVConsent;

namespace Quillory.Tests;

/// <summary>What the whole game asks, records and sends, from its launch on.</summary>
public class MeasuredGameTests
{
    private static readonly string[] Files =
        [LocalAnalytics.FileName, LocalAttribution.FileName, LocalCrashReports.FileName];

    [Theory]
    [InlineData("de-DE", "ConsentEU")]
    [InlineData("ko-KR", "ConsentKR")]
    [InlineData("en-US", "ConsentWorld")]
    public void AFirstStartAsksInItsRegionsDialogAndThenRecordsEvents(string culture, string dialog) =>
        GameRun.Once(new RunOptions { Culture = culture }, player =>
        {
            player.Wait(2);
            player.Snap($"first-start-{culture}");
            Assert.Equal(dialog, Assert.Single(World.FindAll<ConsentDialog>()).Object.Name);

            player.AgreeToTerms();
            player.WaitForPuzzle();
            // The AEO_SKAN_1 event is expected in both logs after 61 more seconds in the puzzle.
            player.Wait(61);
            Assert.Contains("AEO_SKAN_1 v1=1", Player.Events());
            Assert.Contains(Player.Events(LocalAttribution.FileName), line => line.StartsWith("AEO_SKAN_1 "));
        });

    [Fact]
    public void InTheConsentRegionALaunchLeavesNoTraceUntilTheTermsAreAgreed()
    {
        using var server = new LoopbackServer();
        using var run = new GameRun(Measured.Options(server) with { Mode = StartMode.Game, Culture = "de-DE" });
        run.Do(player =>
        {
            player.Wait(1);
            // From here to Restore the test does what could leave a trace: it opens a page, lets
            // time pass, fails an assertion, and minimises and restores the game.
            player.Click("Privacy Policy");
            player.Wait(61);
            Debugger.Assert(false, "early");
            player.ExpectError("early");
            player.Minimise();
            player.Restore();
        });
        // Restarting before the logs are read also catches anything that is written when the game
        // closes or starts again.
        run.Restart();
        run.Do(player =>
        {
            player.Wait(1);
            Assert.All(Files, file => Assert.Empty(Player.Records(file)));

            player.AgreeToTerms();
            player.WaitForPuzzle();
            // Assert.All passes on an empty list, so at least one request must have arrived before
            // the next line means anything.
            player.Await(() => server.Requests.Count > 0);
            Assert.All(server.Requests, request => Assert.Contains("&agreed_tos=True", request.Target));
            Assert.Contains(Player.Events(), line => line.StartsWith("level_start"));
            Assert.DoesNotContain(Player.Events(), line => line.StartsWith("session"));
        });
    }

    [Fact]
    public void ALevelClearedByHandIsReportedInOrder()
    {
        using var server = new LoopbackServer();
        GameRun.Once(Measured.Options(server) with { Mode = StartMode.Game, Saved = new() }, player =>
        {
            // Read before the puzzle is solved, so that the later lines are compared with the
            // stage that was played.
            var stage = Profile.LastStageName;
            player.SolvePuzzle();
            player.WaitForPopup("ClearPopup");
            player.Await(() => server.Requests.Count > 0);

            // Single demands exactly one request for the cleared level. Its v2 is not known
            // beforehand, so it is taken from here and must be the same in the local log below.
            var query = HttpUtility.ParseQueryString(Assert.Single(server.Requests).Target.Split('?')[1]);
            Assert.StartsWith("000_NORMAL/000_", stage);
            Assert.Equal(("clearinfo", "1", stage), (query["event"], query["v1"], query["v3"]));
            // Collection fails unless the stage has exactly these four lines in this order.
            Assert.Collection(
                Player.Events().Where(line => line.Contains(stage)),
                line => Assert.Equal($"level_start level_name={stage}", line),
                line => Assert.Equal($"clearinfo v1=1 v2={query["v2"]} v3={stage} v4=-1 v5=0", line),
                line => Assert.Equal($"level_end level_name={stage}", line),
                line => Assert.StartsWith($"LevelQuality v1={stage} v2=0 ", line));
        });
    }
}
