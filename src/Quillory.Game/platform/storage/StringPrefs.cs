namespace TesselModule.Core;

/// <summary>The text under one key of the preferences.</summary>
public sealed class StringPrefs(string key)
{
    public string Get(string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public void Set(string value) => Preferences.SetString(key, value);
}
