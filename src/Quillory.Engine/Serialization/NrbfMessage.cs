using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

namespace Quillory.Engine;

/// <summary>
/// The records of one MS-NRBF stream, read into <see cref="NrbfRecord"/>s with every reference resolved. No type is
/// looked up or built here, and the room made for members and items is paid for by the input's bytes. Whatever is
/// wrong with the bytes, the failure is a <see cref="SerializationException"/>.
/// </summary>
internal sealed class NrbfMessage
{
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte SingleArray = 0;
    private const byte JaggedArray = 1;
    private const ulong DateTicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const string ObjectName = "System.Object";
    private const string StringName = "System.String";
    private const int NoId = 0;

    // Every member of a record and every item of an array takes a byte at least, but a run of nulls takes a few bytes
    // for any number of items. So the room made for members and items in all is held to this much per byte.
    private const int SlotsPerByte = 3;

    // Bytes that are not UTF-8 fail, rather than come back as other text.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] bytes;
    private readonly int end;
    private readonly Dictionary<int, object> objects = [];
    private readonly Dictionary<int, NrbfShape> shapes = [];
    private readonly HashSet<int> libraries = [];
    private readonly List<(object?[] Holder, int Index, int Id)> references = [];
    private int position;
    private long slotsLeft;
    private long membersAhead;

    private NrbfMessage(ArraySegment<byte> input)
    {
        bytes = input.Array ?? [];
        (position, end) = (input.Offset, input.Offset + input.Count);
        slotsLeft = (long)input.Count * SlotsPerByte;
    }

    /// <summary>The root object: a record, a string or a primitive.</summary>
    public static object Read(ArraySegment<byte> input) => new NrbfMessage(input).ReadAll();

    private static SerializationException Malformed(string problem) => new($"The stream is malformed: {problem}");

    private object ReadAll()
    {
        if (ReadRecordType() != NrbfRecordType.SerializedStreamHeader)
            throw Malformed("it has no header.");
        var rootId = ReadInt32();
        _ = ReadInt32(); // the id of remoting headers, which are not read
        if (ReadInt32() != MajorVersion || ReadInt32() != MinorVersion)
            throw Malformed("its version is not 1.0.");

        for (var type = ReadRecordType(); type != NrbfRecordType.MessageEnd; type = ReadRecordType())
        {
            if (type == NrbfRecordType.BinaryLibrary)
                ReadLibrary();
            else
                _ = ReadObject(type);
        }

        foreach (var (holder, index, id) in references)
        {
            holder[index] = objects.TryGetValue(id, out var target)
                ? target
                : throw Malformed($"nothing has the id {id}.");
        }
        return objects.TryGetValue(rootId, out var root) ? root : throw Malformed("its root is missing.");
    }

