namespace Quillory.ContentBuilder;

/// <summary>One note, timed in seconds. Its pitch slides from the first frequency to the last while held.</summary>
public sealed record Note(Voice Voice, double Start, double Length, double Gain, double FirstHertz, double LastHertz)
{
    public double End => Start + Length + Voice.Release;

    public double HertzAt(double time) =>
        FirstHertz == LastHertz
            ? FirstHertz
            : FirstHertz * Math.Pow(LastHertz / FirstHertz, Math.Min(time / Length, 1));

    /// <summary>Rises from silence and falls back to it along smooth curves, so that no note clicks.</summary>
    public double EnvelopeAt(double time) =>
        Gain * Ramp(time / Voice.Attack) * (1 - Ramp((time - Length) / Voice.Release));

    private static double Ramp(double progress)
    {
        var t = Math.Clamp(progress, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
