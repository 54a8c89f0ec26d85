using System.Text.Json;

namespace Quillory.Backends;

public static class ProtectedStoreExtensions
{
    /// <summary>Takes a text that an earlier version left in the preferences. The store's own value wins.</summary>
    public static void MoveFromPreferences(this IProtectedStore store, string key)
    {
        if (!Preferences.HasKey(key) || !store.SetString(key, store.GetString(key) ?? Preferences.GetString(key)))
            return;

        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    internal static T? GetRecord<T>(this IProtectedStore store, string key) where T : class =>
        store.GetString(key) is { } json ? JsonSerializer.Deserialize<T>(json) : null;

    /// <summary>Null deletes the record.</summary>
    internal static void SetRecord<T>(this IProtectedStore store, string key, T? record) where T : class =>
        _ = record is null ? store.DeleteKey(key) : store.SetString(key, JsonSerializer.Serialize(record));
}
