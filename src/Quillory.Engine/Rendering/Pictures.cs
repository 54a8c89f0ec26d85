/*
 * Decodes picture files with StbImageSharp and writes PNG files chunk by chunk itself. Decode
 * first reads the size alone, and for a PNG inflates the packed rows once as a trial, before the
 * full decode. EncodePng joins signature, header, compressed rows and end, while ReadSize takes
 * the size from a file's first bytes without decoding.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Quillory.Engine;

/// <summary>Turns picture files into textures and textures into PNG files.</summary>
public static class Pictures
{
    private const int LongestSide = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads a PNG, JPEG or GIF that may come from anywhere; null when it is none, or too large.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            // A null info fails the pattern too. The trial comes last, so it only gets sizes
            // within LongestSide.
            if (info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size
                || (bytes.AsSpan().StartsWith(PngSignature) && UnpacksBeyond(bytes, size.Width, size.Height)))
                return null;
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, ToPixels(image));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder has no exception type of its own.
            return null;
        }
    }

    public static byte[] EncodePng(this Texture texture)
    {
        const byte BitsPerChannel = 8;
        const byte ColourWithAlpha = 6;

        // The three zeros stand for deflate, the standard set of row filters and no interlacing.
        byte[] header =
            [.. BigEndian(texture.Width), .. BigEndian(texture.Height), BitsPerChannel, ColourWithAlpha, 0, 0, 0];
        return
        [
            .. PngSignature,
            .. Chunk([.. "IHDR"u8, .. header]),
            .. Chunk([.. "IDAT"u8, .. CompressRows(texture)]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    internal static (int Width, int Height) ReadSize(string pngPath)
    {
        // The signature takes 8 bytes, the chunk's length 4 and its type 4; the height is the last
        // 4 of the 24 bytes read.
        const int WidthOffset = 16;

        using var file = File.OpenRead(pngPath);
        Span<byte> header = stackalloc byte[WidthOffset + 8];
        file.ReadExactly(header);
        var width = BinaryPrimitives.ReadInt32BigEndian(header[WidthOffset..]);
        return (width, BinaryPrimitives.ReadInt32BigEndian(header[^4..]));
    }

    // The decoder unpacks whatever a PNG holds, and two megabytes can hold two gigabytes.
    private static bool UnpacksBeyond(byte[] png, int width, int height)
    {
        const int MostBytesPerPixel = 8;
        const int FilterBytesPerRow = 8;

        using var rows = new ZLibStream(PackedRows(png), CompressionMode.Decompress);
        // At the largest size this is (4096 * 8 + 8) * 4096 = 134,250,496, which fits an int. The
        // loop ends once the room is overspent, so a huge stream is not unpacked to its end.
        var room = (width * MostBytesPerPixel + FilterBytesPerRow) * height;
        var buffer = new byte[1 << 16];
        while (room >= 0 && rows.Read(buffer) is > 0 and var count)
            room -= count;
        return room < 0;
    }

    // A chunk is the length of its data, its type, the data and a checksum.
    private static MemoryStream PackedRows(ReadOnlySpan<byte> png)
    {
        var packed = new MemoryStream();
        // Data that runs out before IEND, or a length that does not fit, makes a slice throw,
        // which Decode turns into null.
        for (var chunk = png[PngSignature.Length..]; !chunk[4..].StartsWith("IEND"u8);)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            var data = chunk.Slice(8, length);
            if (chunk[4..].StartsWith("IDAT"u8))
                packed.Write(data);
            chunk = chunk[(length + 12)..];
        }

        packed.Position = 0;
        return packed;
    }

    private static Color32[] ToPixels(ImageResult image) => MemoryMarshal.Cast<byte, Color32>(image.Data).ToArray();

    private static byte[] CompressRows(Texture texture)
    {
        const byte Unfiltered = 0;

        var output = new MemoryStream();
        // The stream must be disposed before ToArray, as only then are the last compressed bytes
        // and the checksum written.
        using (var deflate = new ZLibStream(output, CompressionLevel.Fastest))
        {
            for (var row = 0; row < texture.Height; row++)
            {
                deflate.WriteByte(Unfiltered);
                deflate.Write(MemoryMarshal.AsBytes(texture.Pixels.AsSpan(row * texture.Width, texture.Width)));
            }
        }

        return output.ToArray();
    }

    /// <summary>
    /// The length leaves out the 4 type bytes, while the checksum covers them; IEND thus has length
    /// 0.
    /// </summary>
    private static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian(typeAndData.Length - 4), .. typeAndData, .. BigEndian((int)Crc32(typeAndData))];

    private static byte[] BigEndian(int value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static uint Crc32(byte[] bytes)
    {
        const uint Polynomial = 0xEDB88320;

        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // The product is the polynomial when the lowest bit is set and 0 otherwise, which
            // spares a branch.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (Polynomial * (crc & 1));
        }

        return ~crc;
    }
}
