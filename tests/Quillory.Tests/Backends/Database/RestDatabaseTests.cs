using Quillory.Backends;

namespace Quillory.Tests;

public sealed class RestDatabaseTests : DatabaseContract, IDisposable
{
    /// <summary>
    /// The "&amp;" makes the contract tests fail if the store does not escape the token: the
    /// service would read just "s3cret" and answer 401.
    /// </summary>
    private const string Token = "s3cret&token";

    private readonly HostedDatabaseStandIn service = new(Token);

    /// <summary>
    /// Each access makes a new store, so what one call wrote can reach the next one just through
    /// the service.
    /// </summary>
    protected override IRealtimeDatabase Store => new RestDatabase(service.Server.Url + "/", Token);

    public void Dispose() => service.Dispose();

    protected override Task Plant(string path, string json) => service.Plant(path, json, Token);

    [Theory]
    [InlineData(Token, true)]
    [InlineData("s3cret-but-wrong", false)]
    public void TheSettingsChooseTheServiceAndTheTokenIsNeverTold(string token, bool succeeds)
    {
        Dictionary<string, string> settings =
            new() { [DatabaseClient.UrlSetting] = service.Server.Url, [DatabaseClient.TokenSetting] = token };
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Settings = settings }, player =>
        {
            // On a wrong token the service's 401 reply repeats the request target, token included.
            // A store that copied that reply into its exception or the log would fail the checks
            // below, since both tokens contain "s3cret".
            var users = Backend.Database.RootReference.Child("users");
            var read = users.OrderByChild("loginDate").LimitToLast(30).GetValueAsync();
            player.Await(() => read.IsCompleted);

            Assert.Equal(succeeds, read.IsCompletedSuccessfully);
            Assert.DoesNotContain("s3cret", $"{read.Exception}");
            Assert.False(player.HasLogged("s3cret"));
        });
        // The comparison stops at "auth=" because the token differs between the rows; %22 is the
        // quote that makes the order a JSON string.
        Assert.StartsWith(
            "/users.json?orderBy=%22loginDate%22&limitToLast=30&auth=", service.Server.Requests[0].Target);
    }

    [Theory]
    [InlineData("http://league.example/")]
    [InlineData("https://league.example/?auth=x")]
    [InlineData("file:///league")]
    [InlineData("league")]
    public async Task AnUnfitAddressIsNeverCalled(string url)
    {
        // The store is built inside the lambda, so the refusal may come from the constructor or
        // from Write. The message check tells it from a failed connection.
        var failure = await Assert.ThrowsAsync<DatabaseException>(() => new RestDatabase(url).Write(["users"], "null"));
        Assert.Contains("not fit", failure.Message);
    }

    /// <summary>
    /// A client that follows redirects repeats the method and body for 307 and 308, but turns a PUT
    /// into a GET for 303, so both kinds are tried.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public async Task ARedirectIsNeverFollowed(int status)
    {
        using var elsewhere = new LoopbackServer("{}");
        using var server = new LoopbackServer(request => LoopbackReply.Redirect(status, elsewhere.Url + request.Target));
        var users = new DatabaseClient { Store = new RestDatabase(server.Url) }.RootReference.Child("users");

        var write = users.Child("ann").SetRawJsonValueAsync("""{"email":"ann@example.org"}""");
        Assert.Contains("elsewhere", (await Assert.ThrowsAsync<DatabaseException>(() => write)).Message);
        await Assert.ThrowsAsync<DatabaseException>(users.GetValueAsync);
        // The write and the read each reached the first server once, and nothing reached the
        // second.
        Assert.Equal((2, 0), (server.Requests.Count, elsewhere.Requests.Count));
    }

    [Theory]
    [InlineData("""{"a":1,"big":"@","b":{"c":"}\"],{"}}""", """{"a":1,"b":{"c":"}\"],{"}}""", "big")]
    [InlineData("""[1,{"x":"@"},3]""", """{"0":1,"2":3}""", "1")]
    [InlineData("""{"@":1,"a":[2]}""", """{"a":{"0":2}}""", "")]
    [InlineData("\uFEFF {\"a\":1} ", """{"a":1}""", "")]
    [InlineData("""{"a":1,}""", null, "")]
    [InlineData("""{"a":1,,"b":2}""", null, "")]
    [InlineData("""{"a":1}x""", null, "")]
    [InlineData("""{"a":"@""", null, "")]
    public async Task EachChildOfAnAnswerIsHeldToTheSizeOfARecord(string answer, string? kept, string passedOver)
    {
        // Each "@" becomes 70,000 characters, too long for one record. In the second row the
        // oversized element 1 is left out, and the others keep their indexes as the keys 0 and 2.
        // Braces and escaped quotes inside strings must not mislead the search for a child's end.
        // A null in kept means that the answer fails as a whole.
        using var server = new LoopbackServer(answer.Replace("@", new string('x', 70_000)));
        var read = new DatabaseClient { Store = new RestDatabase(server.Url) }.RootReference.Child("users").GetValueAsync();
        if (kept is null)
        {
            await Assert.ThrowsAnyAsync<Exception>(() => read);
            return;
        }

        var users = await read;
        Assert.Equal((kept, passedOver), (users.GetRawJsonValue(), string.Join(' ', users.PassedOver)));
    }

    [Fact]
    public async Task AHostileAnswerLosesOnlyItsBadParts()
    {
        using var server = new LoopbackServer("""
            {"a/b":1,"\ud800":1,"twice":1,"twice":2,"half":"\ud800","huge":1e999,"list":[null,"x"],"empty":{"a":{}}}
            """);
        var client = new DatabaseClient { Store = new RestDatabase(server.Url) };
        var users = await client.RootReference.Child("users").GetValueAsync();

        // Gone are the key with a slash, the key that is half a surrogate pair, the second
        // "twice", the null in the list and the branch with nothing in it. The number too large
        // for a double stays as raw text.
        Assert.Equal("""{"half":"\ud800","huge":1e999,"list":{"1":"x"},"twice":1}""", users.GetRawJsonValue());
        // Half a surrogate pair survives in the raw JSON but has no valid string, so the converted
        // value is null.
        Assert.Null(Assert.IsType<Dictionary<string, object?>>(users.Value)["half"]);
    }
}
