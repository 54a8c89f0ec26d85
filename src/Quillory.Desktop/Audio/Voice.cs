using Microsoft.Xna.Framework.Audio;

namespace Quillory.Desktop;

internal sealed class Voice : IVoice
{
    // What MonoGame takes on every system: an octave either way.
    private const float LowestPitch = 0.5f;
    private const float HighestPitch = 2;

    private readonly SoundEffectInstance instance;
    private bool hasStarted;

    public Voice(SoundEffectInstance instance, bool loop)
    {
        this.instance = instance;
        instance.IsLooped = loop;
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
    }

    private void Start()
    {
        hasStarted = true;
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // With every channel of the device busy, one more sound is not missed.
        }
    }
}
