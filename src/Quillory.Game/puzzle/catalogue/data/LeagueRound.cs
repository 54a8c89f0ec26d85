namespace Data;

/// <summary>
/// A league round from the moment it was accepted until its result has been counted: what a start after a crash needs
/// to end it as "End match" would. The names and the order of the fields are part of the save format.
/// </summary>
public sealed class LeagueRound
{
    /// <summary>The player's id when the round was accepted.</summary>
    public string? me;

    /// <summary>The player's own record, which the result card shows before the player has signed in again.</summary>
    public User? mine;

    /// <summary>The player is the challenger.</summary>
    public bool isStart;

    public string? yourId;
    public User? you;
    public bool isComputer;
    public string? aiTiming;

    /// <summary>The challenge that the player answers, and its id; none for a challenger.</summary>
    public string? roomId;

    public Room? room;

    /// <summary>The coins that the player paid to enter.</summary>
    public int fee;

    public bool isTodayMatch;

    /// <summary>The words of the round, joined by commas, once they are on the board; until then, none.</summary>
    public string? answer;

    public string? theme;
    public int point;

    /// <summary>The round has been sent to the opponent; only its result card is still to come.</summary>
    public bool isSent;
}
