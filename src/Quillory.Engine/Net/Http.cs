using System.Net.Http.Headers;
using System.Text;
using Pairs = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Quillory.Engine;

/// <summary>
/// Starts HTTP and HTTPS calls. Nothing here waits or throws: a call that fails says so itself. No call follows a
/// redirect, so each goes to the address that it was given and to no other.
/// </summary>
public static class Http
{
    private const string RawType = "application/octet-stream";
    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>Nobody on the network can read or change a call to that address: it is https, or on loopback.</summary>
    public static bool IsProtected(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    public static HttpCall Get(string url, Pairs? headers = null, HttpLimits? limits = null) =>
        Send("GET", url, body: null, headers, limits);

    public static HttpCall Put(string url, byte[] body, Pairs? headers = null, HttpLimits? limits = null) =>
        Send("PUT", url, body, headers, limits);

    public static HttpCall PostForm(string url, Pairs form, Pairs? headers = null, HttpLimits? limits = null)
    {
        var fields = form.Select(field => $"{UrlText.Escape(field.Key)}={UrlText.Escape(field.Value)}");
        return Start("POST", url, Encoding.UTF8.GetBytes(string.Join('&', fields)), FormType, headers, limits);
    }

    /// <param name="readAnswer">Takes the answer's body as it arrives; the call keeps it whole without one.</param>
    public static HttpCall Send(
        string method,
        string url,
        byte[]? body,
        Pairs? headers = null,
        HttpLimits? limits = null,
        AnswerReader? readAnswer = null) =>
        Start(method, url, body, RawType, headers, limits, readAnswer);

    private static HttpCall Start(
        string method,
        string url,
        byte[]? body,
        string bodyType,
        Pairs? headers,
        HttpLimits? limits,
        AnswerReader? readAnswer = null)
    {
        // Copied now: the request is put together on another thread, and the caller may reuse its collection.
        var headerList = headers?.ToArray() ?? [];
        return new HttpCall(
            url, () => Compose(method, url, body, bodyType, headerList), limits ?? HttpLimits.Default, readAnswer);
    }

    private static HttpRequestMessage Compose(string method, string url, byte[]? body, string bodyType, Pairs headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new UriFormatException("Not an http or https address");

        var request = new HttpRequestMessage(new HttpMethod(method), address);
        if (body is not null)
            request.Content = new ByteArrayContent(body) { Headers = { ContentType = new(bodyType) } };
        foreach (var (name, value) in headers)
            AddHeader(request, name, value);
        return request;
    }

    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new FormatException($"The header {name} holds a line break");

        if (request.Headers.TryAddWithoutValidation(name, value))
            return;

        // What is left describes the body, and takes the place of our own guess.
        HttpHeaders? bodyHeaders = request.Content?.Headers;
        bodyHeaders?.Remove(name);
        bodyHeaders?.TryAddWithoutValidation(name, value);
    }
}
