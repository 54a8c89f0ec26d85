/*
 * Gives the whole game one shared store through static calls, each passed on to the store that was
 * opened last. Open must come before any read, write or save, which otherwise throw. Closing or
 * killing keeps the store in place, so its values can still be read, while later changes stay in
 * memory only.
 */
namespace Quillory.Engine;

/// <summary>The running game's <see cref="PreferencesStore"/>, which holds all of the player's progress.</summary>
public static class Preferences
{
    private static volatile PreferencesStore? store;

    /// <inheritdoc cref="PreferencesStore.FailureBegan"/>
    /// <remarks>Stays subscribed when the store is opened anew.</remarks>
    public static event Action<FileFailureCause>? FailureBegan;

    public static IEnumerable<string> Keys => Store.Keys;

    /// <inheritdoc cref="PreferencesStore.Failure"/>
    public static FileFailureCause? Failure => Store.Failure;

    /// <summary>
    /// Close and Kill go past this check and use the field directly, so they do nothing when no
    /// store was ever opened.
    /// </summary>
    private static PreferencesStore Store =>
        store ?? throw new InvalidOperationException("The preferences have not been opened.");

    /// <inheritdoc cref="PreferencesStore(string, IFileSteps?, bool)"/>
    public static void Open(string folder, IFileSteps? steps = null, bool holdsSaves = false)
    {
        // Comes first because closing flushes: if the folder is the same, the new store then loads
        // what the old one last held.
        Close();
        store = new PreferencesStore(folder, steps, holdsSaves);
        // The event is looked up when a failure is raised, so handlers added after opening are
        // reached too.
        store.FailureBegan += static cause => FailureBegan?.Invoke(cause);
    }

    /// <inheritdoc cref="PreferencesStore.Dispose"/>
    public static void Close() => store?.Dispose();

    /// <inheritdoc cref="PreferencesStore.Kill"/>
    public static void Kill() => store?.Kill();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <inheritdoc cref="PreferencesStore.Save"/>
    public static void Save() => Store.Save();

    /// <inheritdoc cref="PreferencesStore.Flush"/>
    public static bool Flush() => Store.Flush();
}
