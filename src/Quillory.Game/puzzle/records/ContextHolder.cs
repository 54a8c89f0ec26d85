using System.Diagnostics.CodeAnalysis;
using Orrin.Json;

/// <summary>
/// A catalogue object that owns a progress record, stored as compact JSON under the text of the derived type's public
/// field <c>key</c>. Change the fields of <see cref="record"/>, then call <see cref="SaveContext"/>.
/// </summary>
[JsonContextHolder]
public abstract class ContextHolder<T>
    where T : class, new()
{
    private const string UnreadableSuffix = ".unreadable";

    private readonly JsonWriterSettings writerSetting = new() { PrettyPrint = false };
    private T? _cntx;

    protected ContextHolder() => ContextPool.Add(this);

    /// <summary>Loaded at the first access and then kept: later changes to the store are not seen.</summary>
    public T record
    {
        get
        {
            if (_cntx == null)
                LoadContext();
            return _cntx;
        }
    }

    public string? GetKey() => GetType().GetField("key")?.GetValue(this) as string;

    /// <summary>False only when nothing was stored under the key.</summary>
    [MemberNotNull(nameof(_cntx))]
    public bool LoadContext()
    {
        var key = GetKey();
        if (string.IsNullOrEmpty(key))
        {
            EngineLog.Warning($"ContextHolder key is null for Type : {typeof(T).FullName}");
            _cntx = new T();
            return true;
        }

        var text = JsonFileSystem.LoadContext(key);
        if (string.IsNullOrEmpty(text))
        {
            _cntx = new T();
            return false;
        }

        try
        {
            _cntx = Parse(key, text);
        }
        catch (JsonDeserializationException failure)
        {
            var keptAt = SetAside(key, text);
            EngineLog.Error($"ContextHolder cannot read {key}; its text is kept under {keptAt} : {failure.Message}");
            _cntx = new T();
            SaveContext();
        }
        return true;
    }

    /// <summary>Hands the record to the store, which reaches the disk at the next save point.</summary>
    public void SaveContext()
    {
        if (_cntx != null)
            JsonFileSystem.SaveContext(GetKey() ?? "", JsonWriter.Serialize(_cntx, writerSetting));
    }

    private static T Parse(string key, string text)
    {
        var parsed = JsonReader.Deserialize<T>(text) ?? throw new JsonDeserializationException("No record.", 0);

        // The reader takes a lost value for null, which would otherwise fail every use of an array or a map.
        var fresh = new T();
        var dropped = 0;
        foreach (var field in typeof(T).GetFields())
        {
            if (field.GetValue(parsed) is { } value)
                field.SetValue(parsed, LostEntries.Drop(value, ref dropped));
            else
                field.SetValue(parsed, field.GetValue(fresh));
        }

        if (dropped > 0)
            EngineLog.Warning($"ContextHolder dropped {dropped} damaged entries of the lists in {key}");
        return parsed;
    }

    /// <summary>Keeps a damaged text for a repair by hand, beside any that were kept before.</summary>
    private static string SetAside(string key, string text)
    {
        var spareKey = key + UnreadableSuffix;
        for (var copy = 2; !string.IsNullOrEmpty(JsonFileSystem.LoadContext(spareKey)); copy++)
            spareKey = $"{key}{UnreadableSuffix}{copy}";
        JsonFileSystem.SaveContext(spareKey, text);
        return spareKey;
    }
}
