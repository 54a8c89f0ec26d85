using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillory.Harness;

/// <summary>An HTTP server on a free local port that answers by a script and remembers what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<LoopbackRequest> requests = new();
    private readonly Func<LoopbackRequest, LoopbackReply> script;

    /// <summary>The script runs on the server's threads.</summary>
    public LoopbackServer(Func<LoopbackRequest, LoopbackReply> script)
    {
        this.script = script;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAll);
    }

    /// <summary>A server that gives every request the same answer.</summary>
    public LoopbackServer(string body = "", int status = 200) : this(_ => LoopbackReply.Text(body, status))
    {
    }

    /// <summary>The server's address, without a slash at the end.</summary>
    public string Url { get; }

    /// <summary>The requests so far, oldest first. A request is here before it is answered.</summary>
    public IReadOnlyList<LoopbackRequest> Requests => [.. requests];

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAll()
    {
        try
        {
            while (true)
                _ = Serve(await listener.AcceptTcpClientAsync(stop.Token));
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
            // Disposed.
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        try
        {
            var request = await Read(connection.GetStream());
            requests.Enqueue(request);
            var reply = script(request);
            await connection.GetStream().WriteAsync(reply.Wire, stop.Token);
            if (reply.StaysOpen)
                await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            // The client gave up, or the server was disposed.
        }
    }

    private async Task<LoopbackRequest> Read(NetworkStream stream)
    {
        // Latin-1 maps bytes to characters one to one, so one reader serves for the head and a binary body.
        using var reader = new StreamReader(stream, Encoding.Latin1, false, leaveOpen: true);
        var start = (await reader.ReadLineAsync(stop.Token) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(stop.Token))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, stop.Token);
        return new LoopbackRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }
}
