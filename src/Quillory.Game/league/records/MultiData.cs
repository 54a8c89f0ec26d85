using Data;
using Quillory.Backends;

/// <summary>
/// The league's shared state and its traffic with the database. Call it on the main thread; callbacks run there too,
/// never within the call. This file holds the current player, opponent and room.
/// </summary>
public static partial class MultiData
{
    /// <summary>The root of the league database; null until <see cref="Init"/> has completed.</summary>
    public static DatabaseReference? reference;

    /// <summary>The last answer to the room query.</summary>
    public static DataSnapshot? snapshot;

    public static User my = new();
    public static User matchUser = new();

    /// <summary>The opponent's player id, or a computer opponent's name.</summary>
    public static string matchUserId = "";

    public static string roomId = "";

    /// <summary>The room that the player is answering or has just played.</summary>
    public static Room matchRoom = new("", 0, 0, 0, "", "", "");

    public static bool isAIMatch;

    /// <summary>One of the <see cref="ComputerTuning"/> names.</summary>
    public static string aiTiming = ComputerTuning.None;

    /// <summary>The list that was last handed to the lobby, in the order in which it is shown.</summary>
    public static Dictionary<string, Room> roomDic = [];

    private const char RoomIdSeparator = '_';

    private static int Now => CommonFun.NowDateTimeToUnixTimeStamp();

    public static User GetMy() => my;

    public static Room GetMatchRoom() => matchRoom;

    public static string GetRoomId() => roomId;

    public static string GetMatchUserId() => matchUserId;

    public static User GetMatchUser() => matchUser;

    /// <summary>The time leads, so that the order of the keys is the order of creation.</summary>
    public static string MakeRoomId() => MakeRoomId(MultiLogin.GetMyId());

    private static string MakeRoomId(string me) => $"{Now}{RoomIdSeparator}{me}";

    /// <summary>The id of the player who made the room, from its id; null for an id of another form.</summary>
    public static string? CreatorOf(string roomId) => PartsOf(roomId)?.Creator;

    /// <summary>The Unix time at which the room was made, from its id; null for an id of another form.</summary>
    public static int? MadeAt(string roomId) => PartsOf(roomId)?.Time;

    private static (int Time, string Creator)? PartsOf(string roomId) =>
        roomId.Split(RoomIdSeparator, 2) is [{ Length: > 0 } time, { Length: > 0 } creator]
        && time.All(char.IsAsciiDigit) && int.TryParse(time, out var made)
            ? (made, creator)
            : null;

    /// <summary>How long ago a Unix time was, by the local clock.</summary>
    public static TimeSpan AgeOf(int unixTime) => Clock.Now - CommonFun.UnixTimeStampToDateTime(unixTime);

    /// <summary>Makes a received room current. The opponent's record may not have arrived yet.</summary>
    public static void SetRoomInfo(string matchRoomId, Room room, string matchUserId, User? matchUser)
    {
        SetOpponent(matchUserId, matchUser ?? new User(), isComputer: false);
        (roomId, matchRoom) = (matchRoomId, room);
    }

    public static void SetMatchRoomMyScore(int score) => matchRoom.myScore = score;

    /// <summary>Answers with the current opponent.</summary>
    public static void GetUser(Action<string, User>? callback) =>
        AnswerWithOpponent((_, id, user) => callback?.Invoke(id, user), isFound: true);

    /// <summary>Answers with true and the current opponent.</summary>
    public static void GetUser(Action<bool, string, User>? callback) => AnswerWithOpponent(callback, isFound: true);

    private static void AnswerWithOpponent(Action<bool, string, User>? callback, bool isFound)
    {
        var (id, user) = (matchUserId, matchUser);
        Queue(() => callback?.Invoke(isFound, id, user));
    }

    private static void SetOpponent(string id, User user, bool isComputer) =>
        (matchUserId, matchUser, isAIMatch) = (id, user, isComputer);

    private static void Queue(Action action) => TaskManager.ExecuteOnMainThread(action);
}
