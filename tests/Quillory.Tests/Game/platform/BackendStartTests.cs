/*
 * Checks how the backend services start and what becomes of calls made before, during and after
 * the start-up check. The tests run in Engine mode and put the store, the service app or the input
 * files in place first; then Start begins the check and waits for its end. FinishedCheckFirebase
 * turns true when the check ends, whatever its outcome, while CheckAndFixedFirebase stays false
 * after a failure. Results are read from the local backend's files, the preferences and the logged
 * errors.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Quillory.Tests;

public class BackendStartTests
{
    [Fact]
    public void HeldCallsRunWhenTheCheckEndsPropertiesFirst() => GameRun.Once(StartMode.Engine, player =>
    {
        // The first held call throws, and the event held after it must still be written: one
        // failing call may not stop the rest.
        FirebaseInitializer.InvokeWithInitSafety(() => throw new InvalidOperationException("broken"));
        FirebaseInitializer.InvokeWithInitSafety(
            () => Backend.Analytics.LogEvent("held", new AnalyticsParameter("n", 2)));
        // The property is set after the event was queued, yet the event must carry it, so
        // properties are applied before held calls. Of the two values the later, "right", wins.
        FirebaseInitializer.SetUserPropertyWithInitSafety("side", "left");
        FirebaseInitializer.SetUserPropertyWithInitSafety("side", "right");
        FirebaseInitializer.BeforeSceneLoad();
        PlatformFixture.Start();
        player.Step(4);
        // Shows that the check was still running four steps after the start, so the calls above
        // really were held.
        Assert.False(FirebaseInitializer.FinishedCheckFirebase);

        player.WaitUntil(() => FirebaseInitializer.CheckAndFixedFirebase);
        player.ExpectError("broken");
        // Three dollar signs make the triple braces the place for a value, so the braces of the
        // JSON stay literal. What precedes the event's name is not compared.
        Assert.EndsWith(
            $$$"""held","parameters":{"n":2},"userId":"{{{Profile.VID}}}","userProperties":{"side":"right"}}""",
            File.ReadLines(Backend.PathOf(LocalAnalytics.FileName)).First());
    });

    [Fact]
    public void NoCallFromAnotherThreadIsLostWhileTheCheckEnds() => GameRun.Once(StartMode.Engine, player =>
    {
        // The first number counts calls handed over, the second calls that ran. They are changed
        // with Interlocked because two threads may be involved.
        var (given, run) = (0, 0);
        var caller = Task.Run(() =>
        {
            // The loop ends when it sees the check finished, so its last call can fall right at
            // the change from holding to running. That call must not be lost either.
            for (; !FirebaseInitializer.FinishedCheckFirebase; Interlocked.Increment(ref given))
                FirebaseInitializer.InvokeWithInitSafety(() => Interlocked.Increment(ref run));
        });
        // Makes sure at least one call has been handed over before the check begins.
        player.Await(() => given > 0);
        Start(player);
        player.Await(() => caller.IsCompleted);
        Assert.Equal(given, run);
    });

    /// <summary>
    /// A missing or invalid dependency ends the check without an error, while other failures are
    /// logged for GoogleStore with a text that tells a failed task from a direct throw. The
    /// AppleStore case expects the message thrown by Open.
    /// </summary>
    [Theory]
    [InlineData("GoogleStore", "missing", null)]
    [InlineData("GoogleStore", "invalid", null)]
    [InlineData("GoogleStore", "faulted", "Firebase Initialize Exception(not invalid): ")]
    [InlineData("GoogleStore", "throws", "Firebase Initialize Exception: ")]
    [InlineData("AmazonStore", "throws", null)]
    [InlineData("AppleStore", "throws", "cannot open")]
    public void AFailedCheckEndsAndDropsEveryCall(string store, string outcome, string? error) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            PlatformFixture.Configure(store);
            Backend.ServiceApp = new FailingApp(outcome);
            // Neither this call nor the one after Start may run: a failed check drops what it held
            // and what comes later.
            FirebaseInitializer.InvokeWithInitSafety(() => Assert.Fail("A held call ran."));
            Start(player);
            FirebaseInitializer.InvokeWithInitSafety(() => Assert.Fail("A later call ran."));
            Assert.False(FirebaseInitializer.CheckAndFixedFirebase);
            if (error is not null)
                player.ExpectError(error);
        });

    /// <summary>
    /// Inside the region an event is recorded while the terms are agreed, so "unasked" and
    /// "withdrawn" are missing for fr-FR. For en-US all three are recorded.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", false)]
    [InlineData("en-US", true)]
    public void CollectionFollowsConsentOnlyInsideTheRegion(string culture, bool collectsUnasked) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = culture }, player =>
        {
            Start(player);
            Backend.Analytics.LogEvent("unasked");
            Platform.IsTOSAgreed = true;
            Backend.Analytics.LogEvent("agreed");
            Platform.IsTOSAgreed = false;
            Backend.Analytics.LogEvent("withdrawn");

            var events = File.ReadAllText(Backend.PathOf(LocalAnalytics.FileName));
            Assert.Contains("\"agreed\"", events);
            Assert.Equal(collectsUnasked, events.Contains("unasked"));
            Assert.Equal(collectsUnasked, events.Contains("withdrawn"));
        });

    /// <summary>
    /// GoogleStore listens without automatic permission but does not register the token. AppleStore
    /// does both or neither, following the automatic permission, even though ShowPushPermission is
    /// called in each case.
    /// </summary>
    [Theory]
    [InlineData("GoogleStore", false, true, false)]
    [InlineData("AppleStore", true, true, true)]
    [InlineData("AppleStore", false, false, false)]
    public void TokensAndMessagesArriveOnceWherePushIsAllowed(
        string store, bool isAutomatic, bool listens, bool registers) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            PlatformFixture.Configure(store);
            Platform.AutoPushPermission = isAutomatic;
            var inbox = Directory.CreateDirectory(Backend.PathOf(LocalMessaging.InboxName)).FullName;
            // A message without data must not reach the list or stop the one after it: "coin" from
            // the second file is still expected.
            File.WriteAllText(Path.Combine(inbox, "1.json"), """{"data":null}""");
            File.WriteAllText(Path.Combine(inbox, "2.json"), """{"data":{"item":"coin"}}""");
            List<string> received = [];
            // The handlers are attached before the services start, so a token or message that
            // arrives early is not missed.
            FirebaseInitializer.OnTokenReceived += (_, token) => received.Add(token);
            FirebaseInitializer.OnMessageReceived += (_, message) => received.Add(message.Data["item"]);
            FirebaseInitializer.BeforeSceneLoad();
            Start(player);
            Platform.ShowPushPermission();
            player.Step(3);
            player.Await(() => BackgroundWork.IsIdle);
            // One more step after the background work has gone idle, so that its results can be
            // delivered.
            player.Step();

            Assert.Equal(listens ? [FirebaseInitializer.FirebaseDeviceToken!, "coin"] : [], received);
            Assert.Equal(registers, Preferences.HasKey("registered_fbm_token"));
            Assert.Equal(registers, Backend.Messaging.RegistersTokenAtStart);
        });

    [Fact]
    public void ATokenOfWholePartsEndsWithAnEmptyOne() => GameRun.Once(StartMode.Engine, _ =>
    {
        // Four letters in parts of two leave nothing over, yet a third, empty part follows. Three
        // letters end with the short part "c" and no empty one.
        Assert.Equal(["ab", "cd", ""], FirebaseInitializer.SplitStrByPartLen("abcd", 2));
        Assert.Equal(["ab", "c"], FirebaseInitializer.SplitStrByPartLen("abc", 2));
    });

    [Fact]
    public void AFailedAssertionIsReportedWithTheLinesBeforeIt() => GameRun.Once(StartMode.Engine, player =>
    {
        // Comes before the warning, so that the warning is among the lines kept for the report.
        CrashlyticsInitializer.InitCrashlytics();
        Debugger.Warning("early warning");
        Debugger.Assert(false, "no luck");
        player.ExpectError("no_luck");
        Start(player);
        // Three things go wrong but two reports are expected: the assertion and the plain
        // Exception. The IOException, a derived type, is not reported.
        CrashlyticsInitializer.OnUnresolvedExceptionHandler(null, new(new IOException("derived"), true));
        CrashlyticsInitializer.OnUnresolvedExceptionHandler(null, new(new Exception("plain"), true));

        var reports = File.ReadAllLines(Backend.PathOf(LocalCrashReports.FileName));
        Assert.Equal(2, reports.Length);
        Assert.Matches(
            $"""\[ASSERT\]_no_luck.*"userId":"{Profile.VID}".*"iv":"{App.Version}".*early warning""", reports[0]);
        Assert.Contains("plain", reports[1]);
    });

    [Fact]
    public void RemoteDataIsDownloadedOnlyForThisVersionAndWhenItDiffers() => GameRun.Once(StartMode.Engine, player =>
    {
        Start(player);
        var storage = Directory.CreateDirectory(Backend.PathOf(LocalCloudStorage.FolderName)).FullName;
        File.WriteAllText(Path.Combine(storage, "levels.bin"), "abc");
        // Carries the running version, so the entry applies to this game. The file name at the end
        // of its address is that of the file placed in storage above.
        var current = $$"""
            {"ApkVersion":"{{App.Version}}","AndroidURL":"https://example.org/data/levels.bin",
             "checksum":"900150983cd24fb0d6963f7d28e17f72"}
            """;
        var model = RemoteConfigDataModel.s_Instance;
        List<bool> fetches = [];
        var downloads = 0;
        model.OnFetchComplete += fetches.Add;
        model.OnDownloadComplete += _ => downloads++;
        Assert.True(model.Init().IsCompletedSuccessfully);

        (string, int)[] rounds = [("{}", 0), ("rubbish", 0), (current, 1), (current, 1)];
        // The numbers are running totals of downloads. The empty and the unreadable configuration
        // give 0, the third round downloads once, and the fourth finds the same data and stays at
        // 1.
        foreach (var (config, expected) in rounds)
        {
            File.WriteAllText(Backend.PathOf(LocalRemoteConfig.FileName), config);
            var fetch = model.FetchDataAsync();
            player.Await(() => fetch.IsCompletedSuccessfully && downloads == expected);
        }

        Assert.Equal([false, true, true], fetches);
        // In the fourth round the total is already 1 when the wait begins, so this single log line
        // is what proves that no second download was started.
        Assert.Single(player.Log, line => line.Text == "start download file");
        Assert.Equal("abc", File.ReadAllText(Path.Combine(App.DataFolder, "levelData.bin.bytes")));
    });

    /// <summary>
    /// Call this after the store and the service app are set. It returns when the check has ended,
    /// also when it has failed.
    /// </summary>
    private static void Start(Player player)
    {
        FirebaseInitializer.Init();
        player.WaitUntil(() => FirebaseInitializer.FinishedCheckFirebase);
    }

    /// <summary>
    /// Naming IServiceApp again lets these two methods replace the inherited ones for callers that
    /// use the interface; the rest comes from LocalServiceApp.
    /// </summary>
    private sealed class FailingApp(string outcome) : LocalServiceApp, IServiceApp
    {
        /// <summary>
        /// "faulted" returns a task that has failed, while the default throws before there is a
        /// task, so the two reach the caller by different ways.
        /// </summary>
        Task<DependencyStatus> IServiceApp.CheckDependenciesAsync() => outcome switch
        {
            "missing" => Task.FromResult(DependencyStatus.Missing),
            "invalid" => Task.FromException<DependencyStatus>(new InvalidOperationException()),
            "faulted" => Task.FromException<DependencyStatus>(new IOException()),
            _ => throw new IOException(),
        };

        void IServiceApp.Open() => throw new IOException("cannot open");
    }
}
