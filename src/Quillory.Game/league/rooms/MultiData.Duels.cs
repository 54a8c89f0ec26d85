using Data;

// The steps of a duel. Each keeps its own ids, since another duel may be current when the database answers. What
// does not reach the other player is kept in the save record until SyncServerData delivers it.
public static partial class MultiData
{
    // A query that was under way during a removal still lists the room, and must not bring it back.
    private static readonly HashSet<string> removedRooms = [];

    // Rooms on their way to another player, which SyncServerData leaves to the write under way.
    private static readonly HashSet<string> deliveries = [];

    // For each challenge delivered in this run, the number of queries begun before it arrived.
    private static readonly Dictionary<string, int> deliveredAfterQuery = [];

    /// <summary>The challenger's round has ended: makes the room and sends it.</summary>
    public static void SendMatchRoomInitInfo(int score, string answer, string theme) =>
        SendMatchRoomInitInfo(MultiLogin.GetMyId(), score, answer, theme);

    /// <inheritdoc cref="SendMatchRoomInitInfo(int, string, string)"/>
    /// <param name="me">The player's id, which a start after a crash knows before the player has signed in.</param>
    public static void SendMatchRoomInitInfo(string me, int score, string answer, string theme)
    {
        var (opponent, id) = (matchUserId, MakeRoomId(me));
        var mine = isAIMatch
            ? new Room(RoomTypes.Computer, Now, score, GetAIScore(score, answer), opponent, "", "")
            : new Room(RoomTypes.Send, Now, score, 0, opponent, "", "");
        (roomId, matchRoom) = (id, mine.Copy());
        MultiTavelinData.SaveLocalRoomData(id, mine);
        if (isAIMatch)
        {
            WriteRoom(me, id, mine, done: null);
            return;
        }

        var challenge = new Room(RoomTypes.Response, mine.time, 0, score, me, answer, theme);
        KeepUntilDelivered(opponent, id, challenge);
        SendChallenge(me, opponent, id, mine, challenge, () => SetMatchingCount(opponent));
    }

    /// <summary>The receiver's round has ended: sends the result to the challenger.</summary>
    public static void SendMatchRoomFinishInfo(int score) => SendMatchRoomFinishInfo(MultiLogin.GetMyId(), score);

    /// <inheritdoc cref="SendMatchRoomFinishInfo(int)"/>
    /// <param name="me">As for <see cref="SendMatchRoomInitInfo(string, int, string, string)"/>.</param>
    public static void SendMatchRoomFinishInfo(string me, int score)
    {
        if (isAIMatch)
            return;
        if (matchRoom.type == RoomTypes.Scheduled)
        {
            MultiTavelinData.DeleteLocalRoom(roomId);
            return;
        }

        var result = matchRoom.Mirrored(RoomTypes.Result, me);
        result.yourScore = score;
        RemoveMyRoom(me, roomId);
        KeepUntilDelivered(matchUserId, roomId, result);
        Deliver(matchUserId, roomId, result, onDelivered: null);
    }

    /// <summary>Removes a room whose outcome the player has seen.</summary>
    public static void SendShownResultMatchRoom(string roomId) => RemoveMyRoom(MultiLogin.GetMyId(), roomId);

    /// <summary>Declines the current room.</summary>
    public static void SetCancelMatchRoom(Action<bool>? callback)
    {
        var (me, opponent, id, room) = (MultiLogin.GetMyId(), matchUserId, roomId, matchRoom);
        if (room.type == RoomTypes.Scheduled)
        {
            MultiTavelinData.DeleteLocalRoom(id);
            Queue(() => callback?.Invoke(true));
            return;
        }

        // The decline is kept, and the challenge marked done, on the disk before anything is sent: a game that ends
        // before the database answers declines it again at the next start, where the challenger would otherwise win
        // it by its time-out. When the removal fails nothing has happened: the challenge is listed again, to be
        // declined or played.
        var notice = room.type == RoomTypes.Computer ? null : room.Mirrored(RoomTypes.Cancel, me);
        MultiTavelinData.FailSyncLocalRoom(id, RoomTypes.Delete);
        if (notice is not null)
            KeepUntilDelivered(opponent, id, notice);
        Preferences.Flush();

        Run(root => root.Child(RoomsKey, me, id).RemoveValueAsync(), removal =>
        {
            if (!removal.IsCompletedSuccessfully)
            {
                TakeBackDecline(opponent, id, room);
                Finish(removal);
                return;
            }

            ForgetRoom(id);
            if (notice is null)
            {
                Finish(removal);
                return;
            }

            WriteRoomType(opponent, id, RoomTypes.Cancel, write =>
            {
                if (write.IsCompletedSuccessfully)
                    Delivered(opponent, id);
                else
                    KeepForRetry(opponent, id, notice);
                Finish(write);
            });
        });

        void Finish(Task lastWrite)
        {
            LogOutcome(lastWrite);
            callback?.Invoke(lastWrite.IsCompletedSuccessfully);
        }
    }

