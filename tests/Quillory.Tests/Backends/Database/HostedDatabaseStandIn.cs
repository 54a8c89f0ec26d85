/*
 * Answers GET, PUT and other HTTP requests from an in-memory tree kept as a flat map of leaf paths
 * to scalar JSON text. Each request goes to Answer, which checks the token, turns the target into
 * a slash-ended path, applies the change if there is one, and then reads the same path back as the
 * reply. Write splits a JSON value into leaves and Read rebuilds objects from them, so a branch
 * exists just as long as a leaf lies below it. Shallow and Limit then trim the object that was
 * read, not the stored leaves.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Quillory.Tests;

/// <summary>The hosted database's REST interface on loopback. It shares no code with the game's own store.</summary>
public sealed class HostedDatabaseStandIn : IDisposable
{
    /// <summary>
    /// Keys start and end with a slash, as "/users/ann/email/"; no key may be an ancestor of
    /// another, which Write keeps up.
    /// </summary>
    private readonly Dictionary<string, string> leaves = [];
    private readonly string? token;

    public HostedDatabaseStandIn(string? token = null) => (this.token, Server) = (token, new LoopbackServer(Answer));

    public LoopbackServer Server { get; }

    public void Dispose() => Server.Dispose();

    /// <summary>A plain PUT, as any program that knows the address may send, whatever its size.</summary>
    public async Task Plant(string path, string json, string? auth = null)
    {
        using var client = new HttpClient();
        // Without the escape, an "&" in the token would end the auth value early and the request
        // would be refused.
        var query = auth is null ? "" : $"?auth={Uri.EscapeDataString(auth)}";
        using var answer = await client.PutAsync($"{Server.Url}/{path}.json{query}", new StringContent(json));
        answer.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Tuples compare item by item, so a missing value sorts before numbers, and numbers before the
    /// rest, which compare as text.
    /// </summary>
    private static (int, double, string) SortKey(JsonNode? value) => value?.GetValueKind() switch
    {
        null => (0, 0, ""),
        JsonValueKind.Number => (1, (double)value, ""),
        _ => (2, 0, value.ToString()),
    };

    private LoopbackReply Answer(LoopbackRequest request)
    {
        var parts = request.Target.Split('?');
        var query = HttpUtility.ParseQueryString(parts.ElementAtOrDefault(1) ?? "");
        // With no token set, the missing auth parameter is null as well and matches.
        if (query["auth"] != token)
            return LoopbackReply.Text($"Permission denied for {request.Target}", 401);

        var path = Uri.UnescapeDataString(parts[0][..^".json".Length]) + "/";
        lock (leaves)
        {
            // PUT of the text "null" parses to a null node, so it deletes just as a method other
            // than PUT does.
            if (request.Method != "GET")
                Write(path, request.Method == "PUT" ? JsonNode.Parse(request.Text) : null);

            var value = Read(path);
            if (query["shallow"] == "true" && value is JsonObject branch)
                value = Shallow(branch);
            else if (query["orderBy"] is { } order && value is JsonObject list)
                Limit(list, JsonSerializer.Deserialize<string>(order)!, query["limitToFirst"], query["limitToLast"]);
            return LoopbackReply.Text(value?.ToJsonString() ?? "null");
        }
    }

    /// <summary>
    /// A JsonNode can have one parent at a time, so scalars are cloned before they go into the new
    /// object.
    /// </summary>
    private static JsonObject Shallow(JsonObject branch) => new(branch.Select(child =>
        KeyValuePair.Create(child.Key, child.Value is JsonObject ? JsonValue.Create(true) : child.Value?.DeepClone())));

    private static void Limit(JsonObject list, string order, string? first, string? last)
    {
        // The second sort is stable, so equal values stay in key order, and "$key" gives equal
        // values throughout. For a, b, c and limitToLast=2, SkipLast(2) yields a, which is
        // removed.
        var keys = list.Select(child => child.Key).Order(StringComparer.Ordinal)
            .OrderBy(key => SortKey(order == "$key" ? null : (list[key] as JsonObject)?[order])).ToList();
        foreach (var key in first is null ? keys.SkipLast(int.Parse(last!)) : keys.Skip(int.Parse(first)))
            list.Remove(key);
    }

    private void Write(string path, JsonNode? value)
    {
        // Clears the old subtree, and for a new value also a scalar above it: writing
        // "/users/ann/" must drop a leaf at "/users/".
        foreach (var leaf in leaves.Keys.Where(leaf => Below(leaf, path) || (value is not null && Below(path, leaf))))
            leaves.Remove(leaf);

        if (value is JsonValue)
            leaves[path] = value.ToJsonString();
        foreach (var (key, child) in value as JsonObject ?? [])
            Write($"{path}{key}/", child);
    }

    // Members come back in reverse order: the service promises none.
    private JsonNode? Read(string path)
    {
        if (leaves.TryGetValue(path, out var json))
            return JsonNode.Parse(json);

        // From "/users/", the leaf "/users/ann/email/" leaves "ann/email/", whose first piece is
        // the child "ann"; Distinct joins her other leaves.
        var children = leaves.Keys.Where(leaf => Below(leaf, path)).Select(leaf => leaf[path.Length..].Split('/')[0])
            .Distinct().OrderDescending().Select(key => KeyValuePair.Create(key, Read($"{path}{key}/"))).ToList();
        return children.Count > 0 ? new JsonObject(children) : null;
    }

    /// <summary>
    /// Works on whole names because of the closing slash: "/users/anna/" does not start with
    /// "/users/ann/". A path counts as below itself.
    /// </summary>
    private static bool Below(string path, string ancestor) => path.StartsWith(ancestor, StringComparison.Ordinal);
}