    /// <summary>A record that stands where a value of a member or an item of an array of this kind belongs.</summary>
    private object? ReadValue(NrbfRecordType type, NrbfMemberKind kind)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (!Holds(kind, type))
            throw Malformed($"a record of kind {(byte)type} stands where a {kind} belongs.");
        return type switch
        {
            NrbfRecordType.ObjectNull => null,
            NrbfRecordType.MemberReference => new Reference(ReadInt32()),
            NrbfRecordType.MemberPrimitiveTyped => ReadPrimitive(ReadPrimitiveCode()),
            _ => ReadObject(type),
        };
    }

    /// <summary>
    /// Whether a record of this type may stand where a value of this kind is declared. A null or a reference may stand
    /// anywhere; what a reference points at is checked where it is built.
    /// </summary>
    private static bool Holds(NrbfMemberKind kind, NrbfRecordType type) =>
        type is NrbfRecordType.ObjectNull or NrbfRecordType.MemberReference || kind switch
        {
            NrbfMemberKind.String => type == NrbfRecordType.BinaryObjectString,
            NrbfMemberKind.StringArray => type is NrbfRecordType.ArraySingleString or NrbfRecordType.BinaryArray,
            NrbfMemberKind.ObjectArray => type is NrbfRecordType.ArraySingleObject or NrbfRecordType.BinaryArray,
            NrbfMemberKind.PrimitiveArray => type is NrbfRecordType.ArraySinglePrimitive or NrbfRecordType.BinaryArray,
            _ => true,
        };

    private object ReadObject(NrbfRecordType type) => type switch
    {
        // No writer that we read leaves out the types of a class's members.
        NrbfRecordType.ClassWithId => ReadClassWithId(),
        NrbfRecordType.SystemClassWithMembersAndTypes => ReadClass(isSystem: true),
        NrbfRecordType.ClassWithMembersAndTypes => ReadClass(isSystem: false),
        NrbfRecordType.BinaryObjectString => Register(ReadInt32(), ReadString()),
        NrbfRecordType.BinaryArray => ReadBinaryArray(),
        NrbfRecordType.ArraySinglePrimitive => ReadPrimitiveArray(ReadInt32(), ReadLength(), ReadPrimitiveCode()),
        NrbfRecordType.ArraySingleObject =>
            ReadObjectArray(ReadInt32(), ReadLength(), ObjectName + "[]", NrbfMemberKind.Object),
        NrbfRecordType.ArraySingleString =>
            ReadObjectArray(ReadInt32(), ReadLength(), StringName + "[]", NrbfMemberKind.String),
        _ => throw Malformed($"a record of kind {(byte)type} stands where an object belongs."),
    };

    private object ReadClass(bool isSystem)
    {
        var id = ReadInt32();
        var name = ReadString();
        var count = ReadInt32();
        if (count < 0 || count > end - position)
            throw Malformed($"{NrbfRefusal.Quote(name)} claims {count} members.");

        var names = new string[count];
        for (var i = 0; i < count; i++)
            names[i] = ReadString();
        var kinds = new NrbfMemberKind[count];
        for (var i = 0; i < count; i++)
            kinds[i] = ReadKind();
        var codes = new byte[count];
        for (var i = 0; i < count; i++)
            codes[i] = ReadKindDetail(kinds[i]).Code;
        if (!isSystem)
            ReadLibraryId();

        var shape = new NrbfShape(name, isSystem, names, kinds, codes);
        return shapes.TryAdd(id, shape) ? ReadMembers(id, shape) : throw Malformed($"two records have the id {id}.");
    }

    private object ReadClassWithId()
    {
        var id = ReadInt32();
        var describedAt = ReadInt32();
        return shapes.TryGetValue(describedAt, out var shape)
            ? ReadMembers(id, shape)
            : throw Malformed($"no class is described at {describedAt}.");
    }

    /// <summary>
    /// Each member takes a byte at least, so the members of this record and of those around it that are still to come
    /// must fit in the bytes left, before room is made for them.
    /// </summary>
    private object ReadMembers(int id, NrbfShape shape)
    {
        var count = Claim(shape.Kinds.Length, "members");
        membersAhead += count;
        if (membersAhead > end - position)
            throw Malformed($"its records claim {membersAhead} members in {end - position} bytes.");

        var values = new object?[count];
        for (var i = 0; i < values.Length; i++)
        {
            membersAhead--;
            Place(values, i, shape.Kinds[i] == NrbfMemberKind.Primitive
                ? ReadPrimitive(shape.Codes[i])
                : ReadValue(ReadRecordTypePastLibraries(), shape.Kinds[i]));
        }
        return Register(id, Unwrap(shape, values) ?? new NrbfClassRecord(shape, values));
    }

    /// <summary>A primitive stored as a class of its own, as the root of a message is.</summary>
    private static object? Unwrap(NrbfShape shape, object?[] values)
    {
        if (!shape.IsSystem || NrbfPrimitives.Named(shape.TypeName) is not { } type)
            return null;

        object? value = type switch
        {
            _ when type == typeof(DateTime) => Member("dateData") is ulong data ? ToDate(data) : null,
            _ when type == typeof(TimeSpan) => Member("_ticks") is long ticks ? new TimeSpan(ticks) : null,
            _ when type == typeof(decimal) =>
                (Member("lo"), Member("mid"), Member("hi"), Member("flags")) is (int lo, int mid, int high, int flags)
                    ? new decimal([lo, mid, high, flags])
                    : null,
            _ => Member("m_value") is { } stored && stored.GetType() == type ? stored : null,
        };
        return value ?? throw Malformed($"a {shape.TypeName} lacks its value.");

        object? Member(string name) => Array.IndexOf(shape.MemberNames, name) is >= 0 and var at ? values[at] : null;
    }

    private NrbfArrayRecord ReadBinaryArray()
    {
        var id = ReadInt32();
        var arrayType = ReadByte();
        if (arrayType is not (SingleArray or JaggedArray) || ReadInt32() != 1)
            throw Malformed("an array has several dimensions or bounds of its own.");
        var length = ReadLength();
        var kind = ReadKind();
        var (code, name) = ReadKindDetail(kind);
        var element = kind switch
        {
            NrbfMemberKind.Primitive => NrbfPrimitives.TypeOf(code)!.FullName!,
            NrbfMemberKind.String => StringName,
            NrbfMemberKind.Object => ObjectName,
            NrbfMemberKind.ObjectArray => ObjectName + "[]",
            NrbfMemberKind.StringArray => StringName + "[]",
            NrbfMemberKind.PrimitiveArray => NrbfPrimitives.TypeOf(code)!.FullName + "[]",
            _ => name!,
        };
        // The items of a jagged array are arrays themselves.
        if (arrayType == JaggedArray && !element.EndsWith("[]", StringComparison.Ordinal))
            throw Malformed($"the items of a jagged array are {NrbfRefusal.Quote(element)}.");
        return kind == NrbfMemberKind.Primitive
            ? ReadPrimitiveArray(id, length, code)
            : ReadObjectArray(id, length, element + "[]", kind);
    }

    private NrbfArrayRecord ReadPrimitiveArray(int id, int length, byte code)
    {
        // Every item takes a byte at least.
        if (length > end - position)
            throw Malformed("an array is cut short.");

        var type = NrbfPrimitives.TypeOf(code)!;
        Array items;
        if (type == typeof(byte))
        {
            items = Take(length).ToArray();
        }
        else
        {
            items = Array.CreateInstance(type, length);
            for (var i = 0; i < length; i++)
                items.SetValue(ReadPrimitive(code), i);
        }
        return (NrbfArrayRecord)Register(id, new NrbfArrayRecord(type.FullName + "[]", items));
    }

    private NrbfArrayRecord ReadObjectArray(int id, int length, string name, NrbfMemberKind kind)
    {
        var items = new object?[length];
        for (var i = 0; i < length;)
        {
            var type = ReadRecordTypePastLibraries();
            if (type is NrbfRecordType.ObjectNullMultiple256 or NrbfRecordType.ObjectNullMultiple)
            {
                var nulls = type == NrbfRecordType.ObjectNullMultiple256 ? ReadByte() : ReadInt32();
                if (nulls < 1 || nulls > length - i)
                    throw Malformed("a run of nulls overruns its array.");
                i += nulls;
            }
            else
            {
                Place(items, i++, ReadValue(type, kind));
            }
        }
        return (NrbfArrayRecord)Register(id, new NrbfArrayRecord(name, items));
    }

    /// <summary>A reference is filled in once every record has been read, since it may point further on.</summary>
    private void Place(object?[] holder, int index, object? value)
    {
        if (value is Reference reference)
            references.Add((holder, index, reference.Id));
        else
            holder[index] = value;
    }

    /// <summary>Records and libraries share one space of ids, in which 0 stands for none.</summary>
    private object Register(int id, object value) =>
        id != NoId && !libraries.Contains(id) && objects.TryAdd(id, value)
            ? value
            : throw Malformed($"the id {id} is none or taken.");

    private void ReadLibrary()
    {
        var id = ReadInt32();
        _ = ReadString(); // never compared
        if (id == NoId || objects.ContainsKey(id) || shapes.ContainsKey(id) || !libraries.Add(id))
            throw Malformed($"the id {id} is none or taken.");
    }

    /// <summary>A library is named before any class in it.</summary>
    private void ReadLibraryId()
    {
        var id = ReadInt32();
        if (!libraries.Contains(id))
            throw Malformed($"no library has the id {id}.");
    }

    private int ReadLength() => Claim(ReadInt32(), "items");

    /// <summary>Room for members or items, which is made before they are read.</summary>
    private int Claim(int slots, string what)
    {
        slotsLeft -= slots;
        return slots >= 0 && slotsLeft >= 0
            ? slots
            : throw Malformed($"it claims more {what} than its bytes can hold.");
    }

    private NrbfMemberKind ReadKind() =>
        ReadByte() is var kind && kind <= (byte)NrbfMemberKind.PrimitiveArray
            ? (NrbfMemberKind)kind
            : throw Malformed($"{kind} is not a kind of member.");

    /// <summary>What follows a member's kind: the primitive's code, or the class's name and library.</summary>
    private (byte Code, string? Name) ReadKindDetail(NrbfMemberKind kind)
    {
        switch (kind)
        {
            case NrbfMemberKind.Primitive or NrbfMemberKind.PrimitiveArray:
                return (ReadPrimitiveCode(), null);
            case NrbfMemberKind.SystemClass:
                return (0, ReadString());
            case NrbfMemberKind.Class:
                var name = ReadString();
                ReadLibraryId();
                return (0, name);
            default:
                return (0, null);
        }
    }

    private byte ReadPrimitiveCode() =>
        ReadByte() is var code && NrbfPrimitives.TypeOf(code) != null
            ? code
            : throw Malformed($"{code} is not a primitive type.");

    private object ReadPrimitive(byte code) => code switch
    {
        1 => ReadByte() != 0,
        2 => ReadByte(),
        3 => ReadChar(),
        5 => decimal.TryParse(ReadString(), NumberStyles.Number, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Malformed("a decimal is not a number."),
        6 => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double))),
        7 => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short))),
        8 => ReadInt32(),
        9 => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long))),
        10 => (sbyte)ReadByte(),
        11 => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float))),
        12 => new TimeSpan(BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)))),
        13 => ToDate(BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)))),
        14 => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort))),
        15 => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint))),
        16 => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong))),
        _ => throw Malformed($"{code} is not a primitive type."),
    };

    /// <summary>Ticks and kind as the date holds them, so that a local time keeps its daylight-saving flag.</summary>
    private static DateTime ToDate(ulong data) =>
        (data & DateTicksMask) <= (ulong)DateTime.MaxValue.Ticks
            ? Unsafe.As<ulong, DateTime>(ref data)
            : throw Malformed("a date is out of range.");

    /// <summary>One UTF-16 unit, stored in UTF-8.</summary>
    private char ReadChar()
    {
        var rest = bytes.AsSpan(position, end - position);
        if (Rune.DecodeFromUtf8(rest, out var rune, out var length) != OperationStatus.Done || !rune.IsBmp)
            throw Malformed("a character is not one UTF-16 unit in UTF-8.");
        position += length;
        return (char)rune.Value;
    }

    /// <summary>UTF-8, after its length in bytes in seven-bit groups.</summary>
    private string ReadString()
    {
        long length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var group = ReadByte();
            length |= (long)(group & 0x7F) << shift;
            if (group < 0x80)
            {
                return length <= int.MaxValue
                    ? Utf8.GetString(Take((int)length))
                    : throw Malformed("a string is too long.");
            }
        }
        throw Malformed("a string's length runs on.");
    }

    private NrbfRecordType ReadRecordType() => (NrbfRecordType)ReadByte();

    /// <summary>A library may be named just before the record that first needs it, which is one that names a type.</summary>
    private NrbfRecordType ReadRecordTypePastLibraries()
    {
        var type = ReadRecordType();
        if (type != NrbfRecordType.BinaryLibrary)
            return type;
        for (; type == NrbfRecordType.BinaryLibrary; type = ReadRecordType())
            ReadLibrary();
        return type is NrbfRecordType.ObjectNull or NrbfRecordType.ObjectNullMultiple256
            or NrbfRecordType.ObjectNullMultiple or NrbfRecordType.MemberReference
            or NrbfRecordType.MemberPrimitiveTyped or NrbfRecordType.BinaryObjectString
            ? throw Malformed($"a library is named before a record of kind {(byte)type}, which names no type.")
            : type;
    }

    private byte ReadByte() => Take(1)[0];

    private int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    private ReadOnlySpan<byte> Take(int length)
    {
        if (length > end - position)
            throw Malformed("it ends too soon.");
        var taken = bytes.AsSpan(position, length);
        position += length;
        return taken;
    }

    private sealed record Reference(int Id);
}
