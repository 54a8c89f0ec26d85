using Quillory.Backends;

namespace Quillory.Soak;

/// <summary>
/// Whether the player can go on from wherever the monkey left the game: within a few presses of Back and clicks on
/// what the top screen offers, each given time to take effect, the lobby or a board that takes moves (or a lesson that
/// shows which) is on top, and nothing stays locked or paused.
/// </summary>
internal static class WayOn
{
    private const int MostTries = 16;
    private const float SecondsToSettle = 3;
    private const string SoundSources = "+CVSound";

    /// <summary>
    /// Finds the way, Back and a click in turn, and then measures the game there. The clicks on one screen go to
    /// each of its buttons in turn.
    /// </summary>
    public static Sample Find(Player player, List<string> trail)
    {
        Dictionary<string, int> clicks = [];
        for (var tries = 0; !WaitToGoOn(player); tries++)
        {
            if (tries == MostTries)
            {
                throw new SoakFault(
                    $"No way on after {MostTries} presses of Back and clicks, from {Where()}.\n{LogTail(player)}");
            }

            var onTop = Pressables.Named();
            if (int.IsEvenInteger(tries) || onTop.Count == 0)
            {
                player.PressBack();
                Monkey.Note(trail, "way on: Back");
            }
            else
            {
                var screen = (Scene.CurrentPopup() ?? Scene.CurrentScene())!.Name;
                clicks[screen] = clicks.GetValueOrDefault(screen) + 1;
                var (path, point) = onTop[(clicks[screen] - 1) % onTop.Count];
                player.Click(point);
                Monkey.Note(trail, $"way on: click {path}");
            }
        }

        return Measure();
    }

    // The game's clock outruns the real one many times over; work on other threads, such as the league's database
    // and the stand-in ads, is given real time, as a player would give it.
    private static bool WaitToGoOn(Player player)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var end = Clock.RealTime + SecondsToSettle; !CanGoOn(); player.Step())
        {
            var isWorking = !BackgroundWork.IsIdle || StandInCard.Current is not null;
            if (isWorking ? watch.Elapsed > Patience.Limit : Clock.RealTime >= end)
                return false;
            if (isWorking)
                Thread.Sleep(1);
        }

        return true;
    }

    private static bool CanGoOn() =>
        !Scene.IsLocked && !App.IsPaused && !Scene.IsSceneChanging && !Scene.IsPopupOpen()
        && !Scene.IsPopupShowing && !Scene.IsPopupClosing
        && Scene.CurrentScene() is { IsActive: true } scene
        && (scene.Name == "MainScene" || scene.GetBelow<Tavelin>() is { IsInPlay: true } or { isTutorial: true });

    private static string LogTail(Player player) =>
        "The log ends: " + string.Join("\n", player.Log.TakeLast(60).Select(line => line.Text));

    private static string Where() =>
        $"scene {Scene.CurrentScene()?.Name}, popup {Scene.CurrentPopup()?.Name}, locked {Scene.IsLocked}, "
        + $"paused {App.IsPaused}; pressable: {string.Join(", ", Pressables.Named().Select(place => place.Path))}";

    // Pools keep what they once needed, so that the largest board fills them for good: only what is in use counts,
    // and a board is measured beside boards of its size. The sound keeps a source for each voice of a clip that ever
    // played at once, a pool that stays active.
    private static Sample Measure()
    {
        var scene = Scene.CurrentScene()!;
        var place = scene.GetBelow<Tavelin>() is { } puzzle
            ? $"a board of {puzzle.blockBoard.Blocks.Count()} blocks"
            : scene.Name;
        var sounds = World.Find(SoundSources)?.Tree().Count() ?? 0;
        return new(place, World.Objects().Count() - sounds, Tweens.PlayingCount);
    }
}
