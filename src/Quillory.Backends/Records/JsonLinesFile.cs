using System.Text.Json;

namespace Quillory.Backends;

/// <summary>A size-bounded file with one JSON object to a line. For any thread.</summary>
public sealed class JsonLinesFile(string name)
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly BoundedLogFile file = new(Backend.PathOf(name));

    public void Append(object record) => file.Append(JsonSerializer.Serialize(record, Options));
}
