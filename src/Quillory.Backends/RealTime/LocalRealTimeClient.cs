namespace Quillory.Backends;

/// <summary>Rooms for two games on this machine, which find each other through the shared data folder.</summary>
public sealed class LocalRealTimeClient : IRealTimeClient
{
    private LocalRoom? room;

    public void CreateQuickGame(int minOpponents, int maxOpponents, int variant, IRealTimeListener listener)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minOpponents, 1);
        var folder = Path.Combine(App.Host.SharedDataFolder, "rooms", FormattableString.Invariant($"{variant}"));
        LeaveRoom();
        room = new LocalRoom(listener);
        room.Enter(new MeetingPoint(folder));
    }

    public bool IsRoomConnected() => GetSelf() is not null;

    public void LeaveRoom()
    {
        if (room is not { } left)
            return;

        room = null;
        left.Leave();
        MainThread.Post(() =>
        {
            // A listener that has gone on to another room would take the news for that one's.
            if (room?.Listener != left.Listener)
                left.Listener.OnLeftRoom();
        });
    }

    public IReadOnlyList<Participant> GetConnectedParticipants() => room?.Participants ?? [];

    public Participant? GetSelf() => room?.Self;

    public void SendMessageToAll(bool reliable, byte[] data)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(data.Length, RoomLine.LongestMessage);
        room?.Send([.. data]);
    }
}
