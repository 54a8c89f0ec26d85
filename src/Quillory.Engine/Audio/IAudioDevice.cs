namespace Quillory.Engine;

public interface IAudioDevice
{
    /// <summary>Makes a silent, paused voice for the clip; null when the device has none to spare.</summary>
    IVoice? CreateVoice(AudioClip clip, bool loop);
}
