using System.Diagnostics;
using System.Runtime.Serialization;
using System.Text;

namespace Quillory.Tests;

/// <summary>Streams made by hand to cost a reader far more than their size, and what a read costs.</summary>
public static class HostileNrbf
{
    /// <summary>What any read may allocate for each byte of its input.</summary>
    public const int MostPerByte = 64;

    /// <summary>What a refusal costs whatever the input: the exception with its trace, and the reader's tables.</summary>
    public const int RefusalCost = 4 << 10;

    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(16);

    // The first of them compiles the code; of the others the fastest counts, as the least disturbed.
    private const int Runs = 8;

    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string ListOfStrings = $"System.Collections.Generic.List`1[[System.String, {Mscorlib}]]";
    private const string ListOfLists = $"System.Collections.Generic.List`1[[{ListOfStrings}, {Mscorlib}]]";

    /// <summary>
    /// 190,039 bytes: a class of 50,000 members described once, then 10,000 records described by it, each the first
    /// member of the one before.
    /// </summary>
    public static byte[] NestedWideRecords() => Message(output =>
    {
        const int Members = 50_000;
        output.Library(2, "a");
        output.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        output.Write(1);
        output.Write("C");
        output.Write(Members);
        for (var i = 0; i < Members; i++)
            output.Write("");
        for (var i = 0; i < Members; i++)
            output.Write((byte)NrbfMemberKind.Object);
        output.Write(2);
        for (var i = 0; i < 10_000; i++)
        {
            output.Write((byte)NrbfRecordType.ClassWithId);
            output.Write(3 + i);
            output.Write(1);
        }
    }, end: false);

    /// <summary>About 77 KB: a list of 3,500 lists of strings, which all have one array of 65,536 nulls as items.</summary>
    public static byte[] ListsSharingOneArray(int lists = 3_500, int items = 1 << 16) => Message(output =>
    {
        output.ListClass(1, ListOfLists, NrbfMemberKind.SystemClass, ListOfStrings + "[]");
        output.Reference(2);
        output.Write(lists);
        output.Write(0);

        output.Write((byte)NrbfRecordType.BinaryArray);
        output.Write(2);
        output.Write((byte)0);
        output.Write(1);
        output.Write(lists);
        output.Write((byte)NrbfMemberKind.SystemClass);
        output.Write(ListOfStrings);
        for (var i = 0; i < lists; i++)
        {
            if (i == 0)
            {
                output.ListClass(3, ListOfStrings, NrbfMemberKind.StringArray, detail: null);
            }
            else
            {
                output.Write((byte)NrbfRecordType.ClassWithId);
                output.Write(4 + i);
                output.Write(3);
            }
            output.Reference(4);
            output.Write(items);
            output.Write(0);
        }

        output.Write((byte)NrbfRecordType.ArraySingleString);
        output.Write(4);
        output.Write(items);
        output.Write((byte)NrbfRecordType.ObjectNullMultiple);
        output.Write(items);
    });

    /// <summary>29 bytes: an array of objects that claims 65,565 items, then a run of nulls, and the end.</summary>
    public static byte[] ArrayClaimingSpareItems() => Message(output =>
    {
        output.Write((byte)NrbfRecordType.ArraySingleObject);
        output.Write(1);
        output.Write(29 + (1 << 16));
        output.Write((byte)NrbfRecordType.ObjectNullMultiple256);
        output.Write((byte)255);
    });

    /// <summary>A record of a system class that claims that many members, and has none.</summary>
    public static byte[] SystemClass(string name, int claimed = 0) => Message(output =>
    {
        output.Write((byte)NrbfRecordType.SystemClassWithMembersAndTypes);
        output.Write(1);
        output.Write(name);
        output.Write(claimed);
    });

    /// <summary>A list whose items are an empty array of strings, and whose size is a text.</summary>
    public static byte[] ListWithTextForSize(string name) => Message(output =>
    {
        output.Write((byte)NrbfRecordType.SystemClassWithMembersAndTypes);
        output.Write(1);
        output.Write(name);
        output.Write(2);
        output.Write("_items");
        output.Write("_size");
        output.Write((byte)NrbfMemberKind.StringArray);
        output.Write((byte)NrbfMemberKind.Object);
        output.Write((byte)NrbfRecordType.ArraySingleString);
        output.Write(2);
        output.Write(0);
        output.Write((byte)NrbfRecordType.BinaryObjectString);
        output.Write(3);
        output.Write("x");
    });

    public static TheoryData<string> Names => ["nested wide records", "lists sharing one array", "spare items"];

    public static byte[] Named(string name) => name switch
    {
        "nested wide records" => NestedWideRecords(),
        "lists sharing one array" => ListsSharingOneArray(),
        _ => ArrayClaimingSpareItems(),
    };

    /// <summary>The least that a read allocated on this thread and took. A refusal is what it should end in.</summary>
    public static (long Allocated, TimeSpan Took) Cost(Action read)
    {
        var (allocated, took) = (long.MaxValue, TimeSpan.MaxValue);
        for (var run = 0; run < Runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            Assert.ThrowsAny<SerializationException>(read);
            if (run > 0)
            {
                took = TimeSpan.FromTicks(Math.Min(took.Ticks, clock.Elapsed.Ticks));
                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }
        }
        return (allocated, took);
    }

    /// <summary>A refusal that costs at most what the input allows, within a frame.</summary>
    public static void AssertRefusedCheaply(int length, Action read)
    {
        var (allocated, took) = Cost(read);
        Assert.InRange(allocated, 0, (long)MostPerByte * length + RefusalCost);
        Assert.InRange(took, TimeSpan.Zero, Frame);
    }

    private static byte[] Message(Action<BinaryWriter> records, bool end = true)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream, Encoding.UTF8);
        output.Write((byte)NrbfRecordType.SerializedStreamHeader);
        output.Write(1);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        records(output);
        if (end)
            output.Write((byte)NrbfRecordType.MessageEnd);
        output.Flush();
        return stream.ToArray();
    }

    private static void Library(this BinaryWriter output, int id, string name)
    {
        output.Write((byte)NrbfRecordType.BinaryLibrary);
        output.Write(id);
        output.Write(name);
    }

    private static void Reference(this BinaryWriter output, int id)
    {
        output.Write((byte)NrbfRecordType.MemberReference);
        output.Write(id);
    }

    /// <summary>A list's class as the framework describes it: its items, its size and its version.</summary>
    private static void ListClass(this BinaryWriter output, int id, string name, NrbfMemberKind items, string? detail)
    {
        output.Write((byte)NrbfRecordType.SystemClassWithMembersAndTypes);
        output.Write(id);
        output.Write(name);
        output.Write(3);
        output.Write("_items");
        output.Write("_size");
        output.Write("_version");
        output.Write((byte)items);
        output.Write((byte)NrbfMemberKind.Primitive);
        output.Write((byte)NrbfMemberKind.Primitive);
        if (detail != null)
            output.Write(detail);
        output.Write((byte)8);
        output.Write((byte)8);
    }
}
