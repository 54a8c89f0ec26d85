namespace Orrin.Json;

public sealed class JsonWriterSettings
{
    public bool PrettyPrint { get; set; } = true;

    public string Tab => "\t";

    public string NewLine => "\n";

    /// <summary>A container that is a member's value counts twice: once for the member, once for itself.</summary>
    public int MaxDepth => 25;
}
