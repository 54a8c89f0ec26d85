using System.Diagnostics;
using Quillory.Desktop;

namespace Quillory.Benchmarks;

/// <summary>
/// Inside the game's process: reports the first frame of the lobby, and carries out the benchmark's commands on the
/// main thread. "board" enters the level with the most blocks, "scroll" scrolls the full package list on each
/// frame, "rest" stops that, and "play N" plays that many levels. Each one answers with its name once it stands.
/// </summary>
internal static class GameProbe
{
    private const float ScrollUnitsPerFrame = 0.5f;

    private static readonly FrameReporter Reporter = new()
    {
        OtherCommand = line => MainThread.Post(() => Perform(line)),
        GraphicsBytes = () => DesktopHost.GraphicsBytes,
    };

    private static bool isLobbySeen;
    private static ProbeDriver? driver;

    public static void Attach()
    {
        DesktopHost.FramePresented += OnFramePresented;
        EngineLog.Output += ReportFailure;
        Reporter.Listen();
    }

    // The lobby counts from the first frame that shows it whole.
    private static void OnFramePresented(TimeSpan work, bool isWhole)
    {
        Reporter.Presented(work);
        if (isLobbySeen || !MainSceneHandler.iShow || !isWhole)
            return;
        isLobbySeen = true;
        FrameReporter.Report($"lobby {Stopwatch.GetTimestamp()}");
    }

    // Also a failed command, which the benchmark would otherwise wait for in vain.
    private static void ReportFailure(string text, string stackTrace, LogSeverity severity)
    {
        if (severity >= LogSeverity.Error)
            FrameReporter.Report($"failed {severity}: {text.ReplaceLineEndings(" ")}");
    }

    private static void Perform(string line)
    {
        driver ??= new SceneObject("benchmark").With(new ProbeDriver()).Spawn().Require<ProbeDriver>();
        var words = line.Split(' ');
        driver.StopAllRoutines();
        driver.StartRoutine(words[0] switch
        {
            "board" => Answer("board", EnterLargestBoard()),
            "scroll" => Answer("scroll", ScrollPackages()),
            "rest" => Answer("rest", Frames(1)),
            "play" => Answer("play", new Autoplay().Play(int.Parse(words[1]))),
            _ => throw new InvalidOperationException($"No such command: {line}"),
        });
    }

    private static IEnumerator Answer(string name, IEnumerator steps)
    {
        yield return steps;
        FrameReporter.Report($"{name}");
    }

    private static IEnumerator EnterLargestBoard()
    {
        yield return Autoplay.ClosePopups();
        var (packIdx, levelIdx) = Largest();
        MultiTavelinData.SetMultiMode(false);
        ClassicTavelinData.SetLevelInfo(packIdx, levelIdx);
        Scene.ChangeTo("PlayScene");
        while (Scene.IsSceneChanging || Scene.CurrentScene()?.GetBelow<Tavelin>() is not { IsInPlay: true })
            yield return null;
    }

    /// <summary>The first of the levels with the most blocks.</summary>
    public static (int PackIdx, int LevelIdx) Largest()
    {
        var (largest, size) = ((0, 0), 0);
        for (var packIdx = 0; packIdx < Catalogue.Packs.Length; packIdx++)
        {
            var levels = Catalogue.Packs[packIdx].levels;
            for (var levelIdx = 0; levelIdx < levels.Length; levelIdx++)
            {
                var blocks = levels[levelIdx].board.Sum(row => row.Length);
                if (blocks > size)
                    (largest, size) = ((packIdx, levelIdx), blocks);
            }
        }

        return largest;
    }

    private static IEnumerator ScrollPackages()
    {
        Scene.ChangeTo("MainScene", ENTER.PLAY);
        while (Scene.IsSceneChanging || !MainSceneHandler.iShow)
            yield return null;

        var area = MainSceneHandler.Instance!.packagelist.scrollArea;
        driver!.StartRoutine(Scroll(area));
        yield return Frames(1);
    }

    private static IEnumerator Scroll(KitUIScrollableArea area)
    {
        for (var offset = 0f; ; offset = (offset + ScrollUnitsPerFrame) % area.ContentLength)
        {
            area.ScrollTo(offset);
            yield return null;
        }
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
    }
}
