using System.Buffers;
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Quillory.Desktop;

/// <summary>
/// One playing of a clip, read from its file a fraction of a second ahead. The sound library asks for the next piece
/// on the main thread, once a frame at most; a stall longer than the pieces queued is a gap, after which it plays on.
/// </summary>
internal sealed class StreamedVoice : IVoice
{
    // What the content builder writes: a RIFF header of 44 bytes, then 16-bit mono samples.
    private const int HeaderLength = 44;
    private const int FormatOffset = 20;
    private const int SampleRateOffset = 24;
    private const int BitsOffset = 34;
    private const int PlainSamples = 1;
    private const int BytesPerSample = 2;
    private const int SamplesPerPiece = 16384;

    // A power of two, which the pool lends at exactly that length.
    private const int PieceLength = SamplesPerPiece * BytesPerSample;

    // What MonoGame takes on every system: an octave either way.
    private const float LowestPitch = 0.5f;
    private const float HighestPitch = 2;

    private readonly FileStream file;
    private readonly DynamicSoundEffectInstance instance;
    private readonly bool loop;
    // A piece is lent for as long as the voice plays: every click of a button is a voice, and a piece of its own
    // would be 32 KiB of garbage each time, kept by the collector until a screen changes.
    private byte[]? piece = ArrayPool<byte>.Shared.Rent(PieceLength);
    private bool hasStarted;

    private StreamedVoice(FileStream file, int sampleRate, bool loop)
    {
        (this.file, this.loop) = (file, loop);
        instance = new DynamicSoundEffectInstance(sampleRate, AudioChannels.Mono);
        instance.BufferNeeded += (_, _) => SubmitNextPiece();
    }

    /// <summary>Throws an <see cref="InvalidDataException"/> for a file that is not such a clip.</summary>
    public static StreamedVoice Open(AudioClip clip, bool loop)
    {
        // Read a piece at a time, which a buffer of the stream's own would only copy.
        var file = new FileStream(clip.FilePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        try
        {
            Span<byte> header = stackalloc byte[HeaderLength];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadInt16LittleEndian(header[FormatOffset..]) != PlainSamples
                || (AudioChannels)BinaryPrimitives.ReadInt16LittleEndian(header[(FormatOffset + 2)..]) != AudioChannels.Mono
                || BinaryPrimitives.ReadInt16LittleEndian(header[BitsOffset..]) != 8 * BytesPerSample)
                throw new InvalidDataException("It is not of 16-bit mono samples.");
            return new StreamedVoice(file, BinaryPrimitives.ReadInt32LittleEndian(header[SampleRateOffset..]), loop);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Set(float volume, float pitch, bool paused)
    {
        instance.Volume = volume;
        instance.Pitch = MathF.Log2(Math.Clamp(pitch, LowestPitch, HighestPitch));

        // Resuming a sound that has run out would play it again.
        if (paused)
            instance.Pause();
        else if (!hasStarted)
            Start();
        else if (instance.State == SoundState.Paused)
            instance.Resume();
    }

    public void Dispose()
    {
        instance.Stop();
        instance.Dispose();
        file.Dispose();
        if (piece is not null)
            ArrayPool<byte>.Shared.Return(piece);
        piece = null;
    }

    private void Start()
    {
        hasStarted = true;
        SubmitNextPiece();
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // With every channel of the device busy, one more sound is not missed.
        }
    }

    // A clip that loops goes on from its first sample; one that does not ends with its last piece.
    private void SubmitNextPiece()
    {
        if (piece is null)
            return;

        var length = file.ReadAtLeast(piece.AsSpan(0, PieceLength), PieceLength, throwOnEndOfStream: false);
        while (loop && length < PieceLength)
        {
            file.Position = HeaderLength;
            var rest = piece.AsSpan(length, PieceLength - length);
            var more = file.ReadAtLeast(rest, rest.Length, throwOnEndOfStream: false);
            if (more == 0)
                break;
            length += more;
        }

        length -= length % BytesPerSample;
        if (length > 0)
            instance.SubmitBuffer(piece, 0, length);
    }
}
