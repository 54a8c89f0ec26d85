namespace Quillory.Backends;

/// <summary>
/// The game's door to the realtime database. Writes take effect in the order in which they were asked for, and a
/// read sees every write asked for before it.
/// </summary>
public sealed class DatabaseClient
{
    public const string UrlSetting = "leagueDatabaseUrl";
    public const string TokenSetting = "leagueDatabaseToken";

    private readonly Lock gate = new();
    private Task lastWrite = Task.CompletedTask;

    /// <summary>Empty for the database on this machine. It counts until <see cref="Store"/> is first used.</summary>
    public string DatabaseUrl { get; set; } = Settings.GetString(UrlSetting);

    /// <summary>Where the data is. Wrap it to watch or to fail the operations.</summary>
    public IRealtimeDatabase Store { get => field ??= Open(DatabaseUrl); set; }

    /// <summary>The root serves to reach its children; it cannot be read or written whole.</summary>
    public DatabaseReference RootReference => new(this, []);

    internal Task<DataSnapshot> Read(string[] path, DatabaseQuery query)
    {
        lock (gate)
        {
            var store = Store;
            return AfterWrites(async () =>
            {
                Check(path, query);
                var answer = await store.Read(path, query);
                var snapshot = DataSnapshot.Parse(path[^1], answer.Json, query, answer.PassedOver);

                // Sorts the children here, so that the main thread finds them ready.
                _ = snapshot.Children;
                return snapshot;
            });
        }
    }

    internal Task Write(string[] path, string json)
    {
        lock (gate)
        {
            var (store, start) = (Store, BackgroundWork.NextStart);
            return lastWrite = AfterWrites(async () =>
            {
                await start;
                Check(path, default);
                await store.Write(path, JsonTree.Normalise(json, path.Length));
                return true;
            });
        }
    }

    private static IRealtimeDatabase Open(string url) => string.IsNullOrWhiteSpace(url)
        ? new EmbeddedDatabase(App.Host.SharedDataFolder)
        : new RestDatabase(url, Settings.GetString(TokenSetting));

    private static void Check(string[] path, DatabaseQuery query)
    {
        if (path.Length == 0 || !path.All(DatabaseKey.IsValid) || !query.IsValid)
            throw new DatabaseException("The path or the query is invalid.");
    }

    private Task<T> AfterWrites<T>(Func<Task<T>> operation) =>
        BackgroundWork.Track(lastWrite.ContinueWith(_ => operation(), TaskScheduler.Default).Unwrap());
}
