/*
 * Checks NrbfWriter and NrbfReader, which store object graphs in the .NET binary format, against
 * two other implementations: BinaryFormatter for round trips and NrbfDecoder for judging malformed
 * streams. Well-formed graphs have to survive in both directions. Streams that are cut, edited,
 * built by hand or mutated at random have to end in a SerializationException with a short message
 * on one line, or be read within a memory budget tied to their size. The reader builds the types
 * that the caller asks for or lists, not those that only the stream names. The small types at the
 * end supply the fields that the tests store.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Quillory.Tests;

public class NrbfTests
{
    /// <summary>
    /// The serializer skips fields by default, and Packet keeps nearly all its data in fields;
    /// without this option most differences between copies would go unseen.
    /// </summary>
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
        // Runs of nulls, short and long, in a stream that has the bytes to hold them.
        Check<string?[]>([null, null, "b", .. new string?[256], new('c', 60)]);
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
            // Values are compared as JSON because arrays and classes such as Packet have no
            // suitable equality of their own.
            var expected = JsonSerializer.Serialize(value, withFields);
            var ours = NrbfWriter.Write(value);
            var theirs = new MemoryStream();
#pragma warning disable SYSLIB0011 // The retired formatter is the reference for this format, and sees test data only.
            var formatter = new BinaryFormatter();
#pragma warning restore SYSLIB0011
            formatter.Serialize(theirs, value);

            // The three copies cover our bytes read by the formatter, our bytes read by us, and
            // the formatter's bytes read by us. A mistake that our writer and reader share would
            // still show in the first or the last.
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
        // The two packets point at each other, so the reader has to hand out an object before all
        // its fields are filled.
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

        // The payload field is declared as object, so nothing but the stream says Spot. The same
        // holds for a root asked for as object, and for the items of an object array below.
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Packet>(carried));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<object>(carried));
        // The root is a Packet, which derives from Stamped; a derived type is refused too unless
        // the caller names it.
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Stamped>(carried));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<int>(NrbfWriter.Write(1L)));
        Assert.Throws<SerializationException>(() => NrbfReader.ReadOneOf(NrbfWriter.Write("text"), [typeof(Spot)]));
        Assert.Throws<SerializationException>(() => NrbfReader.Read<object[]>(NrbfWriter.Write(new object[] { spot })));
        // The same bytes are accepted once the caller lists Spot, which shows that the missing
        // permission was the reason for the refusals.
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
        // Without this check a changed version would make Replace find nothing, and the test would
        // pass on unedited bytes. Latin1 maps each byte to one character and back, so the edit
        // leaves the rest of the stream as it was.
        Assert.Contains(ours, text, StringComparison.Ordinal);

        var older = Encoding.Latin1.GetBytes(
            text.Replace(ours, ours.Replace("1.0.0.0", "7.3.0.0", StringComparison.Ordinal), StringComparison.Ordinal));

        Assert.Equal(new Spot(1, "a"), Assert.Single(NrbfReader.Read<List<Spot>>(older)));
    }

    [Fact]
    public void AnUnmarkedTypeNeedsASurrogate()
    {
        // A surrogate answers which fields of a type are stored. It has to be given on both sides:
        // the reader refuses the same bytes without it.
        NrbfSurrogate publicFields = type => type.GetFields(BindingFlags.Instance | BindingFlags.Public);
        var bytes = NrbfWriter.Write(new Unmarked { count = 3 }, publicFields);

        Assert.Equal(3, NrbfReader.Read<Unmarked>(bytes, surrogate: publicFields).count);
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Unmarked>(bytes));
        Assert.Throws<SerializationException>(() => NrbfWriter.Write(new Unmarked()));
        // HashSet has no public instance fields, so the surrogate gives an empty list for it, and
        // the writer must refuse rather than store an empty object.
        Assert.Throws<SerializationException>(() => NrbfWriter.Write(new HashSet<string>(), publicFields));
    }

    [Fact]
    public void HostileBytesFailCleanly()
    {
        var sample = NrbfWriter.Write(Sample());
        // Every proper prefix of a good stream is tried, from no bytes at all to all but the last
        // one.
        for (var length = 0; length < sample.Length; length++)
            Assert.Throws<SerializationException>(() => NrbfReader.Read<Packet>(sample[..length]));

        // Each step wraps the packet before it, giving a chain 60,001 objects deep. It has to fail
        // with an exception, since a stack overflow cannot be caught and would end the test
        // process. Writing happens inside the assertion too, so either side may be the one that
        // refuses.
        var chain = Enumerable.Range(0, 60_000).Aggregate(new Packet(), (next, _) => new Packet { next = next });
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Packet>(NrbfWriter.Write(chain)));

        // A header, then a string array of 2^30 items that is one run of nulls.
        var nulls = Convert.FromHexString("0001000000FFFFFFFF0100000000000000" + "110100000000000040" + "0E000000400B");
        // These 32 bytes claim 2^30 references, or 8 GiB in a 64-bit process, so the count has to
        // be judged before the array is allocated.
        Assert.Throws<SerializationException>(() => NrbfReader.Read<string[]>(nulls));

        // A run of nulls may stand for a few items for each byte of the stream, and no more; our writer writes none.
        var onlyNulls = new MemoryStream();
#pragma warning disable SYSLIB0011 // The retired formatter is the reference for this format, and sees test data only.
        new BinaryFormatter().Serialize(onlyNulls, new string?[300]);
#pragma warning restore SYSLIB0011
        Assert.Throws<SerializationException>(() => NrbfReader.Read<string?[]>(onlyNulls.ToArray()));
        // The same 300 nulls are read from our own stream, where each takes up space of its own
        // and so pays for its item.
        Assert.Equal(300, NrbfReader.Read<string?[]>(NrbfWriter.Write(new string?[300])).Length);
    }

    [Fact]
    public void ListsSharingAnArrayAreRefusedAndAListHasRoomForItsItemsOnly()
    {
        var shared = HostileNrbf.ListsSharingOneArray(lists: 2, items: 3);
        Assert.Throws<SerializationException>(() => NrbfReader.Read<List<List<string>>>(shared));
        // One list over the same kind of hand-made array is read without trouble, so it is the
        // sharing that is refused above.
        var alone = NrbfReader.Read<List<List<string?>>>(HostileNrbf.ListsSharingOneArray(lists: 1, items: 3));
        Assert.Equal(new string?[3], Assert.Single(alone));

        // The formatter stores a list's whole inner array, here 1,000 places for one item. The
        // copy must keep the item and drop the spare room.
        var roomy = new List<Spot>(1_000) { new(1, "a") };
        var stored = new MemoryStream();
#pragma warning disable SYSLIB0011 // The retired formatter is the reference for this format, and sees test data only.
        new BinaryFormatter().Serialize(stored, roomy);
#pragma warning restore SYSLIB0011
        var copy = NrbfReader.Read<List<Spot>>(stored.ToArray());
        Assert.Equal(roomy, copy);
        Assert.Equal(1, copy.Capacity);
    }

    [Fact]
    public void ARefusalShowsAStoredNameCutShortAndOnOneLine()
    {
        // Any library name matches, so the name of a list may carry lines of its own.
        var forged = string.Concat(Enumerable.Repeat("\n[ERROR] forged\r\n\u2028", 50_000));
        var list = $"System.Collections.Generic.List`1[[System.String, {forged}]]";
        // The same long name is placed in streams that fail for different reasons, so that each
        // way of building a refusal message is held to the limits below.
        Func<object>[] reads =
        [
            () => NrbfReader.Read<List<string>>(HostileNrbf.SystemClass(list, claimed: 1 << 20)),
            () => NrbfReader.Read<Dictionary<string, int>>(HostileNrbf.SystemClass(list)),
            () => NrbfReader.Read<List<string>>(HostileNrbf.SystemClass(list)),
            () => NrbfReader.Read<List<string>>(HostileNrbf.ListWithTextForSize(list)),
        ];

        Assert.All(reads, read =>
        {
            var refusal = Assert.Throws<SerializationException>(read).Message;
            Assert.InRange(refusal.Length, 1, MostRefusal);
            // U+2028 is named separately because char.IsControl is false for it, although it too
            // can break a line.
            Assert.DoesNotContain(refusal, letter => char.IsControl(letter) || letter is '\u2028');
            // The message shows only part of the name, but gives its full length: the repeated
            // text alone is 18 × 50,000 = 900,000 characters.
            Assert.Contains($"({list.Length} characters)", refusal, StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// The most characters a refusal may have, however long the names in the stream are; the test
    /// of mutated streams holds its messages to it as well.
    /// </summary>
    private const int MostRefusal = 400;

    // A header whose root has the id 1, then records by hand; none of them is a message.
    private const string Header = "0001000000FFFFFFFF0100000000000000";

    /// <summary>
    /// Most cases follow the shared Header, so the failure lies in their records; the first has no
    /// header and the second brings its own. Other exceptions that decoding could raise, such as
    /// one for a bad format or range, would fail the test.
    /// </summary>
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

    [Fact]
    public void AValueIsTakenOnlyWhereItsMemberOrArrayDeclaresItsKind()
    {
        // A string where a member declares an array of strings, a number where it declares an array of objects, a
        // jagged array whose items are lists rather than arrays, and a library named before a number.
        (byte[] Bytes, Func<byte[], object> Read)[] misplaced =
        [
            (Edit(NrbfWriter.Write(new Spot(1, "a")), "4669656C6400010702", "4669656C6400060702"),
                bytes => NrbfReader.Read<Spot>(bytes)),
            (Edit(NrbfWriter.Write(Sample()), "0202030304040300", "0502030304040300"),
                bytes => NrbfReader.Read<Packet>(bytes, [typeof(Spot)])),
            (Edit(NrbfWriter.Write(new List<List<string>> { new() { "a" } }), "0702000000000100000001", "0702000000010100000001"),
                bytes => NrbfReader.Read<List<List<string>>>(bytes)),
            (Edit(NrbfWriter.Write(new object[] { TimeSpan.FromDays(3) }), "080C", "0C0900000000080C"),
                bytes => NrbfReader.Read<object[]>(bytes)),
        ];

        Assert.All(misplaced, input =>
        {
            // The framework's decoder has to refuse the edited bytes as well, which confirms that
            // each edit really breaks the format and that our reader is not merely stricter.
            Assert.ThrowsAny<Exception>(() => NrbfDecoder.Decode(new MemoryStream(input.Bytes)));
            Assert.Throws<SerializationException>(() => input.Read(input.Bytes));
        });

        static byte[] Edit(byte[] bytes, string from, string to)
        {
            var hex = Convert.ToHexString(bytes);
            // The pattern has to start at exactly one byte position. If the writer's output
            // changes, the test stops here instead of going on with an unedited stream or one
            // edited in several places.
            Assert.Single(Enumerable.Range(0, hex.Length / 2), at => string.CompareOrdinal(hex, at * 2, from, 0, from.Length) == 0);
            return Convert.FromHexString(hex.Replace(from, to, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AMutatedStreamIsTakenOnlyWhereTheFrameworkReaderTakesItAndCostsAtMostItsSize()
    {
        (byte[] Bytes, Func<byte[], object> Read)[] seeds =
        [
            (NrbfWriter.Write(Sample()), bytes => NrbfReader.Read<Packet>(bytes, [typeof(Spot)])),
            (NrbfWriter.Write(new List<Spot> { new(1, "a"), new(2, null) }), bytes => NrbfReader.Read<List<Spot>>(bytes)),
            (NrbfWriter.Write(new Dictionary<string, int> { ["cat"] = 0, ["cab"] = 1 }),
                bytes => NrbfReader.Read<Dictionary<string, int>>(bytes)),
            (NrbfWriter.Write(new object?[] { 1L, "two", null, 5.0, TimeSpan.FromDays(3), (byte)4 }),
                bytes => NrbfReader.Read<object?[]>(bytes)),
            (NrbfWriter.Write(new List<List<string?>> { new() { "a", null }, new() }),
                bytes => NrbfReader.Read<List<List<string?>>>(bytes)),
        ];
        // What is made once for the whole run, such as the fields of a type, is not the cost of a read.
        foreach (var (bytes, read) in seeds)
            _ = read(bytes);

        // An input is one seed with one to four edits. The position is drawn without negative
        // numbers because Mutate takes a remainder of it as an index, while the value may be any
        // int.
        var mutated =
            from seed in Gen.Int[0, seeds.Length - 1]
            from edits in Gen.Select(Gen.Int[0, 4], Gen.Int[0, int.MaxValue], Gen.Int).Array[1, 4]
            select (Read: seeds[seed].Read, Bytes: Mutate(seeds[seed].Bytes, edits));

        mutated.Sample(input =>
        {
            // The budget grows with the length of the stream plus a fixed sum for a refusal, so a
            // small stream that claims a huge count goes over it. The cast keeps the product from
            // overflowing an int.
            var most = (long)HostileNrbf.MostPerByte * input.Bytes.Length + HostileNrbf.RefusalCost;
            var (refusal, allocated) = Measure(input.Read, input.Bytes);
            // The runtime pays some costs once, on the first refusal of its kind (the exception's type, a resource
            // string), and those are not the read's. No cache of the reader outlives a read, so a second read costs
            // what the read itself costs.
            if (allocated > most)
                (refusal, allocated) = Measure(input.Read, input.Bytes);

            Assert.InRange(allocated, 0, most);
            // A refusal needs no second opinion: our reader may be stricter than the framework's.
            // Only a stream that ours accepts goes on to the comparison.
            if (refusal != null)
            {
                Assert.IsType<SerializationException>(refusal);
                Assert.InRange(refusal.Message.Length, 1, MostRefusal);
                Assert.DoesNotContain(refusal.Message, char.IsControl);
                return;
            }
            // The framework's reader also checks the grammar of every type and library name, where ours only
            // compares the names of the types that it builds.
            var theirs = Record.Exception(() => NrbfDecoder.Decode(new MemoryStream(input.Bytes)));
            Assert.True(theirs is null || theirs.Message.EndsWith(" name.", StringComparison.Ordinal), theirs?.Message);
        }, iter: 200_000, print: input => Convert.ToHexString(input.Bytes));
    }

    private static (Exception? Refusal, long Allocated) Measure(Func<byte[], object> read, byte[] bytes)
    {
        // The counter covers this thread alone, so tests running beside this one do not add to it;
        // it also means that a read must do its work on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Record.Exception(() => read(bytes));
        return (refusal, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A byte set, a 32-bit number set to one of the values that lengths and ids go wrong at, a few bytes dropped,
    /// a few repeated elsewhere, or the end cut off.
    /// </summary>
    private static byte[] Mutate(byte[] bytes, (int Kind, int At, int Value)[] edits)
    {
        int[] edges = [0, 1, -1, 2, 255, 256, 1 << 16, int.MaxValue, int.MinValue];
        var edited = bytes.ToList();
        foreach (var (kind, at, value) in edits)
        {
            // Leaves at least four bytes from the chosen place on, so that a 32-bit number fits.
            // With 100 bytes the place is at most 95 and the number ends at 98.
            var place = at % (edited.Count - sizeof(int));
            switch (kind)
            {
                case 0:
                    edited[place] = (byte)value;
                    break;
                case 1:
                    // The cast to uint keeps the index from being negative: -1 becomes 4294967295,
                    // whose remainder by 9 is 3, which picks the edge value 2.
                    var number = BitConverter.GetBytes(edges[(uint)value % edges.Length]);
                    for (var i = 0; i < number.Length; i++)
                        edited[place + i] = number[i];
                    break;
                case 2:
                    // Drops 1 to 16 bytes, or fewer where the stream ends first.
                    edited.RemoveRange(place, Math.Min(1 + (int)((uint)value % 16), edited.Count - place));
                    break;
                case 3:
                    var repeated = edited.GetRange(place, Math.Min(1 + (int)((uint)value % 64), edited.Count - place));
                    // The same value decides both how many bytes are copied, 1 to 64, and where
                    // they go. Inserting them shifts all that follows, so lengths stored earlier
                    // no longer match.
                    edited.InsertRange((int)((uint)value % edited.Count), repeated);
                    break;
                default:
                    edited.RemoveRange(place, edited.Count - place);
                    break;
            }
            // Stops while the next remainder is still well defined: at four bytes it would divide
            // by zero, and below that the place could lie past the end.
            if (edited.Count <= sizeof(int) * 4)
                break;
        }
        return [.. edited];
    }

    /// <summary>
    /// Fills most kinds of field at once: inherited, nullable, enum, struct, nested and list. The
    /// payloads are an int and a string, which the reader takes without a list of permitted types;
    /// a Spot there would make the plain round trip fail.
    /// </summary>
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

    /// <summary>
    /// Being a record, it compares by value, which lets the tests check a copy with Assert.Equal.
    /// </summary>
    [Serializable]
    public record struct Spot(short X, string? Name);

    [Serializable]
    public class Stamped
    {
        /// <summary>
        /// The value lives in a private backing field of the base class, so storing a Packet has to
        /// include private fields that it inherits.
        /// </summary>
        public uint Stamp { get; init; }
    }

    [Serializable]
    public class Packet : Stamped
    {
        public object? payload;
        /// <summary>
        /// Declared as an interface but filled with a string, so the stored value's type differs
        /// from the field's.
        /// </summary>
        public IEnumerable<char>? label;
        public int? count;
        public DayOfWeek? day;
        public Spot spot;
        public Packet? next;
        public List<Packet>? others;

        [NonSerialized]
        public int scratch;
    }

    /// <summary>
    /// Lacks the Serializable attribute on purpose: the surrogate test depends on its being refused
    /// by default.
    /// </summary>
    public class Unmarked
    {
        public int count;
    }
}
