using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Quillory.Engine;

/// <summary>Turns picture files into textures and textures into PNG files.</summary>
public static class Pictures
{
    private const int LongestSide = 4096;

    /// <summary>Reads a PNG, JPEG or GIF that may come from anywhere; null when it is none, or too large.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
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

        byte[] header =
            [.. BigEndian(texture.Width), .. BigEndian(texture.Height), BitsPerChannel, ColourWithAlpha, 0, 0, 0];
        return
        [
            0x89, .. "PNG\r\n\u001a\n"u8,
            .. Chunk([.. "IHDR"u8, .. header]),
            .. Chunk([.. "IDAT"u8, .. CompressRows(texture)]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    internal static (int Width, int Height) ReadSize(string pngPath)
    {
        const int WidthOffset = 16;

        using var file = File.OpenRead(pngPath);
        Span<byte> header = stackalloc byte[WidthOffset + 8];
        file.ReadExactly(header);
        var width = BinaryPrimitives.ReadInt32BigEndian(header[WidthOffset..]);
        return (width, BinaryPrimitives.ReadInt32BigEndian(header[^4..]));
    }

    private static Color32[] ToPixels(ImageResult image) => MemoryMarshal.Cast<byte, Color32>(image.Data).ToArray();

    private static byte[] CompressRows(Texture texture)
    {
        const byte Unfiltered = 0;

        var output = new MemoryStream();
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
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (Polynomial * (crc & 1));
        }

        return ~crc;
    }
}
