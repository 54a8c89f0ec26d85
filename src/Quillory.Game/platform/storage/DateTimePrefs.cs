using System.Globalization;

namespace TesselModule.Core;

/// <summary>The date under one key of the preferences; anything unreadable there counts as the default.</summary>
public sealed class DateTimePrefs(string key, DateTime defaultDate)
{
    public DateTime Get() =>
        DateTime.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var date) ? date : defaultDate;

    public void Set(DateTime date) => Preferences.SetString(key, date.ToString(CultureInfo.InvariantCulture));

    public void SetNow() => Set(Clock.Now);
}
