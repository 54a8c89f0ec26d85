using Data;
using Orrin.Json;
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

    private static Dictionary<string, Room> LocalRooms => MultiTavelinData.GetMatchingRoom();

    /// <summary>Reads the player's oldest rooms into the local store. An empty id gets no answer.</summary>
    public static void GetMyMatchServerData(string? userId, Action<bool>? callback)
    {
        if (string.IsNullOrEmpty(userId))
            return;

        Read(root => root.Child(RoomsKey, userId).OrderByKey().LimitToFirst(MostRooms), answer =>
        {
            EngineLog.Info(answer is null ? "get reague fail" : $"GetMyMatchServerData : {answer}");
            hasLastQueryFailed = answer is null;
            if (answer is not null)
                TakeServerRooms(userId, answer);
            callback?.Invoke(answer is not null);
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
            // After a failed query the challenge may have been answered without our knowing.
            var isOverdue = !hasLastQueryFailed && room.Age.Days >= (isOnServer ? DaysToAnswer : DaysToAnswerUnlisted);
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

    // Copies, because the screens go on showing a room while the stored one is marked or replaced.
    private static List<(string Id, Room Room, bool IsOnServer)> KnownRooms()
    {
        List<string> serverIds = [.. snapshot?.Children.Select(child => child.Key) ?? []];
        var ids = serverIds.Where(LocalRooms.ContainsKey).Union(LocalRooms.Keys);
        return [.. ids.Select(id => (id, LocalRooms[id].Copy(), serverIds.Contains(id)))];
    }

    private static void TakeServerRooms(string userId, DataSnapshot answer)
    {
        snapshot = answer;

        // No game writes a room too large to be read, and one would hold its place among the first rooms for ever.
        foreach (var id in answer.PassedOver)
            Write(root => root.Child(RoomsKey, userId, id).RemoveValueAsync());

        var rooms = LeagueRecords.ReadAll(answer, record => TakeServerRoom(userId, record));
        foreach (var (id, room) in rooms)
        {
            // The outcome replaces the stored copy, which would otherwise go on waiting for it.
            if (room.type is RoomTypes.Result or RoomTypes.Cancel)
                MultiTavelinData.DeleteLocalRoom(id);
        }
        MultiTavelinData.SyncLocalRoomData(JsonWriter.Serialize(rooms));
    }

    /// <summary>The room to store; null for a record that is malformed or has been dealt with here.</summary>
    private static Room? TakeServerRoom(string userId, DataSnapshot record)
    {
        var stored = LocalRooms.GetValueOrDefault(record.Key);
        if (stored?.type == RoomTypes.Delete)
        {
            RemoveMyRoom(userId, record.Key);
            return null;
        }

        // A decline or a time-out writes the type alone, also where the rest never arrived or is gone already.
        if (record.Children is [{ Key: nameof(Room.type), Value: string type }]
            && type is RoomTypes.Result or RoomTypes.Cancel)
        {
            if (stored is not null)
            {
                MultiTavelinData.FailSyncLocalRoom(record.Key, type);
                return null;
            }
            Write(root => root.Child(RoomsKey, userId, record.Key).RemoveValueAsync());
        }
        return removedRooms.Contains(record.Key) ? null : LeagueRecords.ReadRoom(record);
    }
}
