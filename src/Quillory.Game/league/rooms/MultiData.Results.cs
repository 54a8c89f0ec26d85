// Results are counted here, not by the card that shows them: a round cut short is counted at the next start whatever
// the first screen, before another round can take its place, and the card takes a win's box by the name it was owed.
public static partial class MultiData
{
    // The result that the start counted, until its card takes it.
    private static RoundResult? countedAtStart;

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

    // The end of the round is saved with its count and its box, in one write that reaches the disk.
    private static RoundResult CountRound()
    {
        var points = MultiTavelinData.point;
        var result = CountResult(MultiTavelinData.IsMatchStart(), points, OpponentPoints(points));
        MultiTavelinData.EndRound();
        Preferences.Flush();
        return result;
    }

    // A computer's scheduled challenge has no score until the player's round is counted against it.
    private static int OpponentPoints(int points) => matchRoom.type == RoomTypes.Scheduled
        ? ComputerTuning.Score(ComputerTuning.Win, points)
        : matchRoom.yourScore;
}
