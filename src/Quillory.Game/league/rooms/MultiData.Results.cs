// Results are counted here, not by the card that shows them: a round cut short is counted at the next start whatever
// the first screen, before another round can take its place, and the card takes a win's box by the name it was owed.
public static partial class MultiData
{
    // The result that the start counted, until its card takes it.
    private static RoundResult? countedAtStart;

    // The result of the latest round counted in this run.
    private static RoundResult? lastCounted;

    /// <summary>The result of the round just played, counted once: at the start that ended it, or now.</summary>
    public static RoundResult TakeRoundResult()
    {
        var result = countedAtStart ?? CountRound();
        countedAtStart = null;
        return result;
    }

    /// <summary>
    /// Counts the outcome of a duel, and owes the box that a win fills. The caller saves it with the marks of the
    /// result, so that no write counts the win without its box.
    /// </summary>
    public static RoundResult CountResult(bool isChallenger, int mine, int yours)
    {
        if (isChallenger)
        {
            MultiTavelinData.SaveScore(mine);
            return new(mine, yours, Box: null);
        }

        var isWin = mine > yours;
        MultiTavelinData.SaveResultScore(mine, isWin);
        var box = isWin ? MultiGiftBoxUI.TierOf(MultiTavelinData.LastFilledBox()) : null;
        if (box is not null)
            FreeItemPopupHandler.OweGift(box);
        return new(mine, yours, box);
    }

    // Only a round that has been sent and not counted yet is counted, and the count ends it: the end of the round is
    // saved with its count and its box, in one write that reaches the disk. Entered again, its result is shown as it
    // was counted, with its box while that is still owed.
    private static RoundResult CountRound()
    {
        if (MultiTavelinData.GetRoundUnderWay() is not { isSent: true })
        {
            return lastCounted is { } counted ? counted with { Box = StillOwed(counted.Box) }
                : new(MultiTavelinData.point, OpponentPoints(MultiTavelinData.point), Box: null);
        }

        var points = MultiTavelinData.point;
        var result = lastCounted = CountResult(MultiTavelinData.IsMatchStart(), points, OpponentPoints(points));
        MultiTavelinData.EndRound();
        Preferences.Flush();
        return result;
    }

    private static string? StillOwed(string? box) =>
        box is not null && OwedRewards.Find(OwedKind.FreeItem, box) is not null ? box : null;

    // A computer's scheduled challenge has no score until the player's round is counted against it.
    private static int OpponentPoints(int points) => matchRoom.type == RoomTypes.Scheduled
        ? ComputerTuning.Score(ComputerTuning.Win, points)
        : matchRoom.yourScore;
}
