/*
 * Carries a match over a real-time room. Opening asks the client for a quick game with this object
 * as listener, and the room's callbacks then drive the state machine in the base class. A
 * connected room creates the users and picks the master before the open is answered. Incoming
 * frames are checked, decoded and handed to OnRecvInternal, and outgoing commands are encoded and
 * sent reliably. Losing the opponent or the room leads to Close, which comes back through
 * CloseImpl to leave the room.
 */
using System.Runtime.Serialization;
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle.MultiPlayer.GPGS;

/// <summary>Plays a match in a real-time room of the game service.</summary>
public sealed class MatchGPGS101 : MatchImplBase, IRealTimeListener
{
    /// <summary>
    /// Kept because OnAuthenticated may create the game after OpenImpl has returned.
    /// </summary>
    private int gameVariant;

    private static IRealTimeClient Client => Backend.RealTime;

    /// <summary>Goes on with an open that had to sign the player in first.</summary>
    public void OnAuthenticated(bool success)
    {
        Debugger.Log($"MatchGPGS101.OnAuthenticated : {success}");
        if (!Check(State == STATE.OPEN, $"MatchGPGS101.OnAuthenticated state:{State}"))
            return;
        if (success)
            CreateQuickGame();
        else
            OnOpenInternal(false);
    }

    public void OnRoomSetupProgress(float percent) => Debugger.Log($"MatchGPGS101.OnRoomSetupProgress : {percent}");

    public void OnRoomConnected(bool success)
    {
        Debugger.Log($"MatchGPGS101.OnRoomConnected : {success}");
        // After a close during connecting the state is NONE, and a late result is dropped here
        // before OnOpenInternal would assert on it.
        if (State != STATE.OPEN)
            return;

        if (success)
        {
            // Users and master come before OnOpenInternal, whose callback may call Ready at once;
            // Ready gives up without Match.Me.
            CreateUsers();
            ChooseMaster();
        }

        OnOpenInternal(success);
    }

    public void OnLeftRoom()
    {
        Debugger.Log("MatchGPGS101.OnLeftRoom");
        // Close sets NONE before CloseImpl leaves the room, so the callback for that leave does
        // nothing more.
        if (State != STATE.NONE)
            Close(opponent: false);
    }

    public void OnParticipantLeft(Participant participant)
    {
        Debugger.Log($"MatchGPGS101.OnParticipantLeft : {participant.DisplayName}");
        Close(opponent: true);
    }

    public void OnPeersConnected(string[] participantIds) =>
        Debugger.Log($"MatchGPGS101.OnPeersConnected : {participantIds.Length}");

    public void OnPeersDisconnected(string[] participantIds)
    {
        Debugger.Log($"MatchGPGS101.OnPeersDisconnected : {participantIds.Length}");
        Close(opponent: true);
    }

    public void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data)
    {
        if (!Check(data.Length > 0, "MatchGPGS101.OnRealTimeMessageReceived : empty frame"))
            return;

        var cmd = data[0];
        Debugger.Log(
            $"MatchGPGS101.OnRealTimeMessageReceived : cmd({cmd}) isReliable({isReliable}) senderId({senderId}) "
            + $"dateLen({data.Length})");
        // IsKnown goes first, because the decoder's default branch would read an undefined command
        // as a declared message type.
        if (IsKnown(cmd) && Decode(data) is { } msg)
            OnRecvInternal(cmd, msg);
    }

    /// <summary>
    /// The callback is not used here: Open has stored it, and OnOpenInternal answers it.
    /// </summary>
    protected override void OpenImpl(int gameVariant, Action<bool>? callback)
    {
        this.gameVariant = gameVariant;
        CreateQuickGame();
    }

    protected override void CloseImpl(bool opponent)
    {
        Debugger.Log("MatchGPGS101.CloseImpl called");
        Client.LeaveRoom();
    }

    protected override void SendInternalImpl(byte cmd, object msg) =>
        Client.SendMessageToAll(reliable: true, MatchFrame.Encode(cmd, msg));

    private static object? Decode(byte[] frame)
    {
        try
        {
            return MatchFrame.DecodePayload(frame);
        }
        catch (SerializationException failure)
        {
            Debugger.LogError($"MatchGPGS101 : a malformed {(PACKET)frame[0]} frame is dropped. {failure.Message}");
            return null;
        }
    }

    private static void ChooseMaster()
    {
        const string Step = "MatchGPGS101.OnRoomConencted";

        var participants = Client.GetConnectedParticipants();
        Debugger.Assert(participants.Count == 2, $"{Step} participant length not 2: {participants.Count}");
        var own = Client.GetSelf()?.ParticipantId;
        var first = participants.ElementAtOrDefault(0)?.ParticipantId;
        var second = participants.ElementAtOrDefault(1)?.ParticipantId;
        // With participants a and b, the side whose own id is a becomes master and b does not.
        // That gives one master as long as both sides see the same order.
        if (Check(own is not null && (own == first || own == second), $"{Step} any match {own},{first},{second}"))
            Match.IsMaster = own == first;
        Debugger.Log($"{Step} IsMaster set : {Match.IsMaster}");
    }

    private void CreateQuickGame()
    {
        if (Client.IsRoomConnected())
            Client.LeaveRoom();
        Client.CreateQuickGame(minOpponents: 1, maxOpponents: 1, gameVariant, this);
    }
}
