using Orrin.Json;

namespace Quillory.Tests;

/// <summary>A record with a member of each kind that the JSON package converts.</summary>
public class JsonSample
{
    public const long DefaultWide = 5;

    public int count;
    public bool flag;
    public long wide = DefaultWide;
    public double ratio;
    public decimal price;
    public string? text;
    public Rights rights;
    public DateTime? when;
    public TimeSpan span;
    public Guid id;
    public int[]? numbers;
    public Dictionary<string, List<int>>? scores;
    public JsonSample? next;

    [JsonIgnore]
    public string? secret;

    [Flags]
    public enum Rights
    {
        [JsonName("r")]
        Read = 1,
        Write = 2,
    }
}
