using System.Text.Json;

namespace Quillory.Harness;

/// <summary>
/// The game without a window, in a load context and a data folder of its own, so that its static services start
/// fresh. The game's types may only be touched inside <see cref="Do"/> and <see cref="Get"/>.
/// </summary>
/// <remarks>
/// What a script captures is copied into the run. Captured variables of types from outside the game (numbers, texts,
/// lists of them, fixtures) are shared both ways; those of the game's own types do not last beyond the script.
/// </remarks>
public sealed class GameRun : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private IsolatedContext? context;
    private object? player;

    public GameRun(RunOptions? options = null)
    {
        Options = options ?? new RunOptions();
        DataFolder = Directory.CreateDirectory(folder.Combine("player")).FullName;
        try
        {
            StoreSavedGame();
            Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameRun(StartMode mode)
        : this(new RunOptions { Mode = mode })
    {
    }

    /// <summary>Starts the whole game for that player, and waits until its first screen takes input.</summary>
    public GameRun(SavedGame saved)
        : this(new RunOptions { Saved = saved })
    {
    }

    /// <summary>A change takes effect at the next start.</summary>
    public RunOptions Options { get; set; }

    public string DataFolder { get; }

    public static void Once(StartMode mode, Action<Player> script) => Once(new RunOptions { Mode = mode }, script);

    public static void Once(SavedGame saved, Action<Player> script) => Once(new RunOptions { Saved = saved }, script);

    public static void Once(RunOptions options, Action<Player> script)
    {
        using var run = new GameRun(options);
        run.Do(script);
    }

    /// <summary>Runs a script on the game's main thread. An error in the log that it did not expect fails it.</summary>
    public void Do(Action<Player> script) => Inside(Perform, script);

    public T Get<T>(Func<Player, T> question)
    {
        object? answer = null;
        Do(inside => answer = question(inside));
        return (T)Twins.CopyOut(answer)!;
    }

    /// <summary>Quits as the player would, and starts again over the same data.</summary>
    public void Restart()
    {
        Quit();
        Start();
    }

    public void Quit()
    {
        Do(static inside => inside.Quit());
        Stop();
    }

    /// <summary>
    /// Ends the run as a kill of the process does: every save that the game did not wait for is lost, since the disk
    /// of a run writes such saves only with the next flush, and so is every write to the league that the last frame
    /// asked for, since a run's database begins a write only with the next frame.
    /// </summary>
    public void Kill() => Stop();

    public void Start()
    {
        if (context is not null)
            throw new InvalidOperationException("The game is running already.");
        if (Options.Settings.Count > 0)
            File.WriteAllText(Path.Combine(DataFolder, Settings.FileName), JsonSerializer.Serialize(Options.Settings));

        Launch(Options);
        if (Options is { Saved: not null, Mode: StartMode.Game })
            Do(static inside => inside.WaitForFirstScreen());
    }

    public void Dispose()
    {
        Stop();
        folder.Dispose();
    }

    private static void Perform(Player player, Action<Player> script) => player.Perform(script);

    /// <summary>
    /// The game waits only briefly for its work on other threads when it ends, which a busy machine can outlast; the
    /// run waits until that work is over, so that none of it lands in the run that starts next over the same data.
    /// </summary>
    private static void AwaitBackgroundWork()
    {
        SpinWait.SpinUntil(() => BackgroundWork.IsIdle, Patience.Limit);
        BackgroundWork.Finish();
    }

    private void StoreSavedGame()
    {
        if (Options.Saved is not { } saved)
            return;

        Launch(Options with { Mode = StartMode.Engine, BeforeStart = null });
        Do(_ => saved.Store());
        Quit();
    }

    private void Launch(RunOptions options)
    {
        context = new IsolatedContext();
        options = options with { SharedDataFolder = options.SharedDataFolder ?? folder.Combine("machine") };
        player = context.Call(Player.Start, options, DataFolder);
    }

    private void Inside(Delegate method, object argument) =>
        (context ?? throw new InvalidOperationException("The game is not running.")).Call(method, player, argument);

    private void Stop()
    {
        context?.Call(Preferences.Kill);
        context?.Call(BackgroundWork.Kill);
        context?.Call(AwaitBackgroundWork);
        context?.Dispose();
        (context, player) = (null, null);
    }
}
