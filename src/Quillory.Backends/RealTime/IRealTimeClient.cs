namespace Quillory.Backends;

/// <summary>The game service's real-time rooms, one at a time. Main thread only.</summary>
public interface IRealTimeClient
{
    /// <summary>Looks for opponents who have asked for the same variant.</summary>
    void CreateQuickGame(int minOpponents, int maxOpponents, int variant, IRealTimeListener listener);

    bool IsRoomConnected();

    /// <summary>Leaves the room or ends the search for one. What was sent before is still delivered.</summary>
    void LeaveRoom();

    /// <summary>In the same order for everyone in the room.</summary>
    IReadOnlyList<Participant> GetConnectedParticipants();

    Participant? GetSelf();

    void SendMessageToAll(bool reliable, byte[] data);
}
