namespace Quillory.Backends;

/// <summary>Hears what happens in a room: on the main thread, and never within a call to the client.</summary>
public interface IRealTimeListener
{
    void OnRoomSetupProgress(float percent);

    void OnRoomConnected(bool success);

    void OnLeftRoom();

    void OnParticipantLeft(Participant participant);

    void OnPeersConnected(string[] participantIds);

    void OnPeersDisconnected(string[] participantIds);

    void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data);
}
