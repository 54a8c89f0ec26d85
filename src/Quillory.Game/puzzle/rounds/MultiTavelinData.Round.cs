using Data;

// The round under way. It is in the save record from the accept until its result has been counted, so that a start
// after a crash can end it; each step that changes what it would send reaches the disk at once.
public static partial class MultiTavelinData
{
    public static LeagueRound? GetRoundUnderWay() => Save.roundUnderWay;

    /// <summary>Remembers an accepted round. The write that takes its fee must hold it too.</summary>
    public static void BeginRound(LeagueRound round)
    {
        Save.roundUnderWay = round;
        Store();
    }

    /// <summary>
    /// The words are about to show on the board: from now on the round counts, and ends with a result. They are on disk
    /// when this returns, with the fee, since a round given back after its words were seen could be played again.
    /// </summary>
    public static void ShowRound(List<Answer> answers, string theme)
    {
        if (Save.roundUnderWay is not { } round)
            return;

        (round.answer, round.theme, round.point) = (WordsOf(answers), theme, point);
        StoreRound();
    }

    /// <summary>
    /// The round's result has been counted, which ends it. Save it in the write that counts the result and owes its
    /// gift, so that a kill can neither count the round twice nor keep the count without the gift.
    /// </summary>
    public static void EndRound()
    {
        if (Save.roundUnderWay is not { isSent: true })
            return;

        Save.roundUnderWay = null;
        Store();
    }

    /// <summary>Forgets a round that never reached its board. Save it in the write that returns its fee.</summary>
    public static void ForgetRound()
    {
        Save.roundUnderWay = null;
        Store();
    }

    private static void NotePoints()
    {
        if (Save.roundUnderWay is not { answer: not null, isSent: false } round)
            return;

        round.point = point;
        StoreRound();
    }

    private static void NoteSent()
    {
        if (Save.roundUnderWay is not { } round)
            return;

        (round.point, round.isSent) = (point, true);
        Store();
    }

    // Flushed, not saved in the background: a kill must find on disk what the player has seen and scored.
    private static void StoreRound()
    {
        Store();
        Preferences.Flush();
    }
}
