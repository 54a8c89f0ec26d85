using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <summary>
/// Reads a page of the atlas from the top, some rows at a time. The content builder writes pages as PNG files without
/// row filters, so that inflating is all there is to do: fast enough for the frame that first shows a sprite.
/// </summary>
public sealed class PageReader : IDisposable
{
    private const int SignatureLength = 8;
    private const int ChunkHeadLength = 8;
    private const int ChecksumLength = 4;
    private const int Unfiltered = 0;

    private readonly ZLibStream rows;
    private readonly int width;

    internal PageReader(string path, int width)
    {
        this.width = width;
        var file = File.ReadAllBytes(path);
        var length = 0;
        for (var chunk = file.AsSpan(SignatureLength); !chunk.IsEmpty;)
        {
            var data = chunk.Slice(ChunkHeadLength, BinaryPrimitives.ReadInt32BigEndian(chunk));
            if (chunk[sizeof(int)..].StartsWith("IDAT"u8))
            {
                // The pieces of the compressed picture are joined at the start of the same buffer.
                data.CopyTo(file.AsSpan(length));
                length += data.Length;
            }

            chunk = chunk[(ChunkHeadLength + data.Length + ChecksumLength)..];
        }

        rows = new ZLibStream(new MemoryStream(file, 0, length), CompressionMode.Decompress);
    }

    /// <summary>Fills <paramref name="pixels"/> with the next whole rows.</summary>
    public void Read(Span<Color32> pixels)
    {
        for (; !pixels.IsEmpty; pixels = pixels[width..])
        {
            if (rows.ReadByte() != Unfiltered)
                throw new InvalidDataException("A page of the atlas is not as the content builder writes it.");
            rows.ReadExactly(MemoryMarshal.AsBytes(pixels[..width]));
        }
    }

    public void Dispose() => rows.Dispose();
}