    /// <summary>Ends an unanswered challenge of the player's. The scores stay, so the receiver has lost.</summary>
    public static void SetTimeOutMatching(string roomId, Room rm)
    {
        var (me, opponent) = (MultiLogin.GetMyId(), rm.yourId ?? "");
        WriteRoomType(opponent, roomId, RoomTypes.Result, notice =>
        {
            if (!notice.IsCompletedSuccessfully)
            {
                KeepForRetry(opponent, roomId, rm.Mirrored(RoomTypes.Result, me));
                return;
            }

            MultiTavelinData.DeleteSyncFailRoom(opponent, roomId);
            MultiTavelinData.FailSyncLocalRoom(roomId, RoomTypes.Result);
            WriteRoomType(me, roomId, RoomTypes.Result, LogOutcome);
        });
    }

    /// <summary>Writes again what did not reach other players.</summary>
    public static void SyncServerData()
    {
        foreach (var (opponent, rooms) in MultiTavelinData.GetFailSendRoom().ToList())
        {
            foreach (var (id, room) in rooms.ToList())
            {
                if (!deliveries.Contains(id))
                    Resend(opponent, id, room);
            }
        }
    }

    private static void Resend(string opponent, string id, Room room)
    {
        deliveries.Add(id);
        var me = MultiLogin.GetMyId();
        if (room.type == RoomTypes.Response && CreatorOf(id) == me && LocalRooms.GetValueOrDefault(id) is
            { type: RoomTypes.Send } mine)
        {
            SendChallenge(me, opponent, id, mine, room, onDelivered: null);
        }
        else if (room.type is RoomTypes.Result or RoomTypes.Response)
        {
            Deliver(opponent, id, room, onDelivered: null);
        }
        else
        {
            WriteRoomType(opponent, id, room.type ?? "", write =>
            {
                if (write.IsCompletedSuccessfully)
                    Delivered(opponent, id);
                else
                    deliveries.Remove(id);
            });
        }
    }

    // The room is kept for the retry before it is sent, in the write that ends the round: a game that ends before
    // the database answers sends it again, where it would otherwise be lost, and the challenger would wait for ever.
    private static void KeepUntilDelivered(string opponent, string id, Room room)
    {
        deliveries.Add(id);
        MultiTavelinData.FailSyncYourRoomData(opponent, id, room);
    }

    // The own copy goes first: whatever was put under the challenge's id before the challenge arrived is replaced, and
    // cannot pass for its answer once it has.
    private static void SendChallenge(
        string me, string opponent, string id, Room mine, Room challenge, Action? onDelivered) =>
        WriteRoom(me, id, mine, isWritten =>
        {
            if (isWritten)
                Deliver(opponent, id, challenge, onDelivered);
            else
                KeepForRetry(opponent, id, challenge);
        });

    private static void Deliver(string opponent, string id, Room room, Action? onDelivered) =>
        WriteRoom(opponent, id, room, isWritten =>
        {
            if (!isWritten)
            {
                KeepForRetry(opponent, id, room);
                return;
            }

            Delivered(opponent, id);
            onDelivered?.Invoke();
        });

    // On disk at once: sent a second time, the room could reopen a duel that is over.
    private static void Delivered(string opponent, string id)
    {
        MultiTavelinData.DeleteSyncFailRoom(opponent, id);
        Preferences.Flush();
        deliveries.Remove(id);
        deliveredAfterQuery[id] = queriesBegun;
    }

    // A decline whose removal failed has not happened, and the challenge stays to be declined or played.
    private static void TakeBackDecline(string opponent, string id, Room room)
    {
        deliveries.Remove(id);
        MultiTavelinData.DeleteSyncFailRoom(opponent, id);
        MultiTavelinData.FailSyncLocalRoom(id, room.type ?? "");
        Preferences.Flush();
    }

    private static void KeepForRetry(string opponent, string id, Room room)
    {
        deliveries.Remove(id);
        MultiTavelinData.FailSyncYourRoomData(opponent, id, room);
        Preferences.Save();
    }

    // The mark keeps the duel from being played or counted twice; the next query that finds it tries again.
    private static void RemoveMyRoom(string me, string id)
    {
        MultiTavelinData.FailSyncLocalRoom(id, RoomTypes.Delete);
        Write(root => root.Child(RoomsKey, me, id).RemoveValueAsync(), isRemoved =>
        {
            if (isRemoved)
                ForgetRoom(id);
        });
    }

    private static void ForgetRoom(string id)
    {
        removedRooms.Add(id);
        MultiTavelinData.DeleteLocalRoom(id);
    }

    private static void WriteRoom(string owner, string id, Room room, Action<bool>? done)
    {
        var json = LeagueRecords.ToJson(room);
        Write(root => root.Child(RoomsKey, owner, id).SetRawJsonValueAsync(json), done);
    }

    private static void WriteRoomType(string owner, string id, string type, Action<Task> done) =>
        Run(root => root.Child(RoomsKey, owner, id, nameof(Room.type)).SetValueAsync(type), done);

    private static void LogOutcome(Task write)
    {
        if (write.IsCompletedSuccessfully)
            EngineLog.Info("Data delete successfully!");
        else
            EngineLog.Error($"Failed on saving data! DETAILS:\n{FailureOf(write)}");
    }
}
