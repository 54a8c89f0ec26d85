/*
 * Two processes find each other through one ticket file and then talk over a loopback socket. Meet
 * opens its own listener, then calls TakeOrLeave until no ticket is found: each ticket taken is
 * dialled by Join, and success makes this side the guest. Once its own ticket is left, Meet waits
 * as host and Admit checks each caller. Join and Admit are the two halves of one greeting, secret
 * one way and an empty message back, and both run inside Succeeds, which limits their time.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Quillory.Backends;

/// <summary>
/// Pairs two games on this machine. The first listens on loopback and leaves a ticket in the folder; the second takes
/// the ticket, and shows its secret to be let in. The ticket of a game that has gone leads nowhere and is passed over.
/// </summary>
internal sealed class MeetingPoint(string folder)
{
    private const int SecretLength = 16;

    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan GreetingPatience = TimeSpan.FromSeconds(5);

    private string TicketPath => Path.Combine(folder, "ticket");

    public async Task<(RoomLine Line, bool IsHost)> Meet(CancellationToken cancel)
    {
        // Listening starts before the ticket is written: the port is known only then, and a taker
        // may dial at once.
        using var door = new TcpListener(IPAddress.Loopback, port: 0);
        door.Start();
        var own = new Ticket(((IPEndPoint)door.LocalEndpoint).Port, RandomNumberGenerator.GetBytes(SecretLength));
        while (await TakeOrLeave(own, cancel) is { } found)
        {
            if (await Join(found, cancel) is { } line)
                return (line, IsHost: false);
        }

        while (true)
        {
            if (await Admit(new RoomLine(await door.AcceptSocketAsync(cancel)), own, cancel) is { } line)
                return (line, IsHost: true);
        }
    }

    private static async Task<RoomLine?> Join(Ticket ticket, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        RoomLine? line = null;
        var isIn = await Succeeds(cancel, async patience =>
        {
            await socket.ConnectAsync(IPAddress.Loopback, ticket.Port, patience);
            line = new RoomLine(socket);
            await line.Send(ticket.Secret, patience);
            // The empty reply is the admission. A host that refuses closes the connection instead,
            // so Receive throws and Succeeds answers false.
            return await line.Receive(patience) is [];
        });
        if (!isIn)
            socket.Dispose();
        return isIn ? line : null;
    }

    private static async Task<RoomLine?> Admit(RoomLine line, Ticket ticket, CancellationToken cancel)
    {
        var isIn = await Succeeds(cancel, async patience =>
        {
            // A message of another length than the secret compares as unequal, so it is refused
            // without a check of its own.
            if (!CryptographicOperations.FixedTimeEquals(await line.Receive(patience), ticket.Secret))
                return false;
            await line.Send([], patience);
            return true;
        });
        if (!isIn)
            line.Dispose();
        return isIn ? line : null;
    }

    private static async Task<bool> Succeeds(CancellationToken cancel, Func<CancellationToken, Task<bool>> greeting)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(GreetingPatience);
        try
        {
            // Awaited here, not returned, so that a failure is caught below and the timer lives
            // until the greeting ends.
            return await greeting(patience.Token);
        }
        catch (Exception exception) when (RoomLine.IsBreak(exception))
        {
            return false;
        }
    }

    /// <summary>Takes the waiting ticket, or leaves ours. Under a lock, lest two who come at once both wait.</summary>
    private async Task<Ticket?> TakeOrLeave(Ticket own, CancellationToken cancel)
    {
        DataFolderLock? held;
        while ((held = DataFolderLock.TryAcquire(folder)) is null)
            await Task.Delay(LockRetry, cancel);

        using (held)
        {
            // Succeeds turns the caller's cancellation into a plain false, so a cancelled Join
            // leads back here; this stops it before another ticket is taken or left.
            cancel.ThrowIfCancellationRequested();
            // A file of fewer than two bytes does not match, and is overwritten like a missing
            // one.
            if (File.Exists(TicketPath) && File.ReadAllBytes(TicketPath) is [var high, var low, .. var secret])
            {
                File.Delete(TicketPath);
                // The port is stored high byte first: 195 and 80 give 195 * 256 + 80 = 50000.
                return new Ticket(high << 8 | low, secret);
            }

            OwnerOnlyFile.Replace(TicketPath, [(byte)(own.Port >> 8), (byte)own.Port, .. own.Secret]);
            return null;
        }
    }

    private sealed record Ticket(int Port, byte[] Secret);
}
