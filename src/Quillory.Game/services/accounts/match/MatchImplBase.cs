/*
 * Moves a two-player match through one static state, from NONE over OPEN, OPENED, READY and PLAY
 * to FIN, and by a rematch back to OPENED. Public calls check the state, send a command through
 * SendInternalImpl and advance; a transport reports back through OnOpenInternal and
 * OnRecvInternal. Ready and rematch need both sides, so each half is recorded and the later one
 * settles the step. Callbacks belong to the instance, whereas the state and the users are shared
 * by the whole program.
 */
using Corvelle.Diagnostics;

namespace Corvelle.MultiPlayer;

/// <summary>The state machine of a match. A transport derives from it and carries its commands.</summary>
public partial class MatchImplBase
{
    private static STATE state;

    /// <summary>
    /// Set together with the opponent's ready flag, which tells whether it belongs to this round.
    /// InitUser clears the flag but leaves this message in place.
    /// </summary>
    private object? opponentReadyMessage;
    private Action<bool>? openCallback;
    private Action<Match.User, object>? readyCallback;
    private Action<bool>? rematchCallback;

    public event Action<object>? OnRecv;

    public event Action<object>? OnFin;

    public event Action<bool>? OnClose;

    /// <summary>
    /// The order matters: IsOpen compares with OPEN, so each state of a connected match must stand
    /// after it.
    /// </summary>
    public enum STATE
    {
        NONE,
        OPEN,
        OPENED,
        READY,
        PLAY,
        FIN,
        REMATCH,
    }

    /// <summary>One for the whole program: only one match is open at a time.</summary>
    public static STATE State
    {
        get => state;
        private set
        {
            EngineLog.Info($"Match101.Set state called : {state}->{value}");
            state = value;
        }
    }

    public static bool IsOpen => state > STATE.OPEN;

    public void Open(int gameVariant, Action<bool>? callback)
    {
        if (!Check(state == STATE.NONE, $"Match101.Open state:{state}")
            || !Check(callback is not null, "Match101.Open callback is null"))
            return;

        // Callback and state are set before OpenImpl, so that a transport answering within the
        // call finds what OnOpenInternal needs.
        openCallback = callback;
        State = STATE.OPEN;
        OpenImpl(gameVariant, callback);
    }

    public void Ready(object? userData, object pkt, Action<Match.User, object>? callback)
    {
        if (!Check(IsOpen, $"Match101.Ready state:{state}") || Match.Me is not { } me)
            return;

        Debugger.Log($"Match101.Ready called {state}");
        SendInternal(PACKET.READY, new ReadyPacket { userData = userData, message = pkt });
        (me.userData, me.ready) = (userData, true);
        State = STATE.READY;
        readyCallback = callback;
        // Without the opponent's half the state stays READY, and ReceiveReady later moves it to
        // PLAY and answers.
        if (Match.Opponent is not { ready: true })
            return;

        Debugger.Assert(callback is not null && opponentReadyMessage is not null, "Match101.Ready has no answer");
        State = STATE.PLAY;
        // The answer waits a frame, so the callback does not run inside the caller's own call to
        // Ready. A close in between clears readyCallback, and AnswerReady then calls nobody.
        TaskManager.DoNextFrame(AnswerReady);
    }

    public void Send(object msg) => SendInternal(PACKET.PLAY, msg);

    /// <summary>The master finishes at once. The other side asks it to, and plays on until it has.</summary>
    public void Fin(object pkt)
    {
        if (!Check(state == STATE.PLAY, $"Match101.Fin state is not PLAY : {state}"))
            return;

        Debugger.Log($"Match101.Fin isMaster({Match.IsMaster}), pkt({pkt.GetType().FullName})");
        SendInternal(Match.IsMaster ? PACKET.FIN : PACKET.REQFIN, pkt);
        if (Match.IsMaster)
            FinInternal(pkt);
    }

