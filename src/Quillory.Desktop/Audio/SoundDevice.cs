using Microsoft.Xna.Framework.Audio;

namespace Quillory.Desktop;

/// <summary>
/// The machine's sound output. Every clip is played from its file a piece at a time, so that the sound library holds
/// only what is about to be heard, and never the music whole.
/// </summary>
internal sealed class SoundDevice : IAudioDevice
{
    // Each is said once, not at every playing.
    private readonly HashSet<AudioClip> unreadable = [];

    private SoundDevice()
    {
    }

    /// <summary>Null when the machine has no sound output.</summary>
    public static SoundDevice? TryOpen()
    {
        Alsa.Hush();
        try
        {
            SoundEffect.Initialize();
            return new SoundDevice();
        }
        catch (NoAudioHardwareException)
        {
            EngineLog.Warning("There is no sound device; the game runs muted.");
            return null;
        }
    }

    public IVoice? CreateVoice(AudioClip clip, bool loop)
    {
        if (unreadable.Contains(clip))
            return null;
        try
        {
            return StreamedVoice.Open(clip, loop);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException
            or ArgumentException)
        {
            unreadable.Add(clip);
            EngineLog.Error($"The sound '{clip.Name}' cannot be read: {exception.Message}");
            return null;
        }
    }
}
