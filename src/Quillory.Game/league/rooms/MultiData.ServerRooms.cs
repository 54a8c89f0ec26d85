using Data;
using Orrin.Json;
using Quillory.Backends;

// Where the room query meets the local store. Anyone can write into the player's path, so a row there changes only
// what this rule lets it: a challenge to the player, made by its sender, comes in as the sender wrote it; an outcome
// settles the player's own copy of that room to that opponent, and the player's own points stay those of the copy;
// a time-out counts only once its challenge can have timed out; and the player's own rooms are never taken from the
// database. A row that nothing here takes is removed, as it would otherwise keep one of the rooms that the query reads
// out of it, unless it is made under the player's own id.
public static partial class MultiData
{
    // How far apart the clocks of two machines may be: the player's other device, or the opponent's machine.
    private static readonly TimeSpan ClockDifference = TimeSpan.FromDays(1);

    private enum RowEffect
    {
        /// <summary>The row changes nothing: the player holds the room already.</summary>
        None,

        /// <summary>A room that the player does not hold yet, stored as the row has it.</summary>
        Arrives,

        /// <summary>A challenge to the player, marked as timed out before its time: it still waits for her.</summary>
        ArrivesUnanswered,

        /// <summary>The outcome of a room that the player holds, noted in the stored copy.</summary>
        Settles,

        /// <summary>A row that stands for no room of the player's, removed from the path.</summary>
        Refused,
    }

    /// <param name="query">The number of the query that read the rows, counted from the first of the run.</param>
    private static void TakeServerRooms(string me, IEnumerable<DataSnapshot> rows, int query)
    {
        Dictionary<string, Room> arrived = [];
        foreach (var row in rows)
        {
            if (TakeServerRoom(me, row, query) is { } room)
                arrived.Add(row.Key, room);
        }
        MultiTavelinData.SyncLocalRoomData(JsonWriter.Serialize(arrived));
    }

    // No game writes a room too large to be read, and one would hold its place among the first rooms for ever.
    private static void RemovePassedOver(string me, DataSnapshot answer)
    {
        foreach (var id in answer.PassedOver)
            Write(root => root.Child(RoomsKey, me, id).RemoveValueAsync());
    }

    /// <summary>The room to store; null for a row that settles a stored room, changes nothing or is removed.</summary>
    private static Room? TakeServerRoom(string me, DataSnapshot row, int query)
    {
        var (id, stored) = (row.Key, LocalRooms.GetValueOrDefault(row.Key));
        if (stored?.type == RoomTypes.Delete)
        {
            RemoveMyRoom(me, id);
            return null;
        }

        var typeAlone = TypeAlone(row);
        var room = typeAlone is null ? LeagueRecords.ReadRoom(row) : new Room { type = typeAlone };
        switch (EffectOf(me, id, stored, room, isTypeOnly: typeAlone is not null, query))
        {
            // A query that was under way during a removal still lists the room.
            case RowEffect.Arrives when !removedRooms.Contains(id):
                return room;
            case RowEffect.ArrivesUnanswered when !removedRooms.Contains(id):
                EngineLog.Warning($"League: the challenge {id} was marked as timed out before its time, and waits");
                return Unanswered(room!);
            case RowEffect.Settles:
                Settle(id, stored!, room!, isTypeOnly: typeAlone is not null);
                return null;
            case RowEffect.Refused:
                EngineLog.Warning($"League: removed the row {id}, which stands for no room of the player's");
                Write(root => root.Child(RoomsKey, me, id).RemoveValueAsync());
                return null;
            default:
                return null;
        }
    }

    private static Room Unanswered(Room challenge)
    {
        var unanswered = challenge.Copy();
        unanswered.type = RoomTypes.Response;
        return unanswered;
    }

    // A decline or a time-out writes the type alone, also where the rest never arrived or is gone already.
    private static string? TypeAlone(DataSnapshot row) =>
        row.Children is [{ Key: nameof(Room.type), Value: string type }] && IsOutcome(type) ? type : null;

