using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text;
using System.Text.Json;

namespace Quillory.Tests;

public class NrbfTests
{
    private static readonly JsonSerializerOptions withFields = new() { IncludeFields = true };

    [Fact]
    public void GraphsPassBetweenOurCodeAndTheBinaryFormatterInBothDirections()
    {
        Check(42);
        Check("héllo 한글");
        Check(-1.5f);
        Check(12.50m);
        Check(new DateTime(2024, 5, 31, 14, 3, 9, DateTimeKind.Utc));
        Check(DayOfWeek.Friday);
        Check(new[] { 'a', 'é' });
        Check(new[] { "a", null, "a" });
        Check<string?[]>([null, null, "b", .. new string?[300]]);
        Check(new int[]?[] { [1, 2], null, [] });
        Check(new object?[] { 1L, "two", null, TimeSpan.FromDays(3), (byte)4, 5.0, true });
        Check(new List<Spot> { new(1, "a"), new(2, null) });
        Check(new Dictionary<string, int>());
        Check(new Dictionary<string, int> { ["cat"] = 0, ["cab"] = 1 });
        Check(new Dictionary<DayOfWeek, List<string>> { [DayOfWeek.Monday] = ["x"], [DayOfWeek.Sunday] = [] });
        Check(Sample());

        static void Check<T>(T value)
            where T : notnull
        {
            var expected = JsonSerializer.Serialize(value, withFields);
            var ours = NrbfWriter.Write(value);
            var theirs = new MemoryStream();
#pragma warning disable SYSLIB0011 // The retired formatter is the reference for this format, and sees test data only.
            var formatter = new BinaryFormatter();
#pragma warning restore SYSLIB0011
            formatter.Serialize(theirs, value);

            T[] copies =
            [
                (T)formatter.Deserialize(new MemoryStream(ours)),
                NrbfReader.Read<T>(ours),
                NrbfReader.Read<T>(theirs.ToArray()),
            ];
            Assert.All(copies, copy => Assert.Equal(expected, JsonSerializer.Serialize(copy, withFields)));
        }
    }

    [Fact]
    public void CyclesSurviveAndTransientFieldsDoNot()
    {
        var first = new Packet { scratch = 7 };
        first.next = new Packet { next = first };

        var copy = NrbfReader.Read<Packet>(NrbfWriter.Write(first));

        Assert.Same(copy, copy.next!.next);
        Assert.Equal(0, copy.scratch);
    }