    public void ReMatch(bool answer, Action<bool>? callback)
    {
        if (!Check(state == STATE.FIN, $"Match101.ReMatch state is not FIN : {state}") || Match.Me is not { } me)
            return;

        Debugger.Log($"Match101.ReMatch , state {state}");
        State = STATE.REMATCH;
        me.rematchAnswer = answer ? Match.User.Yes : Match.User.No;
        rematchCallback = callback;
        SendInternal(PACKET.REMATCH, me.rematchAnswer);
        // The opponent may have answered while this side was still in FIN, and then the rematch
        // settles here; otherwise ReceiveRematch settles it.
        SettleRematch();
    }

    public void Close(bool opponent)
    {
        Debugger.Log($"Match101.Close called {state}");
        if (state == STATE.NONE)
            return;

        // Reset before any callback runs, so that a listener's own Close returns at once and its
        // Open is accepted.
        state = STATE.NONE;
        (readyCallback, rematchCallback) = (null, null);
        // Only an open still under way has a callback left here, since OnOpenInternal takes it
        // when it answers.
        Take(ref openCallback)?.Invoke(false);
        OnClose?.Invoke(opponent);

        // A listener may have opened the next match by now, and the transport's room is then that one's.
        if (state == STATE.NONE)
            CloseImpl(opponent);
    }

    /// <summary>
    /// Returns the condition as well as asserting it, so that a caller can back out when execution
    /// goes on.
    /// </summary>
    protected static bool Check(bool condition, string message)
    {
        Debugger.Assert(condition, message);
        return condition;
    }

    protected static void CreateUsers() => (Match.Me, Match.Opponent) = (new(), new());

    protected virtual void OpenImpl(int gameVariant, Action<bool>? callback) =>
        Debugger.Assert(false, "MatchImplBase.OpenImpl called");

    protected virtual void CloseImpl(bool opponent) => Debugger.Assert(false, "MatchImplBase.CloseImpl called");

    protected virtual void SendInternalImpl(byte cmd, object msg) =>
        Debugger.Assert(false, "MatchImplBase.SendInternalImpl called");

    protected void OnOpenInternal(bool success)
    {
        if (!Check(state == STATE.OPEN, $"Match101.OnOpenInternal state: {state}"))
            return;

        Debugger.Assert(openCallback is not null, "MatchImplBase.OnOpenInternal : openCallback is null");
        // Set before the callback, which may call Ready and needs IsOpen by then. A failure
        // returns to NONE, from which Open works again.
        State = success ? STATE.OPENED : STATE.NONE;
        Take(ref openCallback)?.Invoke(success);
    }

    /// <summary>A callback is dropped before it runs, since it may well store the next one.</summary>
    private static T? Take<T>(ref T? callback) where T : Delegate => Interlocked.Exchange(ref callback, null);

    private void SendInternal(PACKET cmd, object msg)
    {
        Debugger.Log($"Match101.Send : cmd({(byte)cmd}), msg type{msg.GetType().FullName}");
        SendInternalImpl((byte)cmd, msg);
    }

    private void AnswerReady()
    {
        if (Match.Opponent is { } opponent && opponentReadyMessage is { } message)
            Take(ref readyCallback)?.Invoke(opponent, message);
    }

    private void FinInternal(object msg)
    {
        // A repeated FIN finds the state already at FIN and stops here, so OnFin is raised once
        // for each round of play.
        if (!Check(state == STATE.PLAY, $"Match101.FinInternal state is not PLAY : {state}"))
            return;
        State = STATE.FIN;
        OnFin?.Invoke(msg);
    }

    private void SettleRematch()
    {
        var answers = (Match.Me?.rematchAnswer, Match.Opponent?.rematchAnswer);
        // Yes (1) against NoAnswer (0) keeps waiting. Yes (1) against No (2) is complete and
        // answers false.
        if (answers is not (Match.User.Yes or Match.User.No, Match.User.Yes or Match.User.No))
            return;

        State = STATE.OPENED;
        // Clears ready flags and answers before the callback can start the next round. The result
        // is unaffected, because the answers were copied above.
        Match.InitUser();
        Take(ref rematchCallback)?.Invoke(answers is (Match.User.Yes, Match.User.Yes));
    }

    [Serializable]
    public sealed class ReadyPacket
    {
        public object? userData;
        public object? message;
    }
}
