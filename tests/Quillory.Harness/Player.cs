using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Corvelle.Diagnostics;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillory.Harness;

/// <summary>A script's hands and eyes inside a <see cref="GameRun"/>. Time passes only when it steps frames.</summary>
public sealed partial class Player
{
    public const float FrameSeconds = 1f / 60;

    private readonly ConcurrentQueue<LogLine> log = [];
    private readonly List<LogLine> unexpected = [];

    private readonly bool isScreenDark;

    private Player(RunOptions options) => (Time, isScreenDark) = (options.Time, options.IsScreenDark);

    /// <summary>The calendar; advance it to jump to another day.</summary>
    public ManualTime Time { get; }

    public RecordingDesktop Desktop { get; } = new();

    /// <summary>Every line of the engine log so far, and the errors and assertions that were not printed.</summary>
    public IReadOnlyCollection<LogLine> Log => log;

    /// <summary>Starts the game in the caller's own load context; tests go through <see cref="GameRun"/>.</summary>
    public static Player Start(RunOptions options, string dataFolder)
    {
        var player = new Player(options);
        EngineLog.Output += player.Record;
        Debugger.OnUnprintedFault += (_, text) => player.Record(text, "", LogSeverity.Error);
        GameLoop.Start(new HostSetup
        {
            DataFolder = dataFolder,
            SharedDataFolder = Directory.CreateDirectory(options.SharedDataFolder ?? dataFolder).FullName,
            Shell = player.Desktop,
            AudioDevice = player.Desktop,
            Time = options.Time,
            Culture = CultureInfo.GetCultureInfo(options.Culture),
            RandomSeed = options.RandomSeed,
            Platform = options.Platform,
            HoldsSaves = true,
        });

        var game = GameStartup.Register();
        if (options.TermsAgreed)
            Preferences.SetString(nameof(Corvelle.Platform.CONSENT.TOS_Agreed), "yes");
        options.BeforeStart?.Invoke();
        if (options.Mode == StartMode.Game)
        {
            game.Launch(GameStartup.BootScene);
        }
        else if (options.Mode == StartMode.Modules)
        {
            game.RunHooks(LoadPhase.BeforeSplash);
            game.RunHooks(LoadPhase.BeforeFirstScene);
        }

        return player;
    }

    /// <summary>Runs frames, each of which the screen shows whole, unless it is dark.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            GameLoop.Step(FrameSeconds);
            if (!isScreenDark)
                GameLoop.Shown();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.01f));

    /// <summary>Steps until the condition holds; fails after that many seconds on the game's clock.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 15, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end)
                throw Failure($"Waited {seconds} s in vain for {what}");
        }
    }

    /// <summary>Steps, slowly, until work on another thread (a request, a query) has made the condition hold.</summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed > Patience.Limit)
                throw Failure($"Awaited in vain: {what}");
            Thread.Sleep(2);
        }
    }

    public void Minimise() => GameLoop.SetMinimised(true);

    public void Restore()
    {
        GameLoop.SetMinimised(false);
        Step();
    }

    public void Quit()
    {
        if (!GameLoop.Quit())
            throw Failure("The game refused to quit.");
    }

    /// <summary>For a long run: drops the lines kept so far. Errors that were not expected still fail the script.</summary>
    public void ForgetLog() => log.Clear();

    /// <summary>Some line of the log holds the text.</summary>
    public bool HasLogged(string fragment) => log.Any(line => line.Text.Contains(fragment));

    /// <summary>Accepts the errors and failed assertions so far that hold the text; fails when there is none.</summary>
    public void ExpectError(string fragment)
    {
        lock (unexpected)
        {
            if (unexpected.RemoveAll(line => line.Text.Contains(fragment)) == 0)
                throw Failure($"No error with \"{fragment}\" was logged.");
        }
    }

    /// <summary>Runs a script and fails if the log then holds an error that was not expected.</summary>
    public void Perform(Action<Player> script)
    {
        try
        {
            script(this);
        }
        catch (Exception exception) when (exception is not HarnessException && unexpected.Count > 0)
        {
            throw Failure(exception.ToString());
        }

        if (unexpected.Count > 0)
            throw Failure("The game logged errors.");
    }

    private void Record(string text, string stackTrace, LogSeverity severity)
    {
        var line = new LogLine(severity, text, stackTrace);
        log.Enqueue(line);
        if (severity < LogSeverity.Error)
            return;
        lock (unexpected)
            unexpected.Add(line);
    }

    private HarnessException Failure(string message)
    {
        const int MostLines = 5;

        lock (unexpected)
            return new HarnessException(string.Join("\n\n", unexpected.Take(MostLines).Prepend<object>(message)));
    }
}
