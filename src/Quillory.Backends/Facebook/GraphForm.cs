namespace Quillory.Backends;

/// <summary>The form data of a POST.</summary>
public sealed class GraphForm
{
    public Dictionary<string, string> Fields { get; } = [];

    public Dictionary<string, (string FileName, byte[] Png)> Files { get; } = [];
}
