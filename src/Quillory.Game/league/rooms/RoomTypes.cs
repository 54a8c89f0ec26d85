/// <summary>The values of a room's <c>type</c>.</summary>
public static class RoomTypes
{
    /// <summary>The challenger's copy of a challenge that has not been answered.</summary>
    public const string Send = "send";

    /// <summary>The receiver's copy of it, with the words and the theme.</summary>
    public const string Response = "response";

    /// <summary>A challenge that was answered or has timed out.</summary>
    public const string Result = "result";

    /// <summary>A challenge that the receiver declined.</summary>
    public const string Cancel = "cancel";

    /// <summary>A challenge to a computer opponent; the outcome is in it from the start.</summary>
    public const string Computer = "AI";

    /// <summary>A computer opponent's challenge to a player who has been away. Never in the database.</summary>
    public const string Scheduled = MultiTavelinData.PushRoomType;

    /// <summary>The offer of the match of the day, and its key. It exists in the list alone.</summary>
    public const string TodayMatch = "TODAY_MATCH";

    /// <summary>A local room that the player is done with, and that the database may still hold.</summary>
    public const string Delete = "delete";
}
