using System.Globalization;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// A place in the database, and a query on it. No call throws: whatever goes wrong faults the task, which ends on
/// another thread.
/// </summary>
public sealed class DatabaseReference
{
    private readonly DatabaseClient client;
    private readonly string[] path;
    private readonly DatabaseQuery query;

    internal DatabaseReference(DatabaseClient client, string[] path, DatabaseQuery query = default) =>
        (this.client, this.path, this.query) = (client, path, query);

    /// <summary>
    /// The place below this one, one key to a step: <c>Child("room", uid, roomId)</c>. A key is never split, so an
    /// id cannot lead elsewhere; with one that is not <see cref="DatabaseKey.IsValid"/> every operation fails.
    /// </summary>
    public DatabaseReference Child(params string?[] keys) => new(client, [.. path, .. keys.Select(key => key ?? "")]);

    public DatabaseReference OrderByKey() => With(query with { OrderChild = null });

    public DatabaseReference OrderByChild(string member) => With(query with { OrderChild = member });

    public DatabaseReference LimitToFirst(int count) => With(query with { Limit = count, FromEnd = false });

    public DatabaseReference LimitToLast(int count) => With(query with { Limit = count, FromEnd = true });

    /// <summary>Reads the keys of the children, and no more of them: see <see cref="DatabaseQuery.IsShallow"/>.</summary>
    public DatabaseReference Shallow() => With(new DatabaseQuery(IsShallow: true));

    public Task<DataSnapshot> GetValueAsync() => client.Read(path, query);

    public Task SetRawJsonValueAsync(string json) => client.Write(path, json);

    public Task SetValueAsync(int value) => SetRawJsonValueAsync(value.ToString(CultureInfo.InvariantCulture));

    public Task SetValueAsync(string value) => SetRawJsonValueAsync(JsonSerializer.Serialize(value));

    public Task RemoveValueAsync() => SetRawJsonValueAsync(JsonTree.Nothing);

    private DatabaseReference With(DatabaseQuery changed) => new(client, path, changed);
}
