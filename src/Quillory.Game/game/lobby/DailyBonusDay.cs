using System.Globalization;
using Corvelle;

/// <summary>
/// The local day on which the daily wheel was last opened. Its text owes nothing to the player's culture, which may
/// change between two runs, and is read with any separator.
/// </summary>
public static class DailyBonusDay
{
    private const string Key = "DAILY_BONUS_TIME";

    /// <summary>The day of the installation while none is stored, or the stored one cannot be read.</summary>
    public static DateTime Last => Parse(Preferences.GetString(Key, "NONE")) ?? Profile.InstallTime.Date;

    /// <summary>Uses up today's wheel; the caller saves the preferences.</summary>
    public static void MarkToday() => Preferences.SetString(Key, Format(Clock.Now));

    public static string Format(DateTime day) => day.ToString("yyyy/MM/dd 00:00:00", CultureInfo.InvariantCulture);

    private static DateTime? Parse(string text)
    {
        var digits = string.Concat(text.Where(char.IsAsciiDigit));
        return DateTime.TryParseExact(digits, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, default, out var day)
            ? day.Date
            : null;
    }
}
