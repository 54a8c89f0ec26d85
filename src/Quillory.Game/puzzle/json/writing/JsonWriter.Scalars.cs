/*
 * Turns single values into JSON tokens, and answers false, with nothing written, when a value
 * needs brackets instead. Finite numbers go out bare when a double can hold them exactly; wider
 * ones join dates, enums and other texts on the one path that quotes and escapes. Numbers and
 * dates are formatted with the invariant culture, so the user's locale can't change the output.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orrin.Json;

public sealed partial class JsonWriter
{
    private const int DoubleMantissaBits = 53;

    /// <summary>Writes a value that takes no lines of its own; false for a map, a sequence or a record.</summary>
    private bool TryWriteScalar([NotNullWhen(false)] object? value)
    {
        switch (value)
        {
            case null or DBNull:
            // JSON has no NaN or infinity. These two cases must stay above the plain float and
            // double case, which would write them as words.
            case float single when !float.IsFinite(single):
            case double number when !double.IsFinite(number):
                Writer.Write("null");
                break;
            case Enum member:
                WriteString(JsonEnumText.Format(member));
                break;
            case bool flag:
                Writer.Write(flag ? "true" : "false");
                break;
            case sbyte or byte or short or ushort or int or uint or float or double:
                Writer.Write(value);
                break;
            case long or ulong or decimal:
                WriteWideNumber(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case TimeSpan span:
                // One second is written as 10000000, its count of ticks.
                WriteWideNumber(span.Ticks);
                break;
            case DateTime date:
                WriteString(DateText(date));
                break;
            case string or char or Guid or Uri or Version:
                WriteString(TextOf(value));
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>Many readers keep every number in a double, so one that would lose digits there is quoted.</summary>
    private void WriteWideNumber(decimal number)
    {
        if (FitsDouble(number))
            Writer.Write(number);
        else
            WriteString(TextOf(number));
    }

    /// <summary>A decimal is n / 10^s. It is a double when n / 5^s is whole and its bits fit the mantissa.</summary>
    private static bool FitsDouble(decimal number)
    {
        // The first three elements hold the unscaled 96-bit integer. 0.5 is 5 with scale 1, and 5
        // / 5 leaves no remainder, so it stays bare; 0.1 is 1 / 5, which does, so it is quoted.
        var bits = decimal.GetBits(number);
        var digits = new BigInteger(new decimal(bits[0], bits[1], bits[2], isNegative: false, scale: 0));
        var (whole, remainder) = BigInteger.DivRem(digits, BigInteger.Pow(5, number.Scale));
        // Trailing zero bits cost no mantissa: 2^53 + 2 has 54 bits less one and fits, while 2^53
        // + 1 needs all 54 and is quoted.
        return remainder.IsZero && whole.GetBitLength() - BigInteger.TrailingZeroCount(whole) <= DoubleMantissaBits;
    }

    /// <summary>
    /// The Z follows the kind of the incoming date, so an unspecified one goes out without a zone.
    /// The "s" format drops fractions of a second.
    /// </summary>
    private static string DateText(DateTime date)
    {
        var text = (date.Kind == DateTimeKind.Local ? Clock.ToUtc(date) : date)
            .ToString("s", CultureInfo.InvariantCulture);
        return date.Kind == DateTimeKind.Unspecified ? text : text + "Z";
    }

    private void WriteString(string text)
    {
        Writer.Write('"');
        foreach (var letter in text)
        {
            if (EscapeOf(letter) is { } escape)
                Writer.Write(escape);
            else
                Writer.Write(letter);
        }
        Writer.Write('"');
    }

    /// <summary>
    /// Null lets the letter through unchanged. A character beyond 16 bits arrives as two surrogate
    /// chars, and escaping each in turn gives the pair that JSON expects.
    /// </summary>
    private static string? EscapeOf(char letter) => letter switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        < ' ' or > '~' or '<' => $@"\u{(int)letter:X4}",
        _ => null,
    };

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
