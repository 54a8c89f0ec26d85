using System.Globalization;
using Data;
using Orrin.Json;

// Opponents and rooms. The getters give the record's own maps: copy one before you change it while walking it.
public static partial class MultiTavelinData
{
    /// <summary>The type of a room that holds a computer opponent's scheduled challenge.</summary>
    public const string PushRoomType = "PUSH_AI";

    /// <summary>The opponents who have been challenged and whose result has not been seen yet.</summary>
    public static Dictionary<string, bool> GetMatcingUser() => Save.matchingUser;

    public static bool IsCurrentMatchingUser(string userId) => Save.matchingUser.ContainsKey(userId);

    /// <summary>Remembers the current opponent.</summary>
    public static void SaveMatcingUser() => StoreIf(Save.matchingUser.TryAdd(MultiData.matchUserId, true));

    public static void DeleteMatcingUser(string userId) => StoreIf(Save.matchingUser.Remove(userId));

    public static Dictionary<string, Room> GetMatchingRoom() => Save.matchingRoom;

    /// <summary>There is a room of any type.</summary>
    public static bool HavePushRoom() => Save.matchingRoom.Count > 0;

    /// <summary>Adds the room, unless one with its id is stored.</summary>
    public static void SaveLocalRoomData(string roomId, Room room) => StoreIf(Save.matchingRoom.TryAdd(roomId, room));

    /// <summary>Adds the rooms of a JSON object by their ids; those already stored stay as they are.</summary>
    /// <exception cref="JsonDeserializationException">The text is no such object. Nothing was added.</exception>
    public static void SyncLocalRoomData(string text)
    {
        foreach (var (roomId, room) in JsonReader.Deserialize<Dictionary<string, Room?>>(text) ?? [])
        {
            if (room != null)
                Save.matchingRoom.TryAdd(roomId, room);
        }
        Store();
    }

    public static void DeleteLocalRoom(string roomId) => StoreIf(Save.matchingRoom.Remove(roomId));

    /// <summary>Notes in a room's type which write of it failed.</summary>
    public static void FailSyncLocalRoom(string roomId, string status)
    {
        if (!Save.matchingRoom.TryGetValue(roomId, out var room))
            return;
        room.type = status;
        Store();
    }

    /// <summary>Notes the outcome of a stored room and the opponent's points; the player's own points stay.</summary>
    public static void SettleLocalRoom(string roomId, string type, int yourScore)
    {
        if (!Save.matchingRoom.TryGetValue(roomId, out var room))
            return;
        (room.type, room.yourScore) = (type, yourScore);
        Store();
    }

    /// <summary>Replaces the scheduled challenge.</summary>
    public static void SaveLocalPushRoomData(string roomId, Room room)
    {
        DeletePushAIMatching();
        SaveLocalRoomData(roomId, room);
    }

    public static void DeletePushAIMatching()
    {
        foreach (var (roomId, room) in Save.matchingRoom)
        {
            if (room.type == PushRoomType)
                Save.matchingRoom.Remove(roomId);
        }
        Store();
    }

    /// <summary>The rooms that wait to be written again, by opponent id and room id.</summary>
    public static Dictionary<string, Dictionary<string, Room>> GetFailSendRoom() => Save.failSendRoom;

    /// <summary>Keeps a room that did not reach the opponent, in place of an earlier one with its id.</summary>
    public static void FailSyncYourRoomData(string yourId, string roomId, Room room)
    {
        Save.failSendRoom.TryAdd(yourId, []);
        Save.failSendRoom[yourId][roomId] = room;
        Store();
    }

    public static void DeleteSyncFailRoom(string yourId, string roomId)
    {
        if (!Save.failSendRoom.TryGetValue(yourId, out var rooms))
            return;
        rooms.Remove(roomId);
        if (rooms.Count == 0)
            Save.failSendRoom.Remove(yourId);
        Store();
    }

    /// <summary>Declined opponents, each with the local time as the culture of that day wrote it.</summary>
    public static Dictionary<string, string> GetCancelUser() => Save.cancelUser;

    public static void SetCancelUser(string yourId) =>
        StoreIf(Save.cancelUser.TryAdd(yourId, Clock.Now.ToString(CultureInfo.CurrentCulture)));

    public static void DeleteCancelUser(List<string> delUser)
    {
        foreach (var yourId in delUser)
            Save.cancelUser.Remove(yourId);
        Store();
    }

    private static void StoreIf(bool changed)
    {
        if (changed)
            Store();
    }
}
