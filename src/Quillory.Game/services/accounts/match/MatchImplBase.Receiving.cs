/*
 * Applies the commands that a transport receives to the shared match state. OnRecvInternal
 * dispatches them: play messages go straight to the listeners, ready and rematch answers are
 * recorded on the opponent, and finish commands go through Fin or FinInternal. Ready and rematch
 * have a local half too, and whichever half comes second completes the step.
 */
using Corvelle.Diagnostics;

namespace Corvelle.MultiPlayer;

// A command that the opponent had no right to send is reported and changes nothing.
public partial class MatchImplBase
{
    private const string Received = "OnRealTimeMessageReceived";

    protected static bool IsKnown(byte cmd) =>
        Check(Enum.IsDefined((PACKET)cmd), $"Match101.OnReceive Unknown command : {cmd}");

    protected void OnRecvInternal(byte cmd, object msg)
    {
        Debugger.Log($"Match101.OnRecvInternal : {(PACKET)cmd}");
        if (!IsKnown(cmd))
            return;

        switch ((PACKET)cmd)
        {
            case PACKET.READY:
                ReceiveReady(msg);
                break;
            case PACKET.PLAY:
                OnRecv?.Invoke(msg);
                break;
            // FIN is for the side that is not master, REQFIN for the master. When a guard fails,
            // Check asserts, no other case matches and the command is dropped.
            case PACKET.FIN when Check(!Match.IsMaster, ""):
                FinInternal(msg);
                break;
            case PACKET.REQFIN when Check(Match.IsMaster, ""):
                ReceiveFinRequest(msg);
                break;
            case PACKET.REMATCH when Check(state is STATE.FIN or STATE.REMATCH, ""):
                ReceiveRematch(msg);
                break;
        }
    }

    private void ReceiveReady(object msg)
    {
        Debugger.Assert(msg is ReadyPacket { message: not null }, $"{Received}.packet is null:{msg.GetType().Name}");
        Debugger.Assert(Match.Me is not null, $"{Received}.PACKET.READY me null");
        Debugger.Assert(Match.Opponent is not null, $"{Received}.PACKET.READY opponent null");
        if (!Check(state is STATE.OPENED or STATE.READY, $"{Received} opened nor ready{state}")
            || (msg, Match.Me, Match.Opponent) is not (ReadyPacket { message: not null } packet, { } me, { } opponent))
            return;

        (opponent.userData, opponent.ready) = (packet.userData, true);
        opponentReadyMessage = packet.message;
        // This side is not ready yet, so the message waits in opponentReadyMessage until Ready
        // picks it up.
        if (!me.ready)
            return;

        Debugger.Assert(readyCallback is not null, $"{Received}.readycallback is null");
        State = STATE.PLAY;
        AnswerReady();
    }

    private void ReceiveFinRequest(object msg)
    {
        // The master finishes with the requester's message and sends it back as FIN. If the master
        // has already finished by itself, the late request is only logged, and both sides end on
        // the master's message.
        if (state == STATE.PLAY)
            Fin(msg);
        else
            EngineLog.Warning($"Match101.{Received} : packet.reqfin dupplicated{state}");
    }

    private void ReceiveRematch(object msg)
    {
        var complaint = $"MatchImplBase.OnRecv[Packet.REMATCH] Recieve message must 1 or 2,msg is{msg}";
        if (!Check(msg is Match.User.Yes or Match.User.No, complaint))
            return;
        Match.Opponent?.rematchAnswer = (int)msg;
        SettleRematch();
    }
}
