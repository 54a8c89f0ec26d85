namespace TesselModule.Core;

/// <summary>The whole number under one key of the preferences.</summary>
public sealed class IntPrefs(string key)
{
    public int Get(int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public void Set(int value) => Preferences.SetInt(key, value);
}
