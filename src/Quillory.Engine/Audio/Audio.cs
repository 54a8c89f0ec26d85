/*
 * Keeps the list of running playbacks, which sources fill through Start. Advance moves each one
 * on, passes changed settings to its voice and drops those that have ended. Pause and suspension
 * are separate flags, so lifting one does not release sounds that the other still holds.
 */
namespace Quillory.Engine;

/// <summary>What all audio sources share.</summary>
public static class Audio
{
    private static readonly List<Playback> Playing = [];
    private static bool isSuspended;

    /// <summary>Scales the volume of every source.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    private static bool IsHeld => Paused || isSuspended;

    internal static Playback Start(AudioSource source, AudioClip clip, bool loop)
    {
        var playback = new Playback(source, clip, loop);
        playback.Apply(IsHeld);
        Playing.Add(playback);
        return playback;
    }

    internal static void Advance()
    {
        foreach (var playback in Playing)
        {
            // Called with zero even while held, so that a sound whose source no longer runs still
            // ends.
            playback.Advance(IsHeld ? 0 : Clock.RealDelta);
            playback.Apply(IsHeld);
        }

        Playing.RemoveAll(static playback => playback.HasEnded);
    }

    internal static void SetSuspended(bool suspended)
    {
        isSuspended = suspended;
        foreach (var playback in Playing)
            playback.Apply(IsHeld);
    }
}
