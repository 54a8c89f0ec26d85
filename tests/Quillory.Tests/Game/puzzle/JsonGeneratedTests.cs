/*
 * Feeds random records to the JSON writer and reader. One test expects a record to come back equal
 * from its own text; the other damages that text at random places and accepts a value or a
 * JsonDeserializationException, nothing else. The generators build on each other: texts feeds
 * flat, flat feeds records, and splinters feeds edit.
 */
using CsCheck;
using Orrin.Json;

namespace Quillory.Tests;

public class JsonGeneratedTests
{
    /// <summary>
    /// Length starts at 1 because the writer leaves out an empty string member, which would then
    /// come back as null. The second source makes quotes, escapes and control characters frequent.
    /// </summary>
    private static readonly Gen<string> texts = Gen.String[Gen.OneOf(Gen.Char, Gen.Char["\"\\/'u0<\n\0"]), 1, 8];

    /// <summary>
    /// Values stay within what the text can carry: NaN and infinities are excluded since NaN is
    /// written as null, and dates have whole seconds since fractions are dropped. Rights runs from
    /// 0 to 4, which covers no flag, both flags and an undefined one.
    /// </summary>
    private static readonly Gen<JsonSample> flat = Gen.Select(
        Gen.Select(Gen.Int, Gen.Bool, Gen.Long, Gen.Double.Where(double.IsFinite), Gen.Decimal, Gen.Int[0, 4]),
        Gen.Select(texts.Null(), Gen.Int[0, int.MaxValue], Gen.TimeSpan, Gen.Guid),
        Gen.Int.Array[0, 4].Null(),
        Gen.Dictionary(texts, Gen.Int.List[0, 3])[0, 3].Null(),
        (plain, quoted, numbers, scores) => new JsonSample
        {
            count = plain.Item1,
            flag = plain.Item2,
            wide = plain.Item3,
            ratio = plain.Item4,
            price = plain.Item5,
            rights = (JsonSample.Rights)plain.Item6,
            text = quoted.Item1,
            when = DateTime.UnixEpoch.AddSeconds(quoted.Item2),
            span = quoted.Item3,
            id = quoted.Item4,
            numbers = numbers,
            scores = scores,
        });

    private static readonly Gen<JsonSample> records = Gen.Select(flat, flat.Null(), (record, next) =>
    {
        record.next = next;
        return record;
    });

    private static readonly string[] splinters =
    [
        "", "{", "}", "[", "]", ",", ":", "\"", "'", "\\", "\\u", "/", "/*", "//", "+", "-", ".", "e", "null", "true",
        "NaN", "1e999", "99999999999999999999999999999999", "{}", "[[]]", "{Capacity:-1}", "'x'", "٣",
    ];

    private static readonly Gen<(int, int, string)> edit =
        Gen.Select(Gen.Int[0, 9999], Gen.Int[0, 12], Gen.Int[0, splinters.Length - 1].Select(i => splinters[i]));

    [Fact]
    public void RecordsSurviveARoundTripInPureAscii() =>
        Gen.Select(records, Gen.Bool).Sample(
            (record, pretty) =>
            {
                var text = JsonWriter.Serialize(record, new JsonWriterSettings { PrettyPrint = pretty });

                Assert.True(System.Text.Ascii.IsValid(text));
                AssertSame(record, JsonReader.Deserialize<JsonSample>(text));
            },
            iter: 2000,
            threads: 1);

    [Fact]
    public void MutatedTextsEndInAValueOrInThePackagesOwnException() =>
        Gen.Select(records, edit.Array[1, 3], Gen.Bool).Sample(
            (record, edits, atValues) =>
            {
                var text = JsonWriter.Serialize(record, new JsonWriterSettings { PrettyPrint = false });
                foreach (var (place, removed, inserted) in edits)
                {
                    // The remainder brings the place into the text, its end included: place 45 in
                    // 20 characters becomes 3. With atValues the edit moves behind the next colon;
                    // if none follows, IndexOf gives -1 and the edit lands at 0.
                    var at = atValues ? text.IndexOf(':', place % (text.Length + 1)) + 1 : place % (text.Length + 1);
                    text = text[..at] + inserted + text[Math.Min(text.Length, at + removed)..];
                }

                Assert.All(
                    [
                        Record.Exception(() => JsonReader.Deserialize<JsonSample>(text)),
                        Record.Exception(() => JsonReader.Deserialize<object>(text)),
                    ],
                    failure => Assert.True(failure is null or JsonDeserializationException, $"{text}\n{failure}"));
            },
            iter: 5000,
            threads: 1);

    private static void AssertSame(JsonSample? expected, JsonSample? actual)
    {
        Assert.Equal(expected == null, actual == null);
        if (expected == null || actual == null)
            return;

        // JsonSample has no equality of its own, so next would be compared by reference; it is
        // left out here and followed by the recursive call.
        foreach (var field in typeof(JsonSample).GetFields().Where(field => field.Name != nameof(JsonSample.next)))
            Assert.Equal(field.GetValue(expected), field.GetValue(actual));
        AssertSame(expected.next, actual.next);
    }
}
