using System.Net;
using System.Text;

namespace Quillory.Engine;

/// <summary>
/// A call under way: a routine polls <see cref="IsDone"/>, other code awaits <see cref="Completion"/>. Its results
/// are empty until then. An error status is an answer like any other, and so is a redirect, which is not followed:
/// what a caller checks of the address, such as <see cref="Http.IsProtected"/>, holds for the whole call, and a body
/// goes only where the caller sent it. Only a call without an answer has an error.
/// </summary>
public sealed class HttpCall : IDisposable
{
    private static readonly Lazy<HttpClient> RemoteClient = new(() => CreateClient(useProxy: true));
    private static readonly Lazy<HttpClient> LoopbackClient = new(() => CreateClient(useProxy: false));

    private readonly CancellationTokenSource abort = new();

    internal HttpCall(string url, Func<HttpRequestMessage> compose, HttpLimits limits, AnswerReader? readAnswer)
    {
        Url = url;
        Completion = Task.Run(() => Run(compose, limits, readAnswer ?? ReadWhole));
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

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            AllowAutoRedirect = false,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static async Task<byte[]> ReadWhole(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await content.LoadIntoBufferAsync(maxBytes, cancel);
        return await content.ReadAsByteArrayAsync(cancel);
    }

    private async Task Run(Func<HttpRequestMessage> compose, HttpLimits limits, AnswerReader readAnswer)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        deadline.CancelAfter(limits.Timeout);
        try
        {
            using var request = compose();
            var client = request.RequestUri is { IsLoopback: true } ? LoopbackClient.Value : RemoteClient.Value;
            using var answer =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            Bytes = await readAnswer(answer.Content, limits.MaxBytes, deadline.Token);
            StatusCode = (int)answer.StatusCode;
        }
        catch (Exception exception)
        {
            Error = abort.IsCancellationRequested ? "Request aborted"
                : deadline.IsCancellationRequested ? "Request timed out"
                : exception.Message;
        }
    }
}
