/*
 * Pairs the setter for each value type with a save, so changing three keys through it costs three
 * saves.
 */
namespace Corvelle;

/// <summary>Writes a preference and saves the store at once.</summary>
internal static class SavedPrefs
{
    public static void Set(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public static void Set(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public static void Set(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }
}
