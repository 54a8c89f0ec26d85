namespace Orrin.Json;

/// <summary>A text that cannot be read. Catching this covers conversion errors too.</summary>
public class JsonDeserializationException(string message, int index, Exception? cause = null)
    : Exception(message, cause)
{
    /// <summary>The position in the source at which the fault was noticed.</summary>
    public int Index { get; } = index;

    /// <summary>Lines count from 1. The column counts the line feed before it, as the logs have always shown.</summary>
    public void GetLineAndColumn(string source, out int line, out int col)
    {
        ArgumentNullException.ThrowIfNull(source);
        var before = source.AsSpan(0, Math.Clamp(Index, 0, source.Length));
        line = 1 + before.Count('\n');
        col = 1 + before.Length - Math.Max(0, before.LastIndexOf('\n'));
    }
}
