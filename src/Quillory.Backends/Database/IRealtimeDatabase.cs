namespace Quillory.Backends;

/// <summary>
/// One JSON tree that all players share. It is called off the main thread, with a path of one or more valid keys,
/// and reports a failure by faulting the task.
/// </summary>
public interface IRealtimeDatabase
{
    /// <summary>
    /// The JSON at the path, its members in no particular order. A child larger than a record can be, which anyone
    /// with the address can write, is passed over, so that it costs only itself; and the whole answer is held to the
    /// limit of an answer from the network.
    /// </summary>
    Task<StoreAnswer> Read(IReadOnlyList<string> path, DatabaseQuery query);

    /// <summary>Replaces what is at the path, wholly or not at all. "null" removes it.</summary>
    Task Write(IReadOnlyList<string> path, string json);
}
