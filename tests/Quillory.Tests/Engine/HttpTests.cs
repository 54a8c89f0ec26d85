/*
 * Runs the Http client against a LoopbackServer, so that both ends of an exchange can be checked.
 * The server answers with a fixed text and status or builds a LoopbackReply for each request, and
 * keeps what arrived in Requests. The tests await a call's Completion before they compare its
 * Error, StatusCode and Text. Error stays null for an answer with an unsuccessful status and is
 * set when the call yields no usable answer. UrlText's escaping is checked directly, without a
 * server.
 */
namespace Quillory.Tests;

public sealed class HttpTests
{
    [Fact]
    public async Task RequestsArriveAsTheyWereGiven()
    {
        using var server = new LoopbackServer("sí");
        var headers = new Dictionary<string, string> { ["X-Key"] = "k", ["Content-Type"] = "text/csv" };
        // The query is already escaped and has to arrive as written; escaping it again would turn
        // %2b into %252b.
        var get = Http.Get(server.Url + "/p?data=a%2bb%2f%3d", headers);
        await get.Completion;
        await Http.Put(server.Url, [0, 10, 255], headers).Completion;
        // The & inside a value has to become %26, or the server would see an extra pair; é becomes
        // its two UTF-8 bytes, %c3%a9.
        await Http.PostForm(server.Url, new Dictionary<string, string> { ["a b"] = "1&2", ["c"] = "é" }).Completion;
        await Http.Send("PATCH", server.Url, []).Completion;

        // Each call was awaited before the next one began, so the requests can be matched by
        // index.
        var seen = server.Requests;
        Assert.Equal((true, true, null, "sí"), (get.IsDone, get.IsSuccess, get.Error, get.Text));
        Assert.Equal(["GET", "PUT", "POST", "PATCH"], seen.Select(request => request.Method));
        Assert.Equal(("/p?data=a%2bb%2f%3d", "k"), (seen[0].Target, seen[0].Headers["X-Key"]));
        Assert.Equal([0, 10, 255], seen[1].Body);
        Assert.Equal("text/csv", seen[1].Headers["Content-Type"]);
        Assert.Equal("a+b=1%262&c=%c3%a9", seen[2].Text);
        Assert.Equal("application/x-www-form-urlencoded", seen[2].Headers["Content-Type"]);
    }

    [Fact]
    public async Task AnErrorStatusIsAnAnswer()
    {
        using var server = new LoopbackServer("no such page", status: 404);
        var call = Http.Get(server.Url);
        await call.Completion;

        Assert.Equal((404, false, null, "no such page"), (call.StatusCode, call.IsSuccess, call.Error, call.Text));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("not HTTP\r\n\r\n", false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nshort", false)]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nmore than ten bytes, unannounced", false)]
    [InlineData("", true)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nstall", true)]
    public async Task ABrokenOversizedOrStalledAnswerIsAnError(string wire, bool stalls)
    {
        using var server = new LoopbackServer(_ => LoopbackReply.Raw(wire, stalls));
        // A stalled answer gets 0.3 seconds so that the test ends soon. The others get 30, so that
        // a timeout is not what ends them; the 32-byte body without a length fails on the limit of
        // 10 bytes.
        var call = Http.Get(server.Url, limits: new HttpLimits(TimeSpan.FromSeconds(stalls ? 0.3 : 30), MaxBytes: 10));
        await call.Completion;

        Assert.NotNull(call.Error);
        // The timeout message is required for a stall and ruled out otherwise. What had arrived
        // before the failure, such as "short", must not show in Text.
        Assert.Equal((stalls, 0, ""), (call.Error == "Request timed out", call.StatusCode, call.Text));
    }

    // Whatever a caller made sure of the address, such as https, would not hold for the next one.
    [Theory]
    [InlineData("GET", 301, null)]
    [InlineData("GET", 302, "file:///etc/hosts")]
    [InlineData("POST", 303, null)]
    [InlineData("PUT", 307, null)]
    [InlineData("PUT", 308, null)]
    public async Task ARedirectIsTheAnswerAndIsNotFollowed(string method, int status, string? location)
    {
        using var elsewhere = new LoopbackServer("elsewhere");
        // A null location points at the second server, whose empty request list then proves that
        // nothing followed the redirect.
        using var server = new LoopbackServer(request =>
            LoopbackReply.Redirect(status, location ?? elsewhere.Url + request.Target));
        var call = Http.Send(method, server.Url + "/p", [1, 2, 3]);
        await call.Completion;

        Assert.Equal((status, false, null, ""), (call.StatusCode, call.IsSuccess, call.Error, call.Text));
        Assert.Equal((1, 0), (server.Requests.Count, elsewhere.Requests.Count));
    }

    [Theory]
    [InlineData("file:///etc/hosts", "fine")]
    [InlineData("/etc/hosts", "fine")]
    [InlineData("", "fine")]
    [InlineData(null, "a\r\nX-Smuggled: b")]
    public async Task AnUnsafeRequestIsNeverSent(string? url, string header)
    {
        using var server = new LoopbackServer();
        // A null url stands for the working server's address, which leaves the line break in the
        // header as the only reason to refuse.
        var call = Http.Get(url ?? server.Url, [new("X-Key", header)]);
        await call.Completion;

        Assert.NotNull(call.Error);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task AbortEndsACallThatWouldWait()
    {
        using var server = new LoopbackServer(_ => LoopbackReply.Silence);
        var call = Http.Get(server.Url);
        Assert.False(call.IsDone);
        call.Abort();
        await call.Completion;

        Assert.Equal("Request aborted", call.Error);
    }

    [Theory]
    [InlineData("ab+/= -_.~*()", "ab%2b%2f%3d+-_.~*()")]
    [InlineData("\n\u007f한[']", "%0a%7f%ed%95%9c%5b%27%5d")]
    public void EscapingIsFormEncodingInLowerCase(string text, string escaped)
    {
        Assert.Equal(escaped, UrlText.Escape(text));
        Assert.Equal(text, UrlText.Unescape(escaped));
    }
}
