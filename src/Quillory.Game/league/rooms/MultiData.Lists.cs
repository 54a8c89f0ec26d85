using Data;
using Quillory.Backends;

// The room query and the two lists. The query brings the local store up to date, and the lists are built from that
// store: first the rooms that the database holds, in its order, then those known only here.
public static partial class MultiData
{
    private const int MostRooms = 30;
    private const int DaysToAnswer = 4;

    // A challenge that the database does not list may have reached its receiver late.
    private const int DaysToAnswerUnlisted = 8;

    private static readonly TimeSpan ScheduledDelay = TimeSpan.FromMinutes(1);

    private static bool hasLastQueryFailed;

    // The queries begun in this run, and the newest of them whose answer the lists are built from.
    private static int queriesBegun;
    private static int queryTaken;

    // The player's own rooms that the last query did not reach, and that were found when read one by one.
    private static List<string> readAlone = [];

    private static Dictionary<string, Room> LocalRooms => MultiTavelinData.GetMatchingRoom();

    /// <summary>
    /// Reads the player's oldest rooms into the local store, and the player's own rooms among the others, with the
    /// outcomes of the player's challenges. An empty id gets no answer.
    /// </summary>
    public static void GetMyMatchServerData(string? userId, Action<bool>? callback)
    {
        if (string.IsNullOrEmpty(userId))
            return;

        var query = ++queriesBegun;
        Read(root => root.Child(RoomsKey, userId).OrderByKey().LimitToFirst(MostRooms), answer =>
        {
            EngineLog.Info(answer is null ? "get reague fail" : $"GetMyMatchServerData : {answer}");
            if (answer is null)
            {
                hasLastQueryFailed = true;
                callback?.Invoke(false);
                return;
            }

            // The player's own rooms are asked for before the removals that the answer leads to, which a read would
            // otherwise wait for.
            var unread = OwnRoomsBeyond(userId, answer);
            ReadOwnRooms(userId, unread, query, Take);
            RemovePassedOver(userId, answer);
            TakeServerRooms(userId, answer.Children, query);
            if (unread.Count == 0)
                Take([], isWhole: true);

            // The rooms that a query found, in its answer and alone, are taken together; an older query that answers
            // after a newer one changes nothing that the newer one found.
            void Take(List<string> found, bool isWhole)
            {
                if (query > queryTaken)
                    (queryTaken, snapshot, readAlone, hasLastQueryFailed) = (query, answer, found, !isWhole);
                callback?.Invoke(true);
            }
        });
    }

    /// <summary>The match of the day, then the outcomes to look at and the challenges to answer.</summary>
    public static void GetMyMatchList(Action<Dictionary<string, Room>>? callback)
    {
        EngineLog.Info("GetMyMatchData");
        SetTodayMatch(() =>
        {
            var list = GetMyMatchData(isClear: false);
            callback?.Invoke(list);
        });
    }

    public static Dictionary<string, Room> GetMyMatchData(bool isClear)
    {
        var rooms = KnownRooms()
            .Where(known => known.Room.HasOutcome || AwaitsAnswer(known.Room))
            .OrderBy(known => !known.IsOnServer)
            .ThenBy(known => !known.Room.HasOutcome);
        roomDic = isClear ? [] : new(roomDic);
        foreach (var (id, room, _) in rooms)
            roomDic.TryAdd(id, room);

        if (roomDic.Values.Count(room => room.type == RoomTypes.Response) is > 0 and var waiting)
            SetMyMatcingCount(waiting);
        return roomDic;
    }

    /// <summary>The challenges that wait for their opponent. Those that have waited too long are timed out.</summary>
    public static void GetSendMatchData(Action<Dictionary<string, Room>>? callback)
    {
        EngineLog.Info("GetSendMatchData");
        var list = roomDic = [];
        foreach (var (id, room, isOnServer) in KnownRooms())
        {
            // After a failed query the challenge may have been answered without our knowing; and one on its way to
            // its opponent now has not reached him yet.
            var isOverdue = !hasLastQueryFailed && !deliveries.Contains(id)
                && room.Age.Days >= (isOnServer ? DaysToAnswer : DaysToAnswerUnlisted);
            if (room.type == RoomTypes.Send && isOverdue)
                SetTimeOutMatching(id, room);
            else if (room.type == RoomTypes.Send || room.IsComputerThinking)
                list.Add(id, room);
        }
        Queue(() => callback?.Invoke(list));
    }

    /// <summary>False for a room of an older list that has since been played, declined, seen or decided.</summary>
    public static bool IsUpToDate(string id, Room room) =>
        room.type == RoomTypes.TodayMatch || LocalRooms.GetValueOrDefault(id)?.type == room.type;

    private static bool AwaitsAnswer(Room room) =>
        (room.type == RoomTypes.Response || (room.type == RoomTypes.Scheduled && room.Age >= ScheduledDelay))
        && room.HasPlayableWords;

    // The query reads the first rooms by key, and anyone can write rooms before the player's own. The player's own
    // rooms are known here, so each that a full answer did not hold is read by itself: the outcome of a challenge
    // arrives, and a removal is tried again, whatever else lies in the player's path.
    private static List<string> OwnRoomsBeyond(string me, DataSnapshot answer) =>
        answer.Children.Count + answer.PassedOver.Count < MostRooms ? []
        : [.. LocalRooms.Where(room => room.Value.type != RoomTypes.Scheduled && CreatorOf(room.Key) == me)
            .Select(room => room.Key).Except(answer.Children.Select(child => child.Key))];

    /// <summary>Asks for each room now. Done gets, later, those that were found and whether each read was.</summary>
    private static void ReadOwnRooms(string me, List<string> unread, int query, Action<List<string>, bool> done)
    {
        var rows = new SortedDictionary<string, DataSnapshot>(StringComparer.Ordinal);
        var (left, isWhole) = (unread.Count, true);
        foreach (var id in unread)
        {
            ReadAtOnce(root => root.Child(RoomsKey, me, id), row =>
            {
                isWhole &= row is not null;
                if (row is { Exists: true })
                    rows.Add(id, row);
                else if (row is not null && LocalRooms.GetValueOrDefault(id)?.type == RoomTypes.Delete)
                    ForgetRoom(id); // Removed, though the game did not learn so.
                if (--left > 0)
                    return;

                TakeServerRooms(me, rows.Values, query);
                done([.. rows.Keys], isWhole);
            });
        }
    }

    // Copies, because the screens go on showing a room while the stored one is marked or replaced.
    private static List<(string Id, Room Room, bool IsOnServer)> KnownRooms()
    {
        List<string> serverIds = [.. snapshot?.Children.Select(child => child.Key) ?? [], .. readAlone];
        var ids = serverIds.Where(LocalRooms.ContainsKey).Union(LocalRooms.Keys);
        return [.. ids.Select(id => (id, LocalRooms[id].Copy(), serverIds.Contains(id)))];
    }
}