    /// <param name="row">Null for a row that is no room; for a row of the type alone, a room of that type.</param>
    private static RowEffect EffectOf(string me, string id, Room? stored, Room? row, bool isTypeOnly, int query)
    {
        if (stored is not null)
        {
            return row is null || !IsOutcome(row.type) ? RowEffect.None
                : BeforeDelivery(id, stored, query) is { } early ? early
                : SettlesOwnCopy(me, id, stored, row, isTypeOnly) ? RowEffect.Settles
                : RowEffect.None;
        }

        // Nothing else comes from another player: a challenge, or one that timed out before the player saw it.
        var creator = CreatorOf(id);
        var isFromItsSender = creator is not null && creator != me && row?.yourId == creator;
        return row switch
        {
            { type: RoomTypes.Response } when isFromItsSender => RowEffect.Arrives,
            // Before its time, a time-out is none: the challenge waits, where it is still there to be played.
            { type: RoomTypes.Result, myScore: 0 } when isFromItsSender =>
                CanHaveTimedOut(row) ? RowEffect.Arrives
                : row.HasPlayableWords ? RowEffect.ArrivesUnanswered
                : RowEffect.Refused,
            _ when creator == me && IsAnotherDevicesDuel(id) => RowEffect.None,
            _ => RowEffect.Refused,
        };
    }

    // The challenger's game times a challenge out once it has waited four whole days by its own clock.
    private static bool CanHaveTimedOut(Room challenge) =>
        challenge.Age >= TimeSpan.FromDays(DaysToAnswer) - ClockDifference;

    // A room made under the player's own id that this device does not hold may be another device's, signed in with
    // the same address, while its duel can still be under way there. Rows made long ago or later than now are not, and
    // would otherwise keep the rooms that come after them out of the query for ever.
    private static bool IsAnotherDevicesDuel(string id) =>
        MadeAt(id) is { } made && AgeOf(made) is var age && age >= -ClockDifference
        && age.TotalDays < DaysToAnswerUnlisted;

    private static bool IsOutcome(string? type) => type is RoomTypes.Result or RoomTypes.Cancel;

    // Only an answer brings the opponent's points; the player's own are those of the stored copy.
    private static void Settle(string id, Room stored, Room row, bool isTypeOnly)
    {
        var isAnswer = row.type == RoomTypes.Result && stored.type == RoomTypes.Send && !isTypeOnly;
        MultiTavelinData.SettleLocalRoom(id, row.type!, isAnswer ? row.yourScore : stored.yourScore);
    }

    // The answer of the player's own challenge, its decline or its time-out; or the time-out of a challenge to the
    // player, which leaves that challenge's points as they were. A whole row names the same opponent and time.
    private static bool SettlesOwnCopy(string me, string id, Room stored, Room row, bool isTypeOnly) =>
        (isTypeOnly || (row.yourId == stored.yourId && row.time == stored.time))
        && stored.type switch
        {
            RoomTypes.Send => CreatorOf(id) == me,
            RoomTypes.Response =>
                row.type == RoomTypes.Result && CreatorOf(id) == stored.yourId && CanHaveTimedOut(stored),
            _ => false,
        };

    // A challenge that has not reached its opponent cannot have been answered: an outcome under its id was there
    // before it, and is removed, unless the challenge is on its way, with its own copy put back over the outcome first.
    // A query begun before the challenge arrived may have read such an outcome too, and it counts nothing.
    private static RowEffect? BeforeDelivery(string id, Room stored, int query) =>
        stored.type != RoomTypes.Send ? null
        : deliveries.Contains(id) ? RowEffect.None
        : IsKeptForRetry(id, stored) ? RowEffect.Refused
        : deliveredAfterQuery.TryGetValue(id, out var begun) && query <= begun ? RowEffect.None
        : null;

    private static bool IsKeptForRetry(string id, Room stored) =>
        MultiTavelinData.GetFailSendRoom().GetValueOrDefault(stored.yourId ?? "")?.GetValueOrDefault(id)?.type
            == RoomTypes.Response;
}
