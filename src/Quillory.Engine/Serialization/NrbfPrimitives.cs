/*
 * Ties each primitive type to its one-byte code and writes primitive values. The lookups by type
 * and by full name both derive from the table indexed by code, so a new type needs an entry there
 * and a case in Write. Write emits the value alone, without its code.
 */
using System.Globalization;

namespace Quillory.Engine;

/// <summary>The values that MS-NRBF stores without a class record.</summary>
internal static class NrbfPrimitives
{
    private const int DateKindShift = 62;

    // Each at the code that stands for it; 0 and 4 stand for none.
    private static readonly Type?[] byCode =
    [
        null, typeof(bool), typeof(byte), typeof(char), null, typeof(decimal), typeof(double), typeof(short),
        typeof(int), typeof(long), typeof(sbyte), typeof(float), typeof(TimeSpan), typeof(DateTime), typeof(ushort),
        typeof(uint), typeof(ulong),
    ];

    /// <summary>
    /// Static fields initialize in textual order, so this must stay below byCode and above byName.
    /// The index becomes the code: int, at index 8, gets 8.
    /// </summary>
    private static readonly Dictionary<Type, byte> codes = byCode
        .Select((type, code) => (Type: type, Code: (byte)code))
        .Where(entry => entry.Type != null)
        .ToDictionary(entry => entry.Type!, entry => entry.Code);

    private static readonly Dictionary<string, Type> byName = codes.Keys.ToDictionary(type => type.FullName!);

    public static bool Contains(Type type) => codes.ContainsKey(type);

    /// <summary>Null for a code that stands for no primitive.</summary>
    public static Type? TypeOf(byte code) => code < byCode.Length ? byCode[code] : null;

    public static Type? Named(string fullName) => byName.GetValueOrDefault(fullName);

    /// <summary>
    /// Throws KeyNotFoundException for a type outside the table, where Contains returns false.
    /// </summary>
    public static byte CodeOf(Type type) => codes[type];

    /// <summary>
    /// Ticks stay below 2^62, so the kind fits in the top two bits: Utc, which is 1, sets bit 62.
    /// </summary>
    public static ulong Pack(DateTime date) => (ulong)date.Ticks | ((ulong)date.Kind << DateKindShift);

    public static void Write(BinaryWriter output, object value)
    {
        switch (value)
        {
            case bool flag: output.Write(flag); break;
            case byte number: output.Write(number); break;
            case char letter: output.Write(letter); break;
            // Goes out as length-prefixed text, with a culture-independent decimal point.
            case decimal number: output.Write(number.ToString(CultureInfo.InvariantCulture)); break;
            case double number: output.Write(number); break;
            case short number: output.Write(number); break;
            case int number: output.Write(number); break;
            case long number: output.Write(number); break;
            case sbyte number: output.Write(number); break;
            case float number: output.Write(number); break;
            case TimeSpan span: output.Write(span.Ticks); break;
            case DateTime date: output.Write(Pack(date)); break;
            case ushort number: output.Write(number); break;
            case uint number: output.Write(number); break;
            // Unboxing accepts only a boxed ulong, so any unlisted type throws
            // InvalidCastException.
            default: output.Write((ulong)value); break;
        }
    }
}
