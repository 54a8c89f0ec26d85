using System.Globalization;

namespace Quillory.Engine;

/// <summary>The values that MS-NRBF stores without a class record.</summary>
internal static class NrbfPrimitives
{
    private const int DateKindShift = 62;

    private static readonly Dictionary<Type, byte> codes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(char)] = 3,
        [typeof(decimal)] = 5,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(TimeSpan)] = 12,
        [typeof(DateTime)] = 13,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    };

    private static readonly Type?[] byCode = Enumerable.Range(0, codes.Values.Max() + 1)
        .Select(code => codes.FirstOrDefault(pair => pair.Value == code).Key)
        .ToArray();

    private static readonly Dictionary<string, Type> byName = codes.Keys.ToDictionary(type => type.FullName!);

    public static bool Contains(Type type) => codes.ContainsKey(type);

    /// <summary>Null for a code that stands for no primitive.</summary>
    public static Type? TypeOf(byte code) => code < byCode.Length ? byCode[code] : null;

    public static Type? Named(string fullName) => byName.GetValueOrDefault(fullName);

    public static byte CodeOf(Type type) => codes[type];

    public static ulong Pack(DateTime date) => (ulong)date.Ticks | ((ulong)date.Kind << DateKindShift);

    public static void Write(BinaryWriter output, object value)
    {
        switch (value)
        {
            case bool flag: output.Write(flag); break;
            case byte number: output.Write(number); break;
            case char letter: output.Write(letter); break;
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
            default: output.Write((ulong)value); break;
        }
    }
}
