/*
 * Plays real-time matches between two runs that share a machine folder, or against a loop-back
 * transport, and compares the news that each side hears. Connect opens both sides and sorts them
 * into master and guest, since either run may become the master. The tests then act by role and
 * wait for the other side's news or state before a step that depends on it.
 */
using Corvelle.MultiPlayer;
using Corvelle.MultiPlayer.Editor;
using Quillory.Backends;
using static Quillory.Tests.MatchPeer;
using STATE = Corvelle.MultiPlayer.MatchImplBase.STATE;

namespace Quillory.Tests;

public sealed class MatchTests : IDisposable
{
    /// <summary>
    /// The runs meet through this folder. xUnit makes a new instance for each test, so tests share
    /// no rooms, and the runs are disposed at the end of the test method, before Dispose deletes
    /// the folder.
    /// </summary>
    private readonly string machine = Directory.CreateTempSubdirectory("quillory-match").FullName;

    public void Dispose() => Directory.Delete(machine, recursive: true);

    [Fact]
    public void TwoPeersPlayFromTheHandshakeToARematch()
    {
        using GameRun one = Start(machine), two = Start(machine);
        var (master, guest) = Connect(one, two);

        master.Do(_ => Ready("ann"));
        guest.Do(player =>
        {
            // With the master's ready already here, the guest's own Ready completes the handshake,
            // and a move can follow at once.
            player.Await(() => Match.Opponent!.ready);
            Ready("bob");
            Match.Send(new Move("cat"));
            player.Hears("ready ann ann-ready");
        });
        master.Hears("ready bob bob-ready", "recv cat");
        // The guest cannot end the game by itself: its Fin travels as a request, and both sides,
        // the sender too, hear the end.
        guest.Do(_ => Match.Fin(new Move("bob-won")));
        master.Hears("fin bob-won");
        guest.Hears("fin bob-won");

        guest.Do(_ => ReMatch(true));
        // Waits for the guest's yes to arrive, so that the master is surely the second to answer.
        master.Do(player => player.Await(() => Match.Opponent!.rematchAnswer == Match.User.Yes));
        master.Do(_ => ReMatch(true));
        foreach (var peer in new[] { master, guest })
        {
            peer.Hears("rematch True");
            peer.Do(_ => Ready("again"));
        }

        master.Hears("ready again again-ready");
        guest.Hears("ready again again-ready");

        // Both end the second game at once, and the master's word stands.
        guest.Do(_ => Match.Fin(new Move("bob-won")));
        master.Do(_ => Match.Fin(new Move("ann-won")));
        // The guest's request reaches a master that has already ended the game and is logged as a
        // duplicate; both sides then hear "ann-won", not "bob-won".
        master.Do(player => player.Await(() => player.HasLogged("packet.reqfin dupplicated")));
        master.Hears("fin ann-won");
        guest.Hears("fin ann-won");

        master.Do(_ => ReMatch(true));
        guest.Do(_ =>
        {
            // The refusal goes out before the close, and the master must hear both in that order.
            // The True in "close True" says that the opponent closed.
            ReMatch(false);
            Match.Close(opponent: false);
        });
        master.Hears("rematch False", "close True");
    }

    [Fact]
    public void AMalformedOrUntimelyFrameIsReportedAndThePlayGoesOn()
    {
        using GameRun one = Start(machine), two = Start(machine);
        var (master, guest) = Connect(one, two);
        // A valid move from which broken ones are cut: its first byte, the command, is replaced by
        // 9, or its last six bytes are dropped. The last two cases are well formed but come from
        // the wrong side or at the wrong time.
        var move = MatchFrame.Encode((byte)PACKET.PLAY, new Move("cat"));
        (byte[] Frame, string Report)[] cases =
        [
            ([], "empty_frame"),
            ([9, .. move[1..]], "Unknown_command_:_9"),
            (move[..^6], "malformed PLAY"),
            (MatchFrame.Encode((byte)PACKET.PLAY, new Stranger()), "malformed PLAY"),
            (MatchFrame.Encode((byte)PACKET.REQFIN, "undeclared"), "malformed REQFIN"),
            (MatchFrame.Encode((byte)PACKET.REMATCH, "1"), "malformed REMATCH"),
            (MatchFrame.Encode((byte)PACKET.READY, new MatchImplBase.ReadyPacket { message = new Stranger() }),
                "malformed READY"),
            (MatchFrame.Encode((byte)PACKET.FIN, new Move("not-yours-to-say")), "[ASSERT]"),
            (MatchFrame.Encode((byte)PACKET.REMATCH, 1), "[ASSERT]"),
        ];

        foreach (var (frame, report) in cases)
        {
            guest.Do(_ =>
            {
                // The frame bypasses Match, which would not send it in this form. The valid move
                // after it shows that the master goes on receiving.
                Backend.RealTime.SendMessageToAll(reliable: true, frame);
                Match.Send(new Move("next"));
            });
            master.Do(player =>
            {
                player.Hears("recv next");
                player.ExpectError(report);
                Assert.Equal(STATE.OPENED, MatchImplBase.State);
                // Neither a READY nor a REMATCH frame from the cases may have left a trace in the
                // opponent's state.
                Assert.True(Match.Opponent is { ready: false, rematchAnswer: 0 });
            });
        }
    }

    [Fact]
    public void AnAbandonedSearchMatchesNobodyAndAMatchCanBeReopenedAsItCloses()
    {
        using GameRun one = Start(machine), two = Start(machine);
        var ticket = Path.Combine(machine, "rooms", "1", "ticket");
        one.Do(player =>
        {
            Open();
            // The ticket file shows that the search is under way; closing sooner would not test an
            // abandoned one.
            player.Await(() => File.Exists(ticket));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ticket));
            Match.Close(opponent: false);
            player.Hears("open False", "close False");
        });
        // Both sides must now find each other, although a search was given up in the same folder.
        Connect(one, two);

        // One side reopens from inside its close handler, the other right after its own Close, so
        // both ask for a new match while the old one is still closing.
        two.Do(_ => Match.OnClose += _ => Open());
        one.Do(_ =>
        {
            Match.Close(opponent: false);
            Open();
        });
        two.Hears("close True", "open True");
        one.Hears("close False", "open True");
    }

    [Fact]
    public void TheLoopBackOpponentEchoesAllButTheEnd() => GameRun.Once(StartMode.Engine, player =>
    {
        Activate(new MatchEditor101());
        Open();
        player.Hears("open True");
        // Before Ready there is no play to end, so this gives an error and no news; the next line
        // heard is the ready.
        Match.Fin(new Move("early"));
        player.ExpectError("Match101.Fin_state_is_not_PLAY");
        Ready("ann");
        player.Hears("ready ann ann-ready");
        Match.Send(new Move("cat"));
        player.Hears("recv cat");
        Match.Fin(new Move("done"));
        ReMatch(true);
        player.Hears("fin done", "rematch True");

        // Sent just before the close, this move is dropped: the next news is the close, with no
        // "recv lost" before it.
        Match.Send(new Move("lost"));
        Match.Close(opponent: false);
        Open();
        player.Hears("close False", "open True");
    });

    private static (GameRun Master, GameRun Guest) Connect(GameRun one, GameRun two)
    {
        one.Do(_ => Open());
        two.Do(_ => Open());
        one.Hears("open True");
        two.Hears("open True");
        var isOneMaster = one.Get(_ => Match.IsMaster);
        Assert.NotEqual(isOneMaster, two.Get(_ => Match.IsMaster));
        return isOneMaster ? (one, two) : (two, one);
    }

    [Serializable]
    private sealed class Stranger;
}
