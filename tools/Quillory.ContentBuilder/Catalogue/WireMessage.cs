/*
 * Builds one message by appending encoded fields to a byte list, so the fields stand in the order
 * of the calls. Numbers writes plain varints, while Texts and Messages turn their values into
 * bytes and leave the length prefix to Blocks. A nested message must be complete when it is handed
 * over, since its bytes are copied then.
 */
using System.Text;

namespace Quillory.ContentBuilder;

/// <summary>One message in the protocol-buffers wire format. Several values make a repeated field.</summary>
internal sealed class WireMessage
{
    private const int VarintType = 0;
    private const int LengthDelimitedType = 2;
    private const int TypeBits = 3;

    private readonly List<byte> _bytes = [];

    public WireMessage Numbers(int field, params IEnumerable<int> values)
    {
        foreach (var value in values)
        {
            WriteVarint((field << TypeBits) | VarintType);
            WriteVarint(value);
        }

        return this;
    }

    public WireMessage Texts(int field, params IEnumerable<string> values) =>
        Blocks(field, values.Select(Encoding.UTF8.GetBytes));

    public WireMessage Messages(int field, params IEnumerable<WireMessage> values) =>
        Blocks(field, values.Select(message => message.ToArray()));

    public byte[] ToArray() => [.. _bytes];

    private WireMessage Blocks(int field, IEnumerable<byte[]> blocks)
    {
        foreach (var block in blocks)
        {
            // The key holds the field number above the three type bits: field 2 gives (2 << 3) | 2
            // = 18.
            WriteVarint((field << TypeBits) | LengthDelimitedType);
            WriteVarint(block.Length);
            _bytes.AddRange(block);
        }

        return this;
    }

    /// <summary>
    /// Seven bits go into each byte, lowest first, and the high bit says that more follow: 300
    /// becomes AC 02. A negative value turns into a huge unsigned one and takes ten bytes.
    /// </summary>
    private void WriteVarint(long value)
    {
        var rest = (ulong)value;
        for (; rest >= 0x80; rest >>= 7)
        {
            _bytes.Add((byte)(rest | 0x80));
        }

        _bytes.Add((byte)rest);
    }
}
