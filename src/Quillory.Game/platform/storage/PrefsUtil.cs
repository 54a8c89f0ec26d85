namespace TesselPlatform.Core;

/// <summary>Booleans and dates in the preferences. Nothing here saves the store.</summary>
public static class PrefsUtil
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static bool GetBool(string key, bool defaultValue = false) =>
        Preferences.HasKey(key) ? Preferences.GetInt(key) != 0 : defaultValue;

    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <exception cref="FormatException">The key holds something other than a date.</exception>
    public static DateTime GetDateTime(string key, DateTime defaultValue) =>
        Preferences.HasKey(key) ? GetDateTime(key) : defaultValue;

    /// <exception cref="FormatException">The key is absent or holds something other than a date.</exception>
    public static DateTime GetDateTime(string key) =>
        SafeConvertUtil.StringToDateTime(Preferences.GetString(key), DateFormat);

    public static void SetDateTime(string key, DateTime dateTime) =>
        Preferences.SetString(key, SafeConvertUtil.DateTimeToString(dateTime, DateFormat));
}
