namespace TesselModule.Core;

/// <summary>The number under one key of the preferences.</summary>
public sealed class FloatPrefs(string key)
{
    public float Get(float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public void Set(float value) => Preferences.SetFloat(key, value);
}
