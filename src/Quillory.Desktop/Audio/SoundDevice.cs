using Microsoft.Xna.Framework.Audio;

namespace Quillory.Desktop;

/// <summary>The machine's sound output. A clip is read when it is first played, and kept.</summary>
internal sealed class SoundDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, SoundEffect?> sounds = [];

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
        if (!sounds.TryGetValue(clip, out var sound))
            sounds[clip] = sound = Read(clip);
        return sound is null ? null : new Voice(sound.CreateInstance(), loop);
    }

    private static SoundEffect? Read(AudioClip clip)
    {
        try
        {
            return SoundEffect.FromFile(clip.FilePath);
        }
        catch (Exception exception)
        {
            // The reader has no exception type of its own for a damaged file.
            EngineLog.Error($"The sound '{clip.Name}' cannot be read: {exception.Message}");
            return null;
        }
    }
}
