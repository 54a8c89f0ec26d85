using System.Globalization;

/// <summary>
/// A day as it is stored: with the player's date separator, but always in the Gregorian calendar. Any separator is
/// read, since the culture may change between two runs.
/// </summary>
public static class DayText
{
    public static string Of(DateTime day) => day.ToString(
        "yyyy/MM/dd", new DateTimeFormatInfo { DateSeparator = DateTimeFormatInfo.CurrentInfo.DateSeparator });

    public static string MidnightOf(DateTime day) => Of(day) + " 00:00:00";

    /// <summary>Null for a text that <see cref="MidnightOf"/> cannot have written.</summary>
    public static DateTime? ParseMidnight(string text)
    {
        var digits = string.Concat(text.Where(char.IsAsciiDigit));
        return DateTime.TryParseExact(digits, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, default, out var day)
            ? day.Date
            : null;
    }
}
