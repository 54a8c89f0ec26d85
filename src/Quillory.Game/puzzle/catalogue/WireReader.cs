/*
 * Reads one message from front to back over a span. NextField splits a tag into the field number
 * and the wire type, which is kept for the value that follows, so one read or skip must come after
 * each successful call. Reads end in Take, which checks the length and shortens the unread rest.
 * ReadMessage gives a nested message its own reader, which cannot run past that message's end.
 */
using System.Buffers.Binary;
using System.Text;

/// <summary>
/// Walks the fields of one protocol-buffers message. After each <see cref="NextField"/> the caller reads or skips
/// the value. Malformed bytes fail with <see cref="InvalidDataException"/>.
/// </summary>
internal ref struct WireReader(ReadOnlySpan<byte> message)
{
    private const int WireTypeBits = 3;
    private const ulong MaxFieldNumber = (1 << 29) - 1;

    private ReadOnlySpan<byte> rest = message;
    private WireType wireType;

    private enum WireType
    {
        Varint,
        Fixed64,
        LengthDelimited,
        GroupStart,
        GroupEnd,
        Fixed32,
    }

    public bool NextField(out int number)
    {
        number = 0;
        if (rest.IsEmpty)
            return false;

        var tag = ReadVarint();
        // Tag 10, for example, is binary 1010: shifted by three it gives field 1, and its low
        // three bits give 2, LengthDelimited. The range check also keeps the cast to int from
        // overflowing.
        if (tag >> WireTypeBits is 0 or > MaxFieldNumber)
            throw new InvalidDataException("A field has no valid number.");
        number = (int)(tag >> WireTypeBits);
        wireType = (WireType)(tag & ((1 << WireTypeBits) - 1));
        return true;
    }

    /// <summary>
    /// Keeps the low 32 bits. A negative number is stored as a 64-bit varint, so 64 set bits come
    /// back as -1.
    /// </summary>
    public int ReadInt32() => (int)ReadInteger();

    public bool ReadBool() => ReadInteger() != 0;

    /// <summary>Adds one occurrence of a repeated integer: a packed run, or a single value.</summary>
    public void ReadInt32s(List<int> values)
    {
        if (wireType != WireType.LengthDelimited)
        {
            values.Add(ReadInt32());
            return;
        }

        // A packed run holds no tags, so its varints are read directly: the bytes 05 AC 02 add 5
        // and 300.
        var run = ReadMessage();
        while (!run.rest.IsEmpty)
            values.Add((int)run.ReadVarint());
    }

    public string ReadString() => Encoding.UTF8.GetString(ReadDelimited());

    public WireReader ReadMessage() => new(ReadDelimited());

    /// <summary>Skips the value; a group is skipped with all that it holds.</summary>
    public void Skip()
    {
        var openGroups = 0;
        // A plain value takes one pass; a group loops until its end brings the count back to zero.
        // A group end with no open group falls through to ReadInteger, which throws.
        do
        {
            if (wireType == WireType.GroupStart)
                openGroups++;
            else if (wireType == WireType.GroupEnd && openGroups > 0)
                openGroups--;
            else if (wireType == WireType.LengthDelimited)
                ReadDelimited();
            else
                ReadInteger();
        }
        while (openGroups > 0 && NextField(out _));

        if (openGroups > 0)
            throw Truncated();
    }

    private long ReadInteger() => wireType switch
    {
        WireType.Varint => (long)ReadVarint(),
        WireType.Fixed32 => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int))),
        WireType.Fixed64 => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long))),
        _ => throw UnexpectedWireType(),
    };

    private ReadOnlySpan<byte> ReadDelimited() =>
        wireType == WireType.LengthDelimited ? Take(ReadVarint()) : throw UnexpectedWireType();

    /// <summary>Seven bits to a byte, lowest first; the top bit says that more follow.</summary>
    private ulong ReadVarint()
    {
        ulong value = 0;
        // Shifts run from 0 to 63, ten bytes at most; a tenth byte that announces another one
        // fails.
        for (var shift = 0; shift < 64; shift += 7)
        {
            var part = Take(1)[0];
            value |= (ulong)(part & 0x7F) << shift;
            if (part < 0x80)
                return value;
        }
        throw new InvalidDataException("An integer is longer than 64 bits.");
    }

    private ReadOnlySpan<byte> Take(ulong length)
    {
        // Compared before the casts below, because a huge length could turn negative or small as
        // an int.
        if (length > (ulong)rest.Length)
            throw Truncated();

        var taken = rest[..(int)length];
        rest = rest[(int)length..];
        return taken;
    }

    private static InvalidDataException Truncated() => new("The message ends inside a field.");

    private readonly InvalidDataException UnexpectedWireType() => new($"Unexpected wire type {(int)wireType}.");
}
