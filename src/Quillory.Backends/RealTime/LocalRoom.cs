/*
 * Runs a visit from the search to the break of the line. Enter starts Run in the background, which
 * meets an opponent; Converse then receives while SendAll empties the outbox over the same line.
 * Self, Participants and the listener are touched only through Report, which posts to the main
 * thread. Leave is final, so another visit needs a new LocalRoom.
 */
using System.Threading.Channels;

namespace Quillory.Backends;

/// <summary>One visit to a room, from the search on. It works on other threads and reports on the main one.</summary>
internal sealed class LocalRoom(IRealTimeListener listener)
{
    private static readonly TimeSpan LongestSearch = TimeSpan.FromMinutes(1);
    private static readonly Participant Host = new("host", "Player 1");
    private static readonly Participant Guest = new("guest", "Player 2");

    /// <summary>
    /// Unbounded, so Send never waits; what is sent before an opponent is found stays here until
    /// SendAll starts.
    /// </summary>
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    /// <summary>
    /// The minute runs from the room's creation and limits only the search, since Converse does not
    /// take the token.
    /// </summary>
    private readonly CancellationTokenSource search = new(LongestSearch);
    private bool hasLeft;

    public IRealTimeListener Listener => listener;

    public Participant? Self { get; private set; }

    public IReadOnlyList<Participant> Participants { get; private set; } = [];

    public void Enter(MeetingPoint meetingPoint) => _ = Task.Run(() => Run(meetingPoint));

    public void Send(byte[] message) => outbox.Writer.TryWrite(message);

    /// <summary>The listener hears no more of this room, not even what has already arrived.</summary>
    public void Leave()
    {
        hasLeft = true;
        search.Cancel();
        // Completing the outbox still lets SendAll deliver what is queued before it ends its side.
        outbox.Writer.TryComplete();
    }

    private async Task Run(MeetingPoint meetingPoint)
    {
        Report(() => listener.OnRoomSetupProgress(0));
        try
        {
            var (line, isHost) = await meetingPoint.Meet(search.Token);
            using (line)
                await Converse(line, isHost ? Host : Guest, isHost ? Guest : Host);
        }
        catch (Exception exception) when (RoomLine.IsBreak(exception) || exception.IsFileFailure())
        {
            Report(() =>
            {
                EngineLog.Warning($"No opponent was found on this machine: {exception.Message}");
                listener.OnRoomConnected(false);
            });
        }
    }

    private async Task Converse(RoomLine line, Participant self, Participant other)
    {
        // Posted before the listener's news, so that its callbacks already find the room
        // connected.
        Report(() => (Self, Participants) = (self, [Host, Guest]));
        Report(() => listener.OnPeersConnected([other.ParticipantId]));
        Report(() => listener.OnRoomConnected(true));
        // Not awaited, so that sending and receiving run side by side.
        _ = SendAll(line);
        try
        {
            while (true)
            {
                var message = await line.Receive();
                Report(() => listener.OnRealTimeMessageReceived(isReliable: true, other.ParticipantId, message));
            }
        }
        catch (Exception exception) when (RoomLine.IsBreak(exception))
        {
            outbox.Writer.TryComplete();
            Report(() => Participants = [self]);
            // The end of the stream counts as the other player leaving, any other break as a lost
            // connection.
            if (exception is EndOfStreamException)
                Report(() => listener.OnParticipantLeft(other));
            else
                Report(() => listener.OnPeersDisconnected([other.ParticipantId]));
        }
    }

    private async Task SendAll(RoomLine line)
    {
        try
        {
            await foreach (var message in outbox.Reader.ReadAllAsync())
                await line.Send(message);
            line.EndSending();
        }
        catch (Exception exception) when (RoomLine.IsBreak(exception))
        {
            // The receiving side meets the same break, and reports it.
        }
    }

    private void Report(Action news) => MainThread.Post(() =>
    {
        // Checked when the news is delivered, not when it is posted, so that Leave also silences
        // what is already queued.
        if (!hasLeft)
            news();
    });
}
