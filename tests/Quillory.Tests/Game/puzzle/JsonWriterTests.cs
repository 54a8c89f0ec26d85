/*
 * Compares the JSON writer's output with exact expected text, compact and indented, and checks its
 * depth limit and its handling of local time. Values pairs each input with its text for the
 * compact test, and the private classes at the end supply members whose attributes, type or value
 * change what is written.
 */
using System.ComponentModel;
using System.Text;
using Orrin.Json;

namespace Quillory.Tests;

public class JsonWriterTests
{
    private static readonly JsonWriterSettings compact = new() { PrettyPrint = false };

    /// <summary>
    /// Numbers that a double cannot hold exactly are written as strings: 2^53 + 1 and the decimal
    /// 0.1 are quoted, 2^62 and -1.5 are not. NaN becomes null. Characters outside ASCII, control
    /// characters and the less-than sign are escaped, an emoji as its two surrogates. Dates lose
    /// their fraction, and a UTC date gets a Z. An empty string is kept as a dictionary value.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { "é<\"\\\n\u007F\0😀/", """ "\u00E9\u003C\"\\\n\u007F\u0000\uD83D\uDE00/" """.Trim() },
        { new object?[] { null, 'x', -1, 0.1f, 1e21, double.NaN, true }, """[null,"x",-1,0.1,1E+21,null,true]""" },
        { new[] { (1L << 53) + 1, 1L << 62 }, """["9007199254740993",4611686018427387904]""" },
        { new[] { 0m, -1.5m, 0.1m }, """[0,-1.5,"0.1"]""" },
        { new JsonSample.Rights[] { 0, JsonSample.Rights.Read, (JsonSample.Rights)3 }, """["0","r","r, Write"]""" },
        { new DateTime(2024, 5, 31, 14, 3, 9, 999), "\"2024-05-31T14:03:09\"" },
        { new DateTime(2024, 5, 31, 14, 3, 9, DateTimeKind.Utc), "\"2024-05-31T14:03:09Z\"" },
        { new Dictionary<int, string?> { [2] = "", [1] = null }, """{"2":"","1":null}""" },
        { new Annotated(), """{"Title":"t","zero":0,"self":7,"inherited":1}""" },
        {
            new Data.Level.Record { pauseBoards = ["ÉTA"], bonusWords = ["TEA"] },
            """{"hintIdx":[],"fixIdx":[],"twinkleHintIdx":[],"pauseBoards":["\u00C9TA"],"isClear":false,"isClue"""
            + """Hint":false,"isAlreadyClear":false,"bonusWords":["TEA"],"usingSpecialItem":false}"""
        },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void WritesExactCompactText(object? value, string expected) =>
        Assert.Equal(expected, JsonWriter.Serialize(value, compact));

    /// <summary>
    /// A container that is a member's value starts on a new line one step deeper, even when empty;
    /// a container at the root starts at once.
    /// </summary>
    [Fact]
    public void PrettyPrintPutsAMembersContainerOnItsOwnLines()
    {
        var record = new Dictionary<string, object> { ["a"] = 1, ["b"] = new List<int> { 1, 2 }, ["c"] = new int[0] };

        Assert.Equal(
            "{\n\t\"a\": 1,\n\t\"b\": \n\t\t[\n\t\t\t1,\n\t\t\t2\n\t\t],\n\t\"c\": \n\t\t[]\n}",
            JsonWriter.Serialize(record));
        Assert.Equal("{\n\t\"a\": 1,\n\t\"b\": \n\t\t[\n\t\t\t1,\n\t\t\t2\n\t\t]\n}", JsonWriter.Serialize(new Pair()));
        Assert.Equal("[\n\t1,\n\t2\n]", JsonWriter.Serialize(new List<int> { 1, 2 }));
    }

    [Fact]
    public void TheThirteenthNestedRecordFailsAndTheWriterRecovers()
    {
        // Twelve wraps around one record put 12 records below the top, which still fits the limit;
        // the next wrap makes it 13 and fails.
        var twelveDeep = Enumerable.Range(0, 12).Aggregate(new JsonSample(), (next, _) => new() { next = next });
        var output = new StringBuilder();
        using var writer = new JsonWriter(output);

        var error = Assert.Throws<JsonSerializationException>(() => writer.Write(new JsonSample { next = twelveDeep }));
        // Removes whatever the failed write left. The same writer is then used again, so its depth
        // count and path must have been reset by the failure.
        output.Clear();
        writer.Write(twelveDeep);

        Assert.Equal("The maxiumum depth of 25 was exceeded. Check for cycles in object graph.", error.Message);
        Assert.Equal(JsonWriter.Serialize(twelveDeep), output.ToString());
        Assert.Empty(writer.PathStack);
    }

    [Fact]
    public void LocalTimesFollowTheGamesZone() =>
        GameRun.Once(StartMode.Engine, player =>
        {
            player.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), "east", "east");

            // 14:00 at +02:00 is 12:00 UTC, which is 21:00 in the game's zone. Writing has to use
            // the same zone to get back to 12:00.
            var read = JsonReader.Deserialize<DateTime>("'2024-05-31T14:00:00+02:00'");

            Assert.Equal(new DateTime(2024, 5, 31, 21, 0, 0), read);
            Assert.Equal("\"2024-05-31T12:00:00Z\"", JsonWriter.Serialize(read));
        });

    private sealed class Pair
    {
        public int a = 1;
        public List<int> b = [1, 2];
    }

    private class Parent
    {
        public int inherited = 1;
    }

    /// <summary>
    /// The expected text lacks the static field, the empty string, the ignored field, the field
    /// equal to its DefaultValue, the one whose IsSet is false, and IsSet itself, which has no
    /// setter. A plain 0 is still written.
    /// </summary>
    private sealed class Annotated : Parent
    {
        public static int shared = 1;

        [JsonName("zero")]
        public int number = 0;

        public string empty = "";
        public SelfWriting self = new();

        [JsonIgnore]
        public int ignored = 1;

        [DefaultValue(3)]
        public int usual = 3;

        [JsonSpecifiedProperty(nameof(IsSet))]
        public int unset = 1;

        public string Title { get; set; } = "t";

        public bool IsSet => false;
    }

    /// <summary>
    /// WriteJson replaces the usual object form, so the member's value is the bare number 7.
    /// </summary>
    private sealed class SelfWriting : IJsonSerializable
    {
        public void WriteJson(JsonWriter writer) => writer.Write(7);
    }
}
