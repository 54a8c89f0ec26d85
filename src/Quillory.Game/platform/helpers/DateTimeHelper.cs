/*
 * Puts times and ages into short English phrases and finds the start of a week. Both phrase
 * methods drop the sign, pick a phrase by the total seconds, and use the sign again for the
 * wording. StartOfWeek adds 7 before the remainder so that the step back is not negative: for a
 * Sunday and a week from Monday, (0 - 1 + 7) % 7 is 6 days back.
 */
namespace Corvelle;

public static class DateTimeHelper
{
    /// <summary>
    /// This and the units below count seconds, so that they can be compared with TotalSeconds.
    /// </summary>
    public const int SECOND = 1;
    public const int MINUTE = 60 * SECOND;
    public const int HOUR = 60 * MINUTE;
    public const int DAY = 24 * HOUR;
    /// <summary>
    /// A month is taken as 30 days, so 12 months are 360 days and not a full year of 365.
    /// </summary>
    public const int MONTH = DaysInMonth * DAY;

    private const int DaysInWeek = 7;
    private const int DaysInMonth = 30;
    private const int DaysInYear = 365;

    /// <summary>How far a UTC time is from now, as in "5 Minutes Ago" or "Tomorrow".</summary>
    public static string GetFriendlyRelativeTime(this DateTime dateTime)
    {
        // Subtraction ignores the kind of a DateTime, so a local time would be off by its UTC
        // offset.
        var elapsed = Clock.UtcNow - dateTime;
        if (elapsed == TimeSpan.Zero)
            return "Right Now!";

        var isPast = elapsed > TimeSpan.Zero;
        var span = elapsed.Duration();
        // The first arm that fits wins, so the bounds must stay in rising order. From 360 to 364
        // days the month arm no longer fits and 364 / 365 is 0, so Max raises the count to "One
        // Year".
        return span.TotalSeconds switch
        {
            < MINUTE when isPast => Place(Count(span.Seconds, "Second")),
            < MINUTE => Place(Count(span.Seconds, "Second")).ToLowerInvariant(),
            < 2 * MINUTE => Place("A Minute"),
            < 45 * MINUTE => Place($"{span.Minutes} Minutes"),
            < 90 * MINUTE => Place("An Hour"),
            < DAY => Place($"{span.Hours} Hours"),
            < 2 * DAY => isPast ? "Yesterday" : "Tomorrow",
            < MONTH => Place($"{span.Days} Days"),
            < 12 * MONTH => Place(Count(span.Days / DaysInMonth, "Month")),
            _ => Place(Count(Math.Max(span.Days / DaysInYear, 1), "Year")),
        };

        string Place(string amount) => isPast ? $"{amount} Ago" : $"In {amount}";

        static string Count(int count, string unit) => count == 1 ? $"One {unit}" : $"{count} {unit}s";
    }

    /// <summary>The age of a local time.</summary>
    public static string ToRelativeDate(this DateTime input) => ToRelativeDate(Clock.Now - input);

    /// <summary>An age in short, as in "5 Min"; a negative one reads "5 Min from Now".</summary>
    public static string ToRelativeDate(this TimeSpan oSpan)
    {
        var span = oSpan.Duration();
        // Minutes and hours are rounded, so 90 seconds reads "2 Min", while days, months and years
        // are cut: 59 days reads "a Month" and 89 days "2 Months".
        var text = span.TotalSeconds switch
        {
            < 45 * SECOND => "Seconds",
            < 90 * SECOND => "1 Min",
            < 45 * MINUTE => $"{Math.Round(span.TotalMinutes)} Min",
            < 90 * MINUTE => "1 Hr",
            < DAY => $"{Math.Round(span.TotalHours)} Hrs",
            < 2 * DAY => "1 Day",
            < MONTH => $"{span.Days} Days",
            < 2 * MONTH => "a Month",
            < DaysInYear * DAY => $"{span.Days / DaysInMonth} Months",
            < 2 * DaysInYear * DAY => "a Year",
            _ => $"{span.Days / DaysInYear} Years",
        };
        return oSpan < TimeSpan.Zero ? $"{text} from Now" : text;
    }

    /// <summary>Midnight of the last such weekday, the day itself included.</summary>
    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek) =>
        dt.Date.AddDays(-((dt.DayOfWeek - startOfWeek + DaysInWeek) % DaysInWeek));
}