    [Fact]
    public void ATypeThatOnlyTheBytesNameIsNeverBuilt()
    {
        var spot = new Spot(1, "a");
        var carried = NrbfWriter.Write(new Packet { payload = spot });

        Assert.Throws<SerializationException>(() => NrbfReader.Read<Packet>(carried));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<object>(carried));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Stamped>(carried));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<int>(NrbfWriter.Write(1L)));
        Assert.Throws<SerializationException>(() => NrbfReader.ReadOneOf(NrbfWriter.Write("text"), [typeof(Spot)]));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<object[]>(NrbfWriter.Write(new object[] { spot })));
        Assert.Equal(spot, NrbfReader.Read<Packet>(carried, [typeof(Spot)]).payload);
        var spots = NrbfWriter.Write(new object[] { spot });
        Assert.Equal(spot, Assert.Single(NrbfReader.Read<object[]>(spots, [typeof(Spot)])));
        Assert.Equal(spot, NrbfReader.ReadOneOf(NrbfWriter.Write(spot), [typeof(Packet), typeof(Spot)]));
    }

    [Fact]
    public void ATypeIsKnownByItsNameWhicheverVersionOfItsLibraryWroteIt()
    {
        // The same length, so that every length before it still holds.
        var text = Encoding.Latin1.GetString(NrbfWriter.Write(new List<Spot> { new(1, "a") }));
        var ours = $"{typeof(Spot).Assembly.GetName().Name}, Version=1.0.0.0";
        Assert.Contains(ours, text, StringComparison.Ordinal);

        var older = Encoding.Latin1.GetBytes(
            text.Replace(ours, ours.Replace("1.0.0.0", "7.3.0.0", StringComparison.Ordinal), StringComparison.Ordinal));

        Assert.Equal(new Spot(1, "a"), Assert.Single(NrbfReader.Read<List<Spot>>(older)));
    }

    [Fact]
    public void AnUnmarkedTypeNeedsASurrogate()
    {
        NrbfSurrogate publicFields = type => type.GetFields(BindingFlags.Instance | BindingFlags.Public);
        var bytes = NrbfWriter.Write(new Unmarked { count = 3 }, publicFields);

        Assert.Equal(3, NrbfReader.Read<Unmarked>(bytes, surrogate: publicFields).count);
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Unmarked>(bytes));
        Assert.Throws<SerializationException>(() => NrbfWriter.Write(new Unmarked()));
        Assert.Throws<SerializationException>(() => NrbfWriter.Write(new HashSet<string>(), publicFields));
    }

    [Fact]
    public void HostileBytesFailCleanly()
    {
        var sample = NrbfWriter.Write(Sample());
        for (var length = 0; length < sample.Length; length++)
            Assert.Throws<SerializationException>(() => NrbfReader.Read<Packet>(sample[..length]));

        var chain = Enumerable.Range(0, 60_000).Aggregate(new Packet(), (next, _) => new Packet { next = next });
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Packet>(NrbfWriter.Write(chain)));

        // A header, then a string array of 2^30 items that is one run of nulls.
        var nulls = Convert.FromHexString("0001000000FFFFFFFF0100000000000000" + "110100000000000040" + "0E000000400B");
        Assert.Throws<SerializationException>(() => NrbfReader.Read<string[]>(nulls));
    }

    // A header whose root has the id 1, then records by hand; none of them is a message.
    private const string Header = "0001000000FFFFFFFF0100000000000000";

    [Theory]
    [InlineData("0B")]
    [InlineData("0001000000FFFFFFFF0200000000000000" + "0B")]
    [InlineData(Header + "06010000000161")]
    [InlineData(Header + "0601000000016106010000000161" + "0B")]
    [InlineData(Header + "100100000001000000" + "0902000000" + "0B")]
    [InlineData(Header + "010100000005000000" + "0B")]
    [InlineData(Header + "0F0100000001000000" + "04" + "0B")]
    [InlineData(Header + "0401000000" + "0141" + "01000000" + "0178" + "09" + "0B")]
    [InlineData(Header + "0F0100000001000000" + "0D" + "FFFFFFFFFFFFFF3F" + "0B")]
    [InlineData(Header + "0F0100000001000000" + "05" + "0178" + "0B")]
    [InlineData(Header + "0601000000" + "01FF" + "0B")]
    [InlineData(Header + "0701000000" + "02" + "02000000" + "0100000001000000" + "00" + "08" + "0B")]
    [InlineData(Header + "02010000000C53797374656D2E496E743332" + "01000000076D5F76616C7565" + "08082A000000" + "0B")]
    [InlineData(Header + "0501000000" + "0D53797374656D2E4F626A656374" + "00000000" + "07000000" + "0B")]
    [InlineData(Header + "0A" + "0B")]
    public void MalformedRecordsFailCleanly(string hex) =>
        Assert.Throws<SerializationException>(() => NrbfReader.Read<object>(Convert.FromHexString(hex)));

    private static Packet Sample() => new()
    {
        Stamp = 9,
        payload = 5,
        label = "text",
        count = 3,
        day = DayOfWeek.Tuesday,
        spot = new Spot(4, "here"),
        next = new Packet { others = [new Packet { payload = "inner" }] },
    };

    [Serializable]
    public record struct Spot(short X, string? Name);

    [Serializable]
    public class Stamped
    {
        public uint Stamp { get; init; }
    }

    [Serializable]
    public class Packet : Stamped
    {
        public object? payload;
        public IEnumerable<char>? label;
        public int? count;
        public DayOfWeek? day;
        public Spot spot;
        public Packet? next;
        public List<Packet>? others;

        [NonSerialized]
        public int scratch;
    }

    public class Unmarked
    {
        public int count;
    }
}
