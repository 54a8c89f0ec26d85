namespace Quillory.Engine;

/// <summary>Plays a clip for as long as it runs. Volume, pitch and mute may change while it plays.</summary>
public sealed class AudioSource : Component
{
    private Playback? playback;

    public AudioClip? Clip { get; set; }

    /// <summary>Read when playing starts.</summary>
    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Mute { get; set; }

    public bool IsPlaying => playback is { HasEnded: false };

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            playback = Audio.Start(this, Clip, Loop);
    }

    /// <summary>Plays another clip once, beside whatever is playing.</summary>
    public void PlayOnce(AudioClip clip) => Audio.Start(this, clip, loop: false);

    public void Stop() => playback?.Stop();
}
