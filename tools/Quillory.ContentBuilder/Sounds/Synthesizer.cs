namespace Quillory.ContentBuilder;

/// <summary>Plays a score into samples between -1 and 1.</summary>
public sealed class Synthesizer(int sampleRate)
{
    private const double FadeOutSeconds = 0.02;
    private const double InaudibleShare = 0.003;

    /// <summary>Overtones above this share of the sample rate are left out; they would fold back as noise.</summary>
    private const double HighestPitchShare = 0.45;

    public double[] Play(Score score)
    {
        var samples = new double[ToSamples(score.Notes.Max(note => note.End) + Reverb.TailSeconds)];
        foreach (var note in score.Notes)
        {
            var span = samples.AsSpan(ToSamples(note.Start), ToSamples(note.End - note.Start));
            if (note.Voice.Overtones.Length == 0)
            {
                AddNoise(span, note);
            }
            else
            {
                AddTone(span, note);
            }
        }

        Reverb.Add(samples, sampleRate, score.Room);
        samples = score.LoopSeconds is { } seconds ? WrapAround(samples, ToSamples(seconds)) : EndInSilence(samples);
        var gain = score.Peak / samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    private void AddTone(Span<double> samples, Note note)
    {
        var highest = Math.Max(note.FirstHertz, note.LastHertz);
        foreach (var (ratio, startLevel, decay) in note.Voice.Overtones)
        {
            if (highest * ratio > sampleRate * HighestPitchShare)
            {
                continue;
            }

            var (phase, level, fall) = (0.0, startLevel, Math.Exp(-1 / (decay * sampleRate)));
            for (var i = 0; i < samples.Length; i++, level *= fall)
            {
                var time = (double)i / sampleRate;
                samples[i] += Math.Sin(phase) * level * note.EnvelopeAt(time);
                phase += Math.Tau * ratio * note.HertzAt(time) / sampleRate;
            }
        }
    }

    // White noise through a band-pass filter that follows the note's pitch.
    private void AddNoise(Span<double> samples, Note note)
    {
        const double bandwidth = 0.3;
        const int seed = 1;
        var random = new Random(seed);
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / sampleRate;
            var tuning = 2 * Math.Sin(Math.PI * note.HertzAt(time) / sampleRate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - bandwidth * band);
            samples[i] += band * note.EnvelopeAt(time);
        }
    }

    // What still rings at the end of a loop sounds on over its beginning, so the seam is like any other moment.
    private static double[] WrapAround(double[] samples, int length)
    {
        var loop = new double[length];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        // The loop opens on the last zero crossing before its first beat, or starting it would click.
        var start = length - 1;
        while (start > 0 && loop[start] * loop[start - 1] > 0)
        {
            start--;
        }

        return [.. loop[start..], .. loop[..start]];
    }

    private double[] EndInSilence(double[] samples)
    {
        var inaudible = samples.Max(Math.Abs) * InaudibleShare;
        var fade = ToSamples(FadeOutSeconds);
        var sound = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > inaudible) + fade)];
        for (var i = 0; i < fade; i++)
        {
            sound[^(i + 1)] *= (double)i / fade;
        }

        return sound;
    }

    private int ToSamples(double seconds) => (int)Math.Round(seconds * sampleRate);
}
