using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Quillory.Engine;

/// <summary>
/// A call under way: a routine polls <see cref="IsDone"/>, other code awaits <see cref="Completion"/>. Its results
/// are empty until then. An error status is an answer like any other; only a call without one has an error.
/// </summary>
public sealed class HttpCall : IDisposable
{
    private static readonly ConcurrentDictionary<ClientKind, Lazy<HttpClient>> Clients = new();

    private readonly CancellationTokenSource abort = new();

    internal HttpCall(string url, Func<HttpRequestMessage> compose, HttpLimits limits)
    {
        Url = url;
        Completion = Task.Run(() => Run(compose, limits));
    }

    public string Url { get; }

    /// <summary>Ends with the call and never faults.</summary>
    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    /// <summary>Why no whole answer came (no connection, time-out, too large, aborted), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status, or 0 without one.</summary>
    public int StatusCode { get; private set; }

    public bool IsSuccess => StatusCode is >= 200 and < 300;

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Ends the call soon, with an error. Does nothing to a call that is done.</summary>
    public void Abort() => abort.Cancel();

    public void Dispose() => Abort();

    private static HttpClient CreateClient(ClientKind kind)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = kind.UseProxy,
            AllowAutoRedirect = kind.FollowsRedirects,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task Run(Func<HttpRequestMessage> compose, HttpLimits limits)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        deadline.CancelAfter(limits.Timeout);
        try
        {
            using var request = compose();
            var isRemote = request.RequestUri is not { IsLoopback: true };
            var kind = new ClientKind(UseProxy: isRemote, limits.FollowsRedirects);
            var client = Clients.GetOrAdd(kind, static key => new(() => CreateClient(key))).Value;
            using var answer =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await answer.Content.LoadIntoBufferAsync(limits.MaxBytes, deadline.Token);
            Bytes = await answer.Content.ReadAsByteArrayAsync(deadline.Token);
            StatusCode = (int)answer.StatusCode;
        }
        catch (Exception exception)
        {
            Error = abort.IsCancellationRequested ? "Request aborted"
                : deadline.IsCancellationRequested ? "Request timed out"
                : exception.Message;
        }
    }

    private readonly record struct ClientKind(bool UseProxy, bool FollowsRedirects);
}
