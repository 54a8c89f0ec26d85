/*
 * Exercises encrypted and plain web requests against a local LoopbackServer while the game keeps
 * stepping. Answers arrive through callbacks, so a test starts a request and then lets
 * Player.Await run frames until the callback has set a variable. CorvelleRequest decrypts what it
 * receives with the key from the run's settings, and hands over an empty string when it fails;
 * Request passes the text on as it came. The server's record of requests shows what was really
 * sent.
 */
using Corvelle;

namespace Quillory.Tests;

public class RequestChannelTests
{
    private const string Key = "0123456789abcdef";
    /// <summary>
    /// The accented letter takes two bytes in UTF-8, so a wrong text encoding on either side shows
    /// up in the comparison.
    /// </summary>
    private const string Answer = """{"gift":"café"}""";

    private static readonly RunOptions WithKey =
        new() { Mode = StartMode.Engine, Settings = { [Encryptor.KeySetting] = Key } };

    [Fact]
    public void FramesGoOnWhileASlowServerPreparesItsAnswer()
    {
        // Holds the server's handler back until Set is called, which makes the slow answer certain
        // instead of a matter of timing.
        using var mayAnswer = new ManualResetEventSlim();
        var key = System.Text.Encoding.UTF8.GetBytes(Key);
        var body = Encryptor.Encrypt(Answer, key, key);
        using var server = new LoopbackServer(_ =>
        {
            mayAnswer.Wait();
            return LoopbackReply.Text(body);
        });

        GameRun.Once(WithKey, player =>
        {
            string? answer = null;
            var query = WWWCorvelle.GetParametar(new Dictionary<string, string> { ["vid"] = "abc" });
            CorvelleRequest.GET($"{server.Url}/api?data={query}", text => answer = text);
            // The request must have reached the server before the second of waiting starts;
            // otherwise a null answer would prove only that nothing was sent.
            player.Await(() => server.Requests.Count == 1);
            player.Wait(1);
            Assert.Null(answer);

            mayAnswer.Set();
            player.Await(() => answer is not null);
            Assert.Equal(Answer, answer);
            // Unescape has to come before Decrypt, since the query carries the encrypted text in
            // URL-escaped form.
            Assert.Equal("vid=abc", Encryptor.Decrypt(UrlText.Unescape(server.Requests[0].Target.Split('=')[1])));
        });
    }

    [Fact]
    public void EveryFailureIsLoggedAndReleasesTheCallerWithNothing()
    {
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/rubbish" => LoopbackReply.Text("<html>"),
            "/half-a-block" => LoopbackReply.Text("YWJj"),
            "/error" => LoopbackReply.Text("", status: 500),
            _ => LoopbackReply.HangUp,
        });
        // Disposed at once, it leaves an address where nobody listens.
        var gone = new LoopbackServer();
        gone.Dispose();

        GameRun.Once(WithKey, player =>
        {
            // A status of 500 takes the same road as a bad body: its text goes to decryption and
            // fails there.
            foreach (var path in (string[])["/rubbish", "/half-a-block", "/error"])
            {
                Assert.Equal("", Fetch(player, server.Url + path));
                player.ExpectError("CorvelleRequest.decrypt Fail.. text : ");
            }

            // Without any reply there is nothing to decrypt, so the logged error must be a
            // different one.
            foreach (var url in (string[])[server.Url + "/hang-up", gone.Url])
            {
                Assert.Equal("", Fetch(player, url));
                Assert.DoesNotContain("decrypt", player.Log.Last().Text);
                player.ExpectError("");
            }
        });
    }

    [Fact]
    public void WithoutAnAddressOrAKeyNothingIsSentAndNothingIsWrong()
    {
        using var server = new LoopbackServer();
        // A path without a host counts as no address.
        GameRun.Once(WithKey, player => Assert.Equal("", Fetch(player, "/api/v1/profile?data=x")));
        GameRun.Once(StartMode.Engine, player =>
        {
            Assert.Equal("", WWWCorvelle.GetParametar(new Dictionary<string, string> { ["vid"] = "abc" }));
            Assert.Equal("", Fetch(player, server.Url));
        });
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void PlainRequestsCarryPendingHeadersOnce()
    {
        using var server = new LoopbackServer("done");
        GameRun.Once(StartMode.Engine, player =>
        {
            Request.SetHeader("X-Token", "1");
            Assert.Throws<ArgumentException>(() => Request.SetHeader("X-Token", "2"));
            // The first request uses up the pending header; the three after it go without.
            Send(done => Request.GET(server.Url, done));
            Send(done => Request.PUT(server.Url, [65], done));
            Send(done => Request.PUT(server.Url, "PATCH", [66], done));
            Send(done => Request.POST(server.Url, new Dictionary<string, string> { ["a b"] = "c&d" }, done));

            // Waits for each answer before the next request, which keeps the server's list in the
            // order asserted below.
            void Send(Action<Action<string>> request)
            {
                string? answer = null;
                request(text => answer = text);
                player.Await(() => answer == "done");
            }
        });

        // Bytes 65 and 66 arrive as A and B, and the form encoding turns the space into a plus and
        // the ampersand into %26.
        Assert.Equal(
            [("GET", "", true), ("PUT", "A", false), ("PATCH", "B", false), ("POST", "a+b=c%26d", false)],
            server.Requests.Select(request => (request.Method, request.Text, request.Headers.ContainsKey("X-Token"))));
    }

    /// <summary>
    /// Null means not answered yet and an empty string means failed. The null check right after the
    /// call demands that the callback never runs inside GET, even for a refused address.
    /// </summary>
    private static string? Fetch(Player player, string url)
    {
        string? answer = null;
        CorvelleRequest.GET(url, text => answer = text);
        Assert.Null(answer);
        player.Await(() => answer is not null);
        return answer;
    }
}
