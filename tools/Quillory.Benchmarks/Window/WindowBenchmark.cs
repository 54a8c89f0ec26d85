/*
 * Measures the game's process against an empty window on one virtual desktop, prints a report and
 * returns whether the limits held. Run stores the player's data first, because both programs are
 * opened on that folder. It then times the starts, takes the empty window's figures and disposes
 * of it, and only after that opens the game for frames, memory and minimising. Each process is
 * steered by asking a named request and waiting for a named answer, so the order of the requests
 * decides which scene the next figures describe.
 */
using Quillory.Harness;

namespace Quillory.Benchmarks;

/// <summary>
/// The game in its real window beside an empty window of the same library, on a virtual screen with software GL:
/// the start of a returning player, whole frames, memory after many levels, and the cost of a minimised window.
/// </summary>
internal static class WindowBenchmark
{
    private const string Game = "Quillory.Desktop";
    private const string EmptyWindow = "Quillory.EmptyWindow";
    /// <summary>
    /// Counts only the starts that enter the median; TimeStarts makes one more of each program and
    /// drops it.
    /// </summary>
    private const int Starts = 5;
    private const double StartLimitRatio = 3;
    private const int FramesMeasured = 600;
    private const double WholeFrameLimitMilliseconds = 16.7;
    private const int Levels = 100;
    private const double MemoryLimitRatio = 2;
    private const double MinimisedLimitShare = 0.02;

    /// <summary>
    /// Given only to the request that plays all the levels: 30 minutes over 100 levels leaves 18
    /// seconds for each.
    /// </summary>
    private static readonly TimeSpan PlayPatience = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan MinimisedSpan = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    public static bool Run()
    {
        using var desktop = new VirtualDesktop();
        using var player = new TemporaryFolder();
        ReturningPlayer.Store(player.Path);

        var (emptyStart, gameStart) = TimeStarts(desktop, player.Path);
        Console.WriteLine($"""
            Window: software GL, 640 x 1136, the game beside an empty window
              start      {gameStart:F0} ms to a returning player's lobby, {emptyStart:F0} ms to an empty frame: {gameStart / emptyStart:F2} times (limit {StartLimitRatio})
            """);

        double[] emptyFrames;
        Memory emptyMemory;
        (int Drawn, double Share) emptyMinimised;
        // The block disposes of the empty window before the game opens, so the two are not
        // measured side by side.
        using (var empty = MeasuredWindow.Open(desktop, EmptyWindow, player.Path))
        {
            empty.Await("shown");
            emptyFrames = empty.Ask($"frames {FramesMeasured}", "frames");
            emptyMemory = Memory.Of(empty);
            emptyMinimised = Minimised(desktop, empty, Quillory.EmptyWindow.EmptyWindow.Title);
        }

        using var game = OpenGame(desktop, player.Path);
        game.Await("lobby");
        game.Ask("board", "board");
        var boardFrames = game.Ask($"frames {FramesMeasured}", "frames");
        game.Ask("scroll", "scroll");
        var scrollFrames = game.Ask($"frames {FramesMeasured}", "frames");
        game.Ask("rest", "rest");
        game.Ask($"play {Levels}", "play", PlayPatience);
        // Lets the process come to rest after the last level, so that the memory read next is not
        // a passing peak.
        Thread.Sleep(Settling);
        var gameMemory = Memory.Of(game);
        var (gameDrawn, gameShare) = Minimised(desktop, game, App.ProductName);
        game.Quit();

        Console.WriteLine($"""
              whole frames, median and 99 in 100 (limit {WholeFrameLimitMilliseconds} ms at 99 in 100)
                largest board {boardFrames[0]:F2} and {boardFrames[1]:F2} ms
                scrolling     {scrollFrames[0]:F2} and {scrollFrames[1]:F2} ms
                empty window  {emptyFrames[0]:F2} and {emptyFrames[1]:F2} ms
              memory     {gameMemory.Resident:F0} MiB after {Levels} levels, {emptyMemory.Resident:F0} MiB empty: {gameMemory.Resident / emptyMemory.Resident:F2} times (limit {MemoryLimitRatio})
            {Memory.Table(gameMemory, emptyMemory)}
              minimised  {gameDrawn} frames drawn (limit 0), {gameShare:P1} of a core (limit {MinimisedLimitShare:P0}); empty window {emptyMinimised.Drawn} frames, {emptyMinimised.Share:P1}
            """);
        // The empty window's start and memory are the yardsticks: an empty start of 400 ms allows
        // the game 1200 ms. Its frames and minimised figures are only printed. Index 1 of the
        // frame figures is the 99 in 100 value. A share of exactly 2% fails, while the other
        // limits may be met exactly.
        return gameStart <= StartLimitRatio * emptyStart
            && boardFrames[1] <= WholeFrameLimitMilliseconds && scrollFrames[1] <= WholeFrameLimitMilliseconds
            && gameMemory.Resident <= MemoryLimitRatio * emptyMemory.Resident
            && gameDrawn == 0 && gameShare < MinimisedLimitShare;
    }

    /// <summary>The game as it is shipped, with the probe that answers the benchmark loaded into its process.</summary>
    private static MeasuredWindow OpenGame(VirtualDesktop desktop, string player) =>
        MeasuredWindow.Open(desktop, Game, player, ("DOTNET_STARTUP_HOOKS", HookPath));

    /// <summary>
    /// This assembly holds StartupHook, so its own path is what the runtime must be given.
    /// </summary>
    private static string HookPath => typeof(WindowBenchmark).Assembly.Location;

    /// <summary>The median of several starts of each, in turn; a first start of each warms the disk and the runtime.</summary>
    private static (double Empty, double Game) TimeStarts(VirtualDesktop desktop, string player)
    {
        List<double> empty = [], game = [];
        for (var start = 0; start <= Starts; start++)
        {
            // Has its own scope so that the empty window is gone before the game's start is timed;
            // the game's window lasts to the end of the round.
            using (var window = MeasuredWindow.Open(desktop, EmptyWindow, player))
                empty.Add(window.AwaitMoment("shown").TotalMilliseconds);

            using var lobby = OpenGame(desktop, player);
            game.Add(lobby.AwaitMoment("lobby").TotalMilliseconds);
            lobby.Quit();
        }

        return (Median(empty[1..]), Median(game[1..]));
    }

    /// <summary>The frames that the window draws while minimised, and the share of a core that it takes.</summary>
    private static (int Drawn, double Share) Minimised(VirtualDesktop desktop, MeasuredWindow window, string title)
    {
        // The window is found by its title, so the title passed in must be the one that the
        // program shows.
        var id = desktop.FindWindow(title);
        desktop.Drive($"windowminimize --sync {id}");
        Thread.Sleep(Settling);
        // Both figures are running totals, so only their growth over the span counts. The first
        // reading follows the settling pause, which keeps frames drawn on the way down out of the
        // count. For example, 0.15 s of processor time in 10 s is a share of 0.015.
        var (drawnBefore, timeBefore) = (window.Ask("drawn", "drawn")[0], window.ProcessorTime);
        Thread.Sleep(MinimisedSpan);
        var (drawnAfter, timeAfter) = (window.Ask("drawn", "drawn")[0], window.ProcessorTime);
        desktop.Drive($"windowactivate --sync {id}");
        return ((int)(drawnAfter - drawnBefore), (timeAfter - timeBefore) / MinimisedSpan);
    }

    /// <summary>
    /// Takes the middle value after sorting: of 900, 700, 800, 750 and 1000 it is index 2, which is
    /// 800. An even count gives the upper of the two middle values, and an empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
