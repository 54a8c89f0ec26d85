namespace Quillory.Backends;

/// <summary>
/// One JSON tree that all players share. It is called off the main thread, with a path of one or more valid keys,
/// and reports a failure by faulting the task.
/// </summary>
public interface IRealtimeDatabase
{
    /// <summary>The JSON at the path, "null" when nothing is there. Its members come in no particular order.</summary>
    Task<string> Read(IReadOnlyList<string> path, DatabaseQuery query);

    /// <summary>Replaces what is at the path, wholly or not at all. "null" removes it.</summary>
    Task Write(IReadOnlyList<string> path, string json);
}
