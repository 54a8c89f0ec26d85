using System.Text;

namespace Quillory.Harness;

/// <summary>What a <see cref="LoopbackServer"/> puts on the wire in answer to a request.</summary>
public sealed class LoopbackReply
{
    private LoopbackReply(byte[] wire, bool staysOpen)
    {
        Wire = wire;
        StaysOpen = staysOpen;
    }

    /// <summary>Never answers.</summary>
    public static LoopbackReply Silence { get; } = Raw("", staysOpen: true);

    /// <summary>Closes the connection without an answer.</summary>
    public static LoopbackReply HangUp { get; } = Raw("");

    internal byte[] Wire { get; }

    internal bool StaysOpen { get; }

    public static LoopbackReply Text(string body, int status = 200) => Bytes(Encoding.UTF8.GetBytes(body), status);

    public static LoopbackReply Bytes(byte[] body, int status = 200)
    {
        var head = $"HTTP/1.1 {status} Scripted\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return new LoopbackReply([.. Encoding.ASCII.GetBytes(head), .. body], staysOpen: false);
    }

    /// <summary>Sends the client on to another address.</summary>
    public static LoopbackReply Redirect(int status, string location) =>
        Raw($"HTTP/1.1 {status} Moved\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

    /// <summary>Sends exactly this text, status line and all: for broken or unfinished answers.</summary>
    public static LoopbackReply Raw(string wire, bool staysOpen = false) =>
        new(Encoding.UTF8.GetBytes(wire), staysOpen);
}
