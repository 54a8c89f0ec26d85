/*
 * Reads strings and numbers for the reader. ReadQuoted and ReadNumber start with the shared index
 * on the first character of their token and leave it just past the last one. The value then goes
 * through ConvertTo, except for a decimal that was parsed exactly. Malformed text raises an error
 * at the current index.
 */
using System.Globalization;
using System.Text;

namespace Orrin.Json;

public sealed partial class JsonReader
{
    private const string UnterminatedString = "Unterminated JSON string.";
    private const int LongestInteger = 18;
    private const int EscapeDigits = 4;

    private object? ReadString(Type? expectedType) => ConvertTo(expectedType, ReadQuoted());

    private string ReadQuoted()
    {
        var delimiter = Current;
        if (delimiter is not ('"' or '\''))
            throw Error("Expected JSON string.");

        // Stays null until the first escape, so a string without one is a plain slice of the
        // source.
        StringBuilder? assembled = null;
        Advance(UnterminatedString);
        var runStart = index;
        while (Current != delimiter)
        {
            if (Current == '\\')
            {
                (assembled ??= new()).Append(Source, runStart, index - runStart);
                Advance(UnterminatedString);
                // A null from ReadEscape appends nothing, so the escape \0 vanishes from the
                // result.
                assembled.Append(ReadEscape());
                // The index is on the last character of the escape, so the next run begins one
                // further: a\nb is put together from "a", the line feed and "b".
                runStart = index + 1;
            }
            Advance(UnterminatedString);
        }

        var lastRun = Source[runStart..index++];
        return assembled?.Append(lastRun).ToString() ?? lastRun;
    }

    /// <summary>What the escape stands for; the position is left on its last character.</summary>
    private char? ReadEscape() => Current switch
    {
        '0' => null,
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit() ?? 'u',
        var other => other,
    };

    private char? ReadCodeUnit()
    {
        if (index + EscapeDigits >= SourceLength)
            return null;

        var digits = Source.AsSpan(index + 1, EscapeDigits);
        foreach (var digit in digits)
        {
            if (!char.IsAsciiHexDigit(digit))
                return null;
        }
        index += EscapeDigits;
        return (char)ushort.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    private object? ReadNumber(Type? expectedType)
    {
        var start = index;
        var isInteger = SkipNumber();
        var digits = Source.AsSpan(start, index - start);
        // Eighteen characters, sign included, cannot overflow a long, so Parse needs no guard. 5
        // becomes an int and 3000000000 a long; longer integers take the paths below.
        if (isInteger && digits.Length <= LongestInteger)
        {
            var integer = long.Parse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var fitsInt = integer is >= int.MinValue and <= int.MaxValue;
            return ConvertTo(expectedType, fitsInt ? (object)(int)integer : integer);
        }

        // Going through a double would cost a decimal its last digits.
        var wantsDecimal = expectedType == typeof(decimal) || expectedType == typeof(decimal?);
        // A number beyond the range of decimal, such as 1e40, fails here and goes on as a double,
        // whose conversion to decimal then raises the coercion error.
        if (wantsDecimal && decimal.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact))
            return exact;
        return ConvertTo(expectedType, double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture));
    }

    /// <summary>Moves past a number; true when it has neither a fraction nor an exponent.</summary>
    private bool SkipNumber()
    {
        if (Current == '-')
            index++;
        SkipDigits();

        var integerEnd = index;
        if (Current == '.')
        {
            index++;
            SkipDigits();
        }
        if (Current is 'e' or 'E')
        {
            index += Following is '+' or '-' ? 2 : 1;
            SkipDigits();
        }
        // The index has moved since the integer part only if a fraction or an exponent followed:
        // 12 gives true, 12.0 and 1e3 give false.
        return index == integerEnd;
    }

    /// <summary>
    /// Demands at least one digit, which is why "1." and "1e" are errors. Leading zeros pass, so
    /// 007 reads as 7.
    /// </summary>
    private void SkipDigits()
    {
        if (!char.IsAsciiDigit(Current))
            throw Error("Illegal JSON number.");
        while (char.IsAsciiDigit(Current))
            index++;
    }

    private object? ConvertTo(Type? type, object value) =>
        type == null ? value : Settings.Coercion.CoerceType(type, value);
}
