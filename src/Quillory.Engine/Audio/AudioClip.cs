/*
 * Lists the WAV files of the sounds folder once, and finds clips in that list by exact,
 * case-sensitive file name without extension. A clip's length is worked out from its file only
 * when first asked for.
 */
using System.Buffers.Binary;

namespace Quillory.Engine;

/// <summary>A sound of the content folder: a RIFF file of 16-bit mono samples.</summary>
public sealed class AudioClip
{
    private const string Folder = "sounds";
    private const int HeaderLength = 44;
    private const int BytesPerSecondOffset = 28;

    private readonly Lazy<float> length;

    private AudioClip(string path)
    {
        FilePath = path;
        Name = Path.GetFileNameWithoutExtension(path);
        // Lazy keeps the result, and an exception too: a failed read is not tried again.
        length = new Lazy<float>(ReadLength);
    }

    public string Name { get; }

    public string FilePath { get; }

    /// <summary>In seconds.</summary>
    public float Length => length.Value;

    /// <summary>Every clip that ships with the game, in the order of their names.</summary>
    public static IReadOnlyList<AudioClip> All => field ??= FindAll();

    public static AudioClip? Find(string name) => All.FirstOrDefault(clip => clip.Name == name);

    private static AudioClip[] FindAll()
    {
        var folder = Path.Combine(App.Host.ContentFolder, Folder);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.wav").Order(StringComparer.Ordinal).Select(path => new AudioClip(path))]
            : [];
    }

    private float ReadLength()
    {
        using var file = File.OpenRead(FilePath);
        Span<byte> header = stackalloc byte[HeaderLength];
        // Throws when the file is shorter than the header.
        file.ReadExactly(header);
        var bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(header[BytesPerSecondOffset..]);
        // Everything after the header counts as samples: 88,244 bytes at 88,200 bytes per second
        // give (88,244 - 44) / 88,200 = 1 second.
        return (float)(file.Length - HeaderLength) / bytesPerSecond;
    }
}
