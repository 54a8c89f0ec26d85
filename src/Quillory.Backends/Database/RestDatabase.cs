using System.Text;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>A hosted database, through its public REST interface: JSON by path.</summary>
public sealed class RestDatabase : IRealtimeDatabase
{
    private static readonly Dictionary<string, string> JsonBody = new() { ["Content-Type"] = "application/json" };

    private readonly string? root;
    private readonly string accessToken;

    /// <summary>With an address that is not fit to use, nothing is sent and every operation fails.</summary>
    public RestDatabase(string url, string accessToken = "")
    {
        this.accessToken = accessToken;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && IsFit(address))
            root = address.AbsoluteUri.TrimEnd('/');
        else
            EngineLog.Warning($"Settings: {DatabaseClient.UrlSetting} must be https, or http on loopback.");
    }

    /// <summary>The answer is taken as it arrives, so that a child too large for a record is never held whole.</summary>
    public async Task<StoreAnswer> Read(IReadOnlyList<string> path, DatabaseQuery query)
    {
        BoundedAnswer? answer = null;
        await Send("GET", path, Parameters(query), body: null, async (content, maxBytes, cancel) =>
        {
            await using var body = await content.ReadAsStreamAsync(cancel);
            answer = await BoundedAnswer.ReadAsync(body, maxBytes, cancel);
            return answer.Bytes;
        });
        return StoreAnswer.Of(answer!);
    }

    public Task Write(IReadOnlyList<string> path, string json) => json == JsonTree.Nothing
        ? Send("DELETE", path, [], body: null)
        : Send("PUT", path, [], Encoding.UTF8.GetBytes(json));

    private static bool IsFit(Uri address) =>
        address is { UserInfo: "", Query: "", Fragment: "" } && Http.IsProtected(address.AbsoluteUri);

    private static List<string> Parameters(DatabaseQuery query) => query switch
    {
        { IsShallow: true } => ["shallow=true"],
        { Limit: { } limit } =>
        [
            $"orderBy={Uri.EscapeDataString(JsonSerializer.Serialize(query.OrderChild ?? "$key"))}",
            $"{(query.FromEnd ? "limitToLast" : "limitToFirst")}={limit}",
        ],
        _ => [],
    };

    private async Task<string> Send(
        string method, IReadOnlyList<string> path, List<string> parameters, byte[]? body, AnswerReader? read = null)
    {
        if (root is null)
            throw new DatabaseException("The database address is not fit to use.");
        if (accessToken.Length > 0)
            parameters.Add($"auth={Uri.EscapeDataString(accessToken)}");

        var url = $"{root}/{string.Join('/', path.Select(Uri.EscapeDataString))}.json";
        if (parameters.Count > 0)
            url += $"?{string.Join('&', parameters)}";

        using var call = Http.Send(method, url, body, JsonBody, readAnswer: read);
        await call.Completion;

        // Neither the address nor the server's own words go into a failure: both may hold the token. The interface
        // answers where it is asked, so a redirect, which the call does not follow, is a failure too.
        return call.IsSuccess ? call.Text
            : throw new DatabaseException(call.Error is not null ? "The database did not answer."
                : call.StatusCode is >= 300 and < 400 ? $"The database sent the game elsewhere ({call.StatusCode})."
                : $"The database answered with status {call.StatusCode}.");
    }
}
