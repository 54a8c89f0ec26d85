/*
 * Pins down what the JSON reader accepts, how it converts and how it fails. Reading as object
 * shows the types the reader picks by itself, and Describe prints those types along with the
 * values. Reading into JsonSample and other types shows the conversion to a member's type.
 * Failures fall into syntax errors, which carry an index into the text, and type errors, which are
 * told apart by message.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Orrin.Json;

namespace Quillory.Tests;

public class JsonReaderTests
{
    [Theory]
    [InlineData(" ", "null")]
    [InlineData("1 2", "Int32 1")]
    [InlineData("+007", "Int32 7")]
    [InlineData("-2147483648", "Int32 -2147483648")]
    [InlineData("2147483648", "Int64 2147483648")]
    [InlineData("123456789012345678", "Int64 123456789012345678")]
    [InlineData("-123456789012345678", "Double -1.2345678901234568E+17")]
    [InlineData("1.5e+1", "Double 15")]
    [InlineData("-Infinity", "Double -Infinity")]
    [InlineData("tr", "Boolean True")]
    [InlineData("// note\n5", "Int32 5")]
    [InlineData("/*/ note */ undefined", "null")]
    [InlineData(@"'\u00e9\u00E9 \uZZZZ a\0b \/\'""\t\ud83d\ude00\u12'", "String éé uZZZZ ab /'\"\t😀u12")]
    [InlineData("[1,2,]", "Int32[Int32 1, Int32 2]")]
    [InlineData("[1,,2]", "Object[Int32 1, null, Int32 2]")]
    [InlineData("[null,1]", "Object[null, Int32 1]")]
    [InlineData("[null,'a']", "String[null, String a]")]
    [InlineData("[1,'a','b']", "Object[Int32 1, String a, String b]")]
    [InlineData("{a:1,'b':[],a:2,}", "{a=Int32 2, b=Object[]}")]
    [InlineData("{ab c : }", "{ab c =null}")]
    public void ReadsLenientTextAsGenericValues(string text, string expected) =>
        Assert.Equal(expected, Describe(JsonReader.Deserialize<object>(text)));

    /// <summary>
    /// The index is where reading stopped, which is the text's length when the text ends too early:
    /// 3 for "{a:". An open comment is reported at its start instead. A second comment directly
    /// after the first is refused, hence index 4.
    /// </summary>
    [Theory]
    [InlineData("/**//**/5", "Illegal JSON sequence.", 4)]
    [InlineData("[/x]", "Illegal JSON sequence.", 1)]
    [InlineData(" /* open", "Unterminated comment block.", 1)]
    [InlineData("{a:1 b:2}", "Illegal JSON sequence.", 5)]
    [InlineData("{a:1 'b':2}", "Unterminated JSON object.", 5)]
    [InlineData("{a:", "Unterminated JSON object.", 3)]
    [InlineData("[1}", "Unterminated JSON array.", 2)]
    [InlineData(@"'ab\", "Unterminated JSON string.", 4)]
    [InlineData("{1:2}", "Expected JSON object property name.", 1)]
    [InlineData("{a1:2}", "Expected JSON object property name delimiter.", 2)]
    [InlineData("1.e5", "Illegal JSON number.", 2)]
    [InlineData("1e-", "Illegal JSON number.", 3)]
    public void ReportsSyntaxErrorsWithTheirPosition(string text, string message, int index)
    {
        var error = Assert.Throws<JsonDeserializationException>(() => JsonReader.Deserialize<object>(text));
        Assert.Equal((message, index), (error.Message, error.Index));
    }

    [Theory]
    [InlineData("[1,?]", 1, 4)]
    [InlineData("[\n1,\n ?]", 3, 3)]
    public void TurnsAPositionIntoLineAndColumn(string text, int expectedLine, int expectedColumn)
    {
        var error = Assert.Throws<JsonDeserializationException>(() => JsonReader.Deserialize<object>(text));
        // The exception holds just an index, so the caller must pass the same text again. Lines
        // and columns start at 1: index 3 on the first line is column 4.
        error.GetLineAndColumn(text, out var line, out var column);
        Assert.Equal((expectedLine, expectedColumn), (line, column));
    }

    /// <summary>
    /// A stack overflow cannot be caught and would end the whole test process, so the reader must
    /// give up at a set depth for arrays and objects alike.
    /// </summary>
    [Theory]
    [InlineData("[")]
    [InlineData("{next:")]
    public void DeepNestingFailsInsteadOfOverflowingTheStack(string level) =>
        Assert.Throws<JsonDeserializationException>(
            () => JsonReader.Deserialize<object>(string.Concat(Enumerable.Repeat(level, 200_000))));

    [Fact]
    public void NestingJustWithinTheLimitIsRead() =>
        Assert.True(JsonReader.Deserialize<object>(new string('[', 255) + "1" + new string(']', 255)) is Array);

    [Fact]
    public void ConvertsValuesToTheirMembersTypes()
    {
        // An unknown member is skipped with all its content. An explicit null sets a value type to
        // its zero, so wide becomes 0, while next leaves wide out and keeps the default 5. Enum
        // text may mix member names and JsonName values: "Write, r" sets both flags. A number for
        // a TimeSpan counts ticks, and 600000000 ticks of 100 nanoseconds make one minute.
        var read = JsonReader.Deserialize<JsonSample>("""
            {unknown:{deep:[{count:9}]}, Count:8, count:2.5, flag:'TRUE', text:12, wide:null, secret:'x',
             rights:'Write, r', numbers:[1,null,'3',true], next:{rights:2, flag:-1}, span:600000000,
             scores:{a:[1], b:null}, when:' 2024-05-31T14:03:09Z'}
            """)!;

        Assert.Equal((2, true, "12", 0L, null), (read.count, read.flag, read.text, read.wide, read.secret));
        Assert.Equal(JsonSample.Rights.Read | JsonSample.Rights.Write, read.rights);
        Assert.Equal([1, 0, 3, 1], read.numbers!);
        Assert.Equal((JsonSample.Rights.Write, true), (read.next!.rights, read.next.flag));
        Assert.Equal(JsonSample.DefaultWide, read.next.wide);
        Assert.Equal([1], read.scores!["a"]);
        Assert.Null(read.scores["b"]);
        Assert.Equal(TimeSpan.FromMinutes(1), read.span);
        Assert.Equal((new DateTime(2024, 5, 31, 14, 3, 9), DateTimeKind.Utc), (read.when, read.when!.Value.Kind));
        Assert.False(JsonReader.Deserialize<Dictionary<string, bool>>("{a:null}")!["a"]);
        Assert.Equal([1, 0], JsonReader.Deserialize<Collection<int>>("[1,null]")!);
    }

    /// <summary>
    /// Values that do not fit are refused, not clipped: 3000000000 is beyond Int32 and 1e39 beyond
    /// Single. The name read fails because that enum member is called r in JSON, and a list of
    /// names fails for DayOfWeek, which is not a flags enum.
    /// </summary>
    [Theory]
    [InlineData("{count:3000000000}", typeof(JsonSample), "Error converting System.Int64 to System.Int32")]
    [InlineData("{numbers:'12'}", typeof(JsonSample), "Error converting System.String to System.Int32[]")]
    [InlineData("{rights:'read'}", typeof(JsonSample), "Error converting System.String to Quillory.Tests.JsonSample+")]
    [InlineData("'Monday,Friday'", typeof(DayOfWeek), "Error converting System.String to System.DayOfWeek")]
    [InlineData("[1]", typeof(JsonSample), "Error converting System.Int32[] to Quillory.Tests.JsonSample")]
    [InlineData("1e39", typeof(float), "Error converting System.Double to System.Single")]
    [InlineData("{}", typeof(IDisposable), "Interfaces, Abstract classes, and unsupported ValueTypes cannot be")]
    [InlineData("{}", typeof(string), "Only objects with default constructors can be deserialized. (System.String)")]
    [InlineData("{a:1}", typeof(Dictionary<int, int>), "Types which implement Generic IDictionary<TKey, TValue> need")]
    public void RefusesValuesOfAnotherShape(string text, Type type, string message) =>
        Assert.StartsWith(
            message, Assert.Throws<JsonTypeCoercionException>(() => JsonReader.Deserialize(text, 0, type)).Message);

    /// <summary>
    /// Includes the runtime type, since comparing values alone would not tell Int32 5 from Int64 5
    /// or Object[] from String[].
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        Dictionary<string, object?> map => $"{{{string.Join(", ", map.Select(e => $"{e.Key}={Describe(e.Value)}"))}}}",
        Array items =>
            $"{items.GetType().GetElementType()!.Name}[{string.Join(", ", items.Cast<object>().Select(Describe))}]",
        _ => $"{value.GetType().Name} {Convert.ToString(value, CultureInfo.InvariantCulture)}",
    };
}
