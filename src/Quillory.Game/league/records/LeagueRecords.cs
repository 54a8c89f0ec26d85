/*
 * Turns players, e-mail entries and rooms into JSON for the database, and snapshots back into
 * players and rooms. A reader collects its members through Fields, which replaces what it cannot
 * use with an empty text or 0 and remembers whether that was allowed. Only after all members are
 * read does the reader ask for the verdict, and Skip logs a rejected record.
 */
using System.Text.Json.Nodes;
using Data;
using Quillory.Backends;

/// <summary>
/// The records as the league database holds them. Other people write there, so a record is checked whole, and one
/// that fails is logged and read as null.
/// </summary>
internal static class LeagueRecords
{
    // Room for a picture's address. Texts go into the save record and into labels, so their length needs a limit.
    private const int LongestText = 2048;

    /// <summary>
    /// The keys are the names of the fields, so renaming a field of User changes what is stored and
    /// what ReadUser looks for.
    /// </summary>
    public static string ToJson(User user) => new JsonObject
    {
        [nameof(user.username)] = user.username,
        [nameof(user.email)] = user.email,
        [nameof(user.photourl)] = user.photourl,
        [nameof(user.loginDate)] = user.loginDate,
        [nameof(user.highScore)] = user.highScore,
        [nameof(user.winStreak)] = user.winStreak,
        [nameof(user.matchingCount)] = user.matchingCount,
        [nameof(user.totalScore)] = user.totalScore,
        [nameof(user.totalMatchCnt)] = user.totalMatchCnt,
    }.ToJsonString();

    public static string ToJson(Email entry) => new JsonObject { [nameof(entry.uid)] = entry.uid }.ToJsonString();

    /// <summary>
    /// Null texts are stored as empty ones, and ReadRoom gives them back empty, not null.
    /// </summary>
    public static string ToJson(Room room) => new JsonObject
    {
        [nameof(room.type)] = room.type ?? "",
        [nameof(room.time)] = room.time,
        [nameof(room.myScore)] = room.myScore,
        [nameof(room.yourScore)] = room.yourScore,
        [nameof(room.yourId)] = room.yourId ?? "",
        [nameof(room.answer)] = room.answer ?? "",
        [nameof(room.theme)] = room.theme ?? "",
    }.ToJsonString();

    public static User? ReadUser(DataSnapshot record)
    {
        // A player without a record is an ordinary answer, so it gives null without the warning.
        if (!record.Exists)
            return null;

        // SetMatchingCount can write a lone matchingCount under an id that has no record;
        // requiring these two members rejects such a fragment.
        var fields = new Fields(record, nameof(User.username), nameof(User.loginDate));
        var user = new User(
            fields.Text(nameof(User.username)),
            fields.Text(nameof(User.email)),
            fields.Text(nameof(User.photourl)),
            fields.Number(nameof(User.loginDate)),
            fields.Number(nameof(User.highScore)),
            fields.Number(nameof(User.winStreak)),
            fields.Number(nameof(User.matchingCount)),
            fields.Number(nameof(User.totalScore)),
            fields.Number(nameof(User.totalMatchCnt)));
        // Each read above can still lower AreSound, so it must be tested after the last one.
        return fields.AreSound ? user : Skip<User>(record);
    }

    public static Room? ReadRoom(DataSnapshot record)
    {
        var fields = new Fields(record, nameof(Room.time), nameof(Room.myScore), nameof(Room.yourScore));
        var room = new Room(
            fields.Text(nameof(Room.type)),
            fields.Number(nameof(Room.time)),
            fields.Number(nameof(Room.myScore)),
            fields.Number(nameof(Room.yourScore)),
            fields.Text(nameof(Room.yourId)),
            fields.Text(nameof(Room.answer)),
            fields.Text(nameof(Room.theme)));
        // A computer opponent is known by name, so any text will do; for the other types yourId
        // becomes part of a database path and must be a valid key. A challenge also needs words
        // that can be played. Any other type is rejected.
        var fitsItsType = room.type switch
        {
            RoomTypes.Computer => room.yourId is { Length: > 0 },
            RoomTypes.Send or RoomTypes.Result or RoomTypes.Cancel => DatabaseKey.IsValid(room.yourId),
            RoomTypes.Response => DatabaseKey.IsValid(room.yourId) && room.HasPlayableWords,
            _ => false,
        };
        return fields.AreSound && fitsItsType ? room : Skip<Room>(record);
    }

    /// <summary>The sound children of an answer by their keys, in its order.</summary>
    public static Dictionary<string, T> ReadAll<T>(DataSnapshot answer, Func<DataSnapshot, T?> read) where T : class
    {
        // The order holds because entries are only added here; removing some and adding others
        // later may break it.
        Dictionary<string, T> records = [];
        foreach (var child in answer.Children)
        {
            if (read(child) is { } record)
                records.Add(child.Key, record);
        }
        return records;
    }

    private static T? Skip<T>(DataSnapshot record) where T : class
    {
        EngineLog.Warning($"League: skipped the malformed {typeof(T).Name} record {record.Key}");
        return null;
    }

    /// <summary>Reads members by name. One that is not required may be absent, but not of another type.</summary>
    private sealed class Fields(DataSnapshot record, params string[] required)
    {
        /// <summary>
        /// Starts false when a required member is missing, and the reads can only lower it.
        /// </summary>
        public bool AreSound { get; private set; } = required.All(name => record.Child(name).Exists);

        public string Text(string name)
        {
            var member = record.Child(name);
            if (member.Value is string { Length: <= LongestText } text)
                return text;
            // An absent member leaves the verdict as it was. One that exists but is no text, or
            // has 2049 characters, makes the record unsound.
            AreSound &= !member.Exists;
            return "";
        }

        public int Number(string name)
        {
            var member = record.Child(name);
            // Whole numbers are matched as long and checked before the cast: 2147483647 passes,
            // while -1, 2147483648 and 3.5 count as malformed.
            if (member.Value is long number and >= 0 and <= int.MaxValue)
                return (int)number;
            AreSound &= !member.Exists;
            return 0;
        }
    }
}
