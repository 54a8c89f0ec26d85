using System.Buffers.Binary;
using System.Net.Sockets;

namespace Quillory.Backends;

/// <summary>A connection that carries whole messages, each behind its length.</summary>
internal sealed class RoomLine : IDisposable
{
    public const int LongestMessage = 1 << 20;

    private readonly NetworkStream stream;

    /// <summary>Takes over a connected socket.</summary>
    public RoomLine(Socket socket)
    {
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true);
    }

    /// <summary>Whether an exception means no more than that the other side is gone, silent or not one of us.</summary>
    public static bool IsBreak(Exception exception) =>
        exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException;

    public async Task Send(byte[] message, CancellationToken cancel = default)
    {
        var wire = new byte[sizeof(int) + message.Length];
        BinaryPrimitives.WriteInt32LittleEndian(wire, message.Length);
        message.CopyTo(wire, sizeof(int));
        await stream.WriteAsync(wire, cancel);
    }

    public async Task<byte[]> Receive(CancellationToken cancel = default)
    {
        var head = new byte[sizeof(int)];
        await stream.ReadExactlyAsync(head, cancel);
        var length = BinaryPrimitives.ReadInt32LittleEndian(head);
        if (length is < 0 or > LongestMessage)
            throw new IOException($"A message cannot be {length} bytes long.");

        var message = new byte[length];
        await stream.ReadExactlyAsync(message, cancel);
        return message;
    }

    /// <summary>The other side reads what was sent so far, and then the end.</summary>
    public void EndSending() => stream.Socket.Shutdown(SocketShutdown.Send);

    public void Dispose() => stream.Dispose();
}
