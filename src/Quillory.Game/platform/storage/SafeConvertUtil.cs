using System.Globalization;

namespace TesselPlatform.Core;

/// <summary>Dates as texts that read the same under every culture and calendar.</summary>
public static class SafeConvertUtil
{
    public static string DateTimeToString(DateTime dateTime, string format = PrefsUtil.DateFormat) =>
        dateTime.ToString(format, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text does not match the format.</exception>
    public static DateTime StringToDateTime(string dateTimeStr, string format = PrefsUtil.DateFormat) =>
        DateTime.ParseExact(dateTimeStr, format, CultureInfo.InvariantCulture);
}
