/*
 * Follows log lines from Debugger and EngineLog to the subscribers of Debugger.OnSendAllowedLog
 * and into the run's own log, and checks the rate filter of TraceListener. Each test runs inside a
 * GameRun, whose player steps frames, reads that log and claims expected errors. Listen has to
 * come before the lines a test wants to see, because it runs the start-up method and only then
 * subscribes its list. An error that is not claimed with ExpectError makes the run fail, which one
 * of the tests provokes on purpose.
 */
using System.Text.Json.Nodes;
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Quillory.Tests;

public class DebuggerTests
{
    /// <summary>
    /// With local printing on, the debug line reaches subscribers as Info instead of Debug; the
    /// warning and the exception look the same either way.
    /// </summary>
    [Theory]
    [InlineData(false, "Debug M|3|a", "Warning M|3|b", "Assert InvalidOperationException: c")]
    [InlineData(true, "Info M|3|a", "Warning M|3|b", "Assert InvalidOperationException: c")]
    public void EachLineIsForwardedOnceWhetherPrintedOrNot(bool prints, params string[] expected) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var forwarded = Listen();
            Debugger.EnableLocalLog = prints;
            // Three steps put the 3 into the expected "M|3|a"; a test that takes no step sees
            // "M|0|x".
            player.Step(3);

            Debugger.Debug("a");
            Debugger.LogWarning("b");
            EngineLog.Exception(new InvalidOperationException("c"));

            player.ExpectError("InvalidOperationException: c");
            // The whole list is compared, so a line that was forwarded both directly and by way of
            // the printed log would fail here.
            Assert.Equal(expected, forwarded);
            Assert.Equal(prints, player.Log.Any(line => line is { Severity: LogSeverity.Warning, Text: "M|3|b" }));
        });

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AFailedAssertionIsReportedWithItsCaller(bool prints, int reports) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var forwarded = Listen();
            Debugger.EnableLocalLog = prints;

            // A true condition must leave no trace, or the count of reports below would be too
            // high.
            Debugger.Assert(true, "never");
            Debugger.Assert(false, "a b");

            player.ExpectError("[ASSERT]_a_b");
            Assert.Equal(reports, forwarded.Count);
            // The assertion is the last entry in both cases. Its first line holds the message with
            // spaces turned into underscores, and the second has to name the calling method.
            var lines = forwarded[^1].Split('\n');
            Assert.Equal("Assert [ASSERT]_a_b", lines[0]);
            Assert.Contains(nameof(AFailedAssertionIsReportedWithItsCaller), lines[1]);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FaultsFailATestOnceEachEvenWithoutConsent(bool prints)
    {
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, Culture = "de-DE" });

        // Neither error is claimed inside the block, so Do itself has to throw, although the terms
        // have not been agreed in this culture.
        Assert.ThrowsAny<Exception>(() => run.Do(_ =>
        {
            Debugger.EnableLocalLog = prints;
            Debugger.Error("broken");
            Debugger.Assert(false, "broken");
        }));

        run.Do(player =>
        {
            // One line comes from Error and one from Assert. A fault recorded again because
            // printing is on would raise the count above 2.
            Assert.Equal(2, player.Log.Count(line => line.Text.Contains("broken")));
            player.ExpectError("broken");
        });
    }

    [Fact]
    public void InTheConsentRegionNoThreadsLinesLeaveBeforeTheTermsAreAgreed() =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "de-DE" }, _ =>
        {
            var forwarded = Listen();
            Debugger.Info("early");
            // The other thread is tried as well, since a check made only for the main thread would
            // let its line out.
            LogOnAnotherThread("early");
            Assert.Empty(forwarded);

            Corvelle.Platform.IsTOSAgreed = true;
            var thread = LogOnAnotherThread("late");
            // A line from another thread carries T and the managed thread id where the main thread
            // has M.
            Assert.Equal($"Info T{thread}|late", forwarded[^1]);

            Corvelle.Platform.IsTOSAgreed = false;
            LogOnAnotherThread("withdrawn");
            Assert.DoesNotContain(forwarded, line => line.Contains("withdrawn"));
        });

    [Fact]
    public void ASubscriberThatLogsOrThrowsDoesNotHarmTheCaller() => GameRun.Once(StartMode.Engine, player =>
    {
        var forwarded = Listen();
        // Subscribed after the list, so the list already has "x" when this handler throws.
        Debugger.OnSendAllowedLog += (_, _) =>
        {
            Debugger.Info("echo");
            throw new InvalidOperationException("subscriber");
        };

        Debugger.Info("x");

        player.ExpectError("subscriber");
        // The nested "echo" is not forwarded; if it were, it would call the same handler again
        // without end.
        Assert.Equal(["Info M|0|x"], forwarded);
    });

    [Fact]
    public void TheStartBannerNamesTheApplicationAndTheDevice() => GameRun.Once(StartMode.Engine, player =>
    {
        Debugger.OnRuntimeMethodLoad();
        var banner = JsonNode.Parse(player.Log.First(line => line.Text.Contains("\"device_model\"")).Text)!;
        Assert.Equal(
            (App.Identifier, App.Version, Backend.DeviceSystem.Model),
            ($"{banner["app_id"]}", $"{banner["app_ver"]}", $"{banner["device_model"]}"));
    });

    [Fact]
    public void TheRateFilterRefusesRepeatsAndBurstsAndForgetsOldRecords() => GameRun.Once(StartMode.Engine, player =>
    {
        // Returns just the letters that the filter accepted, in order, so a refused one is missing
        // from the result.
        static string Offer(string texts) => string.Concat(
            texts.Where(text => TraceListener.FilterPolicyAdd(new TraceListener.EventLog($"{text}", "", "Error"))));

        // The third "a" is refused as a repeat, and "e" because five records have already been
        // accepted in this burst.
        Assert.Equal("aabcd", Offer("aaabcde"));
        player.Wait(6);
        Assert.Equal("afghi", Offer("afghij"));
        player.Wait(6);
        // The burst is over, yet "k" is refused: ten records, five from each batch, are held by
        // now.
        Assert.Equal("", Offer("k"));
        GameLoop.Step(310);
        TraceListener.FilterPolicyRemove();
        // The first batch is gone and the second remains, so the age at which records are
        // forgotten lies between the two.
        Assert.Equal("afghi", string.Concat(TraceListener.Accepted.Select(record => record.condition)));
    });

    private static List<string> Listen()
    {
        List<string> forwarded = [];
        // Runs before the subscription, so lines written during this call do not get into a list
        // that tests compare as a whole.
        Debugger.OnRuntimeMethodLoad();
        Debugger.OnSendAllowedLog += (level, text) => forwarded.Add($"{level} {text}");
        return forwarded;
    }

    private static int LogOnAnotherThread(string text)
    {
        var thread = new Thread(() => Debugger.Info(text));
        thread.Start();
        // Waits for the thread to end, so its line has been handled before the caller looks at the
        // list.
        thread.Join();
        return thread.ManagedThreadId;
    }
}
