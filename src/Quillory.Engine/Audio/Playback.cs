namespace Quillory.Engine;

/// <summary>
/// One playing of a clip. It keeps its own time, so that the game behaves alike with and without a device.
/// </summary>
internal sealed class Playback(AudioSource source, AudioClip clip, bool loop)
{
    private readonly IVoice? voice = App.Host.AudioDevice?.CreateVoice(clip, loop);
    private (float Volume, float Pitch, bool Paused)? applied;
    private float position;

    public bool HasEnded { get; private set; }

    public void Advance(float seconds)
    {
        // The device starts a little later than the clock; the clip's tail must not be cut for that.
        const float DeviceLag = 0.05f;

        position += seconds * source.Pitch;
        if (!source.IsRunning || (!loop && position >= clip.Length + DeviceLag))
            Stop();
    }

    public void Apply(bool paused)
    {
        var wanted =
            (Volume: source.Mute ? 0 : Maths.Clamp01(source.Volume * Audio.Volume), source.Pitch, Paused: paused);
        if (HasEnded || wanted == applied)
            return;
        applied = wanted;
        voice?.Set(wanted.Volume, wanted.Pitch, wanted.Paused);
    }

    public void Stop()
    {
        if (!HasEnded)
            voice?.Dispose();
        HasEnded = true;
    }
}
