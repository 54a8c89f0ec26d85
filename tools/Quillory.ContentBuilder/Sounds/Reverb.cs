/*
 * Adds reverberation to a buffer in place. Add feeds the dry samples through parallel echo loops
 * that sum into a separate room buffer, smears that buffer in three passes, and mixes it back in.
 * The buffer is never lengthened, so the caller must leave space for the tail at its end.
 */
namespace Quillory.ContentBuilder;

/// <summary>A small, soft room: echoes of unrelated lengths that grow duller as they fade, then smeared.</summary>
internal static class Reverb
{
    /// <summary>After this long nothing of the room is left in 16-bit samples.</summary>
    public const double TailSeconds = 2.5;

    private const double SecondsToFallSixtyDecibels = 1.3;
    private const double DullingHertz = 3500;
    private const double SmearFeedback = 0.6;

    private static readonly double[] EchoSeconds = [0.0293, 0.0331, 0.0379, 0.0419, 0.0467, 0.0523, 0.0587, 0.0641];
    private static readonly double[] SmearSeconds = [0.0113, 0.0071, 0.0029];

    public static void Add(double[] samples, int sampleRate, double amount)
    {
        var room = new double[samples.Length];
        foreach (var seconds in EchoSeconds)
        {
            AddEcho(samples, room, sampleRate, seconds);
        }

        foreach (var seconds in SmearSeconds)
        {
            Smear(room, (int)(seconds * sampleRate));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            // Echoes of unrelated lengths add up by power, so the sum is divided by the square
            // root of their number.
            samples[i] += room[i] * amount / Math.Sqrt(EchoSeconds.Length);
        }
    }

    private static void AddEcho(double[] samples, double[] room, int sampleRate, double seconds)
    {
        var delay = new double[(int)(seconds * sampleRate)];
        // The loss per trip is set so that any delay falls to 0.001, or 60 decibels, in 1.3
        // seconds. A delay of 0.0293 seconds keeps about 0.856 each time round.
        var feedback = Math.Pow(0.001, seconds / SecondsToFallSixtyDecibels);
        // The share of the way the echo moves towards its input per sample, which makes a low-pass
        // filter: about 0.39 at 44100 Hz.
        var follow = 1 - Math.Exp(-Math.Tau * DullingHertz / sampleRate);
        var echo = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            // The slot still holds what was written one delay ago; it must be read before it is
            // overwritten.
            ref var slot = ref delay[i % delay.Length];
            echo += (slot - echo) * follow;
            slot = samples[i] + echo * feedback;
            room[i] += echo;
        }
    }

    /// <summary>
    /// An all-pass filter: it spreads sound out in time but leaves the level of each frequency as
    /// it was.
    /// </summary>
    private static void Smear(double[] samples, int length)
    {
        var delay = new double[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref delay[i % length];
            var fed = samples[i] + slot * SmearFeedback;
            (samples[i], slot) = (slot - fed * SmearFeedback, fed);
        }
    }
}
