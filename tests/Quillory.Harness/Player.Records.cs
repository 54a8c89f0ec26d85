using System.Text.Json.Nodes;
using Quillory.Backends;

namespace Quillory.Harness;

public sealed partial class Player
{
    /// <summary>The lines that a local service has written to its file, over all starts.</summary>
    public static List<JsonNode> Records(string fileName) =>
        File.Exists(Backend.PathOf(fileName))
            ? [.. File.ReadLines(Backend.PathOf(fileName)).Select(line => JsonNode.Parse(line)!)]
            : [];

    /// <summary>The events in a local service's file, each as "name v1=first v2=second".</summary>
    public static List<string> Events(string fileName = LocalAnalytics.FileName) =>
    [
        .. Records(fileName).Select(record =>
            record["name"] + string.Concat(record["parameters"]!.AsObject().Select(p => $" {p.Key}={p.Value}"))),
    ];
}
