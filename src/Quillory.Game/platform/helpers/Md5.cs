using System.Buffers.Binary;

namespace Corvelle;

/// <summary>
/// The MD5 digest, for the ids that the platform derives at every start. The system's own would load the whole
/// cryptography library into the process, several mebibytes, for sixteen bytes that protect nothing.
/// </summary>
public static class Md5
{
    private const int BlockLength = 64;
    private const int LengthField = 8;

    private static readonly int[] Shifts =
    [
        7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22,
        5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20,
        4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23,
        6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21,
    ];

    // The integer parts of 2^32 times the sines of 1 to 64, as the algorithm defines them.
    private static readonly uint[] Sines = Enumerable.Range(1, BlockLength)
        .Select(i => (uint)(long)Math.Floor(Math.Abs(Math.Sin(i)) * 4294967296.0))
        .ToArray();

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        // The message, a one bit, zeros, and its length in bits, to a whole number of blocks.
        var padded = new byte[(data.Length + LengthField) / BlockLength * BlockLength + BlockLength];
        data.CopyTo(padded);
        padded[data.Length] = 0x80;
        BinaryPrimitives.WriteUInt64LittleEndian(padded.AsSpan(^LengthField), (ulong)data.Length * 8);

        uint a0 = 0x67452301, b0 = 0xefcdab89, c0 = 0x98badcfe, d0 = 0x10325476;
        Span<uint> words = stackalloc uint[BlockLength / 4];
        for (var block = 0; block < padded.Length; block += BlockLength)
        {
            for (var i = 0; i < words.Length; i++)
                words[i] = BinaryPrimitives.ReadUInt32LittleEndian(padded.AsSpan(block + 4 * i));

            var (a, b, c, d) = (a0, b0, c0, d0);
            for (var step = 0; step < BlockLength; step++)
            {
                var (f, word) = (step / 16) switch
                {
                    0 => ((b & c) | (~b & d), step),
                    1 => ((d & b) | (~d & c), (5 * step + 1) % 16),
                    2 => (b ^ c ^ d, (3 * step + 5) % 16),
                    _ => (c ^ (b | ~d), 7 * step % 16),
                };
                var rotated = b + BitOperations.RotateLeft(a + f + Sines[step] + words[word], Shifts[step]);
                (a, b, c, d) = (d, rotated, b, c);
            }

            (a0, b0, c0, d0) = (a0 + a, b0 + b, c0 + c, d0 + d);
        }

        var digest = new byte[16];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, a0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), b0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), c0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), d0);
        return digest;
    }
}
