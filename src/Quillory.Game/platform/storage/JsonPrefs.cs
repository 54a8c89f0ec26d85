using TesselModule.SimpleJsonPublished;

namespace TesselModule.Core;

/// <summary>An object under one key of the preferences. Once it has a value it no longer looks at the store.</summary>
public sealed class JsonPrefs<T>(string key)
{
    private readonly PublishedSimpleJsonSerializer json = new();
    private object? cache;

    public T Get(T defaultValue)
    {
        if (cache is null && Preferences.GetString(key) is { Length: > 0 } text)
            cache = json.Deserialize<T>(text);
        return cache is T value ? value : defaultValue;
    }

    public void Set(T value)
    {
        Preferences.SetString(key, json.Serialize(value));
        cache = value;
    }
}
