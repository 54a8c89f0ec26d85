/*
 * Plays the game through simulated input, one decision at a time. Play asks Next for a step, waits
 * until that step has run, and asks again until enough levels are cleared. Next looks at the
 * screen afresh each time, so a step may give up early and leave the choice to the following one.
 */
using Quillory.Backends;

namespace Quillory.Benchmarks;

/// <summary>
/// Plays classic levels in the order of the catalogue, by drags on the blocks, and answers what each screen asks.
/// </summary>
internal sealed class Autoplay
{
    private const float SecondsToAppear = 0.6f;
    private const float SecondsToLookAround = 2.5f;
    private const float SecondsPerLevel = 120;

    /// <summary>
    /// Starts below any valid index, so that level 0 counts when it is cleared.
    /// </summary>
    private int levelCounted = -1;
    private float deadline;

    private int Cleared { get; set; }

    private static Tavelin? Puzzle => Scene.CurrentScene()?.Get<PlaySceneHandler>() is null
        ? null
        : Scene.CurrentScene()?.GetBelow<Tavelin>();

    /// <summary>
    /// While this holds, no input is sent and the caller waits a frame.
    /// </summary>
    private static bool IsBusy =>
        Scene.IsSceneChanging || Scene.IsPopupShowing || Scene.IsPopupClosing || App.IsPaused
        || StandInCard.Current is not null;

    public IEnumerator Play(int levels)
    {
        deadline = Clock.RealTime + SecondsPerLevel;
        while (Cleared < levels)
        {
            // Checked between steps, against a deadline that each newly counted level moves 120
            // seconds on.
            if (Clock.RealTime > deadline)
                throw new InvalidOperationException($"Stuck after {Cleared} levels, popup {Scene.CurrentPopup()?.Name}.");
            yield return Next();
        }
    }

    /// <summary>Answers popups until the screen below them stands alone.</summary>
    public static IEnumerator ClosePopups()
    {
        while (IsBusy || Scene.CurrentPopup() is not null)
            yield return IsBusy ? null : Answer(Scene.CurrentPopup()!);
    }

    private IEnumerator? Next()
    {
        if (IsBusy)
            return null;
        // Popups come before the puzzle and the lobby, since they lie over both.
        if (Scene.CurrentPopup() is { } popup)
            return Answer(popup);
        if (Puzzle is { } puzzle)
            return Play(puzzle);
        return MainSceneHandler.iShow ? LeaveLobby() : null;
    }

    private IEnumerator? Play(Tavelin puzzle)
    {
        // A cleared puzzle is seen again on later frames; remembering its index counts it once.
        if (puzzle.isClear && levelCounted != TavelinData.CurrentGlobalIndex)
        {
            (levelCounted, deadline) = (TavelinData.CurrentGlobalIndex, Clock.RealTime + SecondsPerLevel);
            Cleared++;
            FrameReporter.Report($"cleared {Cleared}");
        }

        return puzzle.IsInPlay && !TavelinData.IsUsingHint() ? Move(puzzle.blockBoard) : null;
    }

    /// <summary>Puts the first misplaced letter right, with a block that belongs where that one stands if any.</summary>
    private static IEnumerator Move(BlockBoard board)
    {
        const float SecondsToSwap = 0.4f;

        var misplaced = board.Blocks.Where(block => block.Letter != WantedAt(block)).ToList();
        if (misplaced.Count == 0)
            yield break;
        var target = misplaced[0];
        // True sorts first in descending order, so a block whose own place wants the target's
        // letter wins, and one swap rights both. With BAAC on the board and ABCA wanted, the first
        // A is taken, giving ABAC, and a second swap finishes. First throws if no misplaced block
        // has the letter.
        var source = misplaced.Where(block => block.Letter == WantedAt(target))
            .OrderByDescending(block => WantedAt(block) == target.Letter)
            .First();
        yield return Hands.Drag(source.Object, target.Object);
        // Lets the swap end before the board is read again.
        yield return Wait.Seconds(SecondsToSwap);

        static string WantedAt(BlockBox block) => TavelinData.answers[block.Line].letters[block.Idx].letter;
    }

    /// <summary>
    /// Chosen by the popup's name; one not listed here is left with Escape.
    /// </summary>
    private static IEnumerator Answer(SceneObject popup) => popup.Name switch
    {
        "ClearPopup" => ClickWhenShown(popup, popup.Require<ClearPopupHandler>().nextBtn),
        "ThemeClearPopup" => ClickWhenShown(popup, popup.Require<ThemeClearPopupHandler>().continueBtn),
        "NewItemPopup" => ClickWhenShown(popup, popup.Require<NewItemPopupHandler>().btn),
        "BonusWordPopup" => ClickWhenShown(popup, popup.Require<BonusWordPopupHandler>().button),
        "AlertPopup" => ClickWhenShown(popup, popup.Require<AlertPopupHandler>().noBtn),
        "DailyWheelPopup" => ClickWhenShown(popup, popup.Require<DailyWheelPopupHandleer>().topCloseBtn),
        _ => GoBack(),
    };

    private static IEnumerator ClickWhenShown(SceneObject popup, SceneObject button)
    {
        while (!button.IsActive)
            yield return null;
        yield return Wait.Seconds(SecondsToAppear);
        // The popup may have closed or been covered during the wait, and then the click is left
        // out.
        if (Scene.CurrentPopup() == popup)
            yield return Hands.Click(button);
    }

    private static IEnumerator GoBack()
    {
        // Keeps successive Escapes at least this interval apart.
        yield return Wait.Seconds(Scene.ESCAPE_TIME_INTERVAL);
        yield return Hands.Hit(Key.Escape);
    }

    /// <summary>Waits for what the lobby has to say, then goes to the first level not cleared.</summary>
    private static IEnumerator LeaveLobby()
    {
        yield return Wait.Seconds(SecondsToLookAround);
        // Looks again after the wait, as a popup may have come up; Next then deals with it.
        if (IsBusy || Scene.CurrentPopup() is not null || !MainSceneHandler.iShow)
            yield break;

        foreach (var pack in ClassicTavelinData.GetPackDatas())
        {
            // FindIndex gives -1 for a pack with all levels cleared, which the pattern skips. If
            // no pack has one left, nothing happens and Play runs into its deadline.
            if (Array.FindIndex(pack.levels, level => !level.record.isClear) is >= 0 and var levelIdx)
            {
                MultiTavelinData.SetMultiMode(false);
                // The level is set before the scene changes, with the pack's index in the
                // catalogue, not its place in this loop.
                ClassicTavelinData.SetLevelInfo(Array.IndexOf(Catalogue.Packs, pack), levelIdx);
                Scene.ChangeTo("PlayScene");
                yield break;
            }
        }
    }
}
