namespace Quillory.Soak;

/// <summary>
/// Compares the parts of one game's samples, place by place, after a warm-up. Something grows when the typical sample
/// of the middle third holds more than every one of the first third, the typical one of the last third more than every
/// one of the middle, and no sample of the last third falls back to the typical one of the first. A step that the game
/// takes once, such as a pool that fills, is no growth, and neither is what comes and goes with the state of a place,
/// such as the overlay of a hint that waits for its letter.
/// </summary>
internal static class Growth
{
    private const int LeastSamples = 30;
    private const double MemorySlack = 0.05;

    public static void Check(IReadOnlyList<Sample> samples)
    {
        var settled = samples.Skip(samples.Count / 5).ToList();
        if (settled.Count < LeastSamples)
            return;

        foreach (var place in settled.Select(sample => sample.Place).Distinct())
        {
            var here = settled.Where(sample => sample.Place == place).ToList();
            Compare($"Scene objects at {place}", here.ConvertAll(sample => (long)sample.Objects), slack: 0);
            Compare($"Tweens at {place}", here.ConvertAll(sample => (long)sample.Tweens), slack: 0);
        }

        Compare("Managed memory", settled.ConvertAll(sample => sample.Bytes), (long)(settled[0].Bytes * MemorySlack));
    }

    /// <summary>The typical measures of the first and last thirds after the warm-up, for the report.</summary>
    public static string Describe(IReadOnlyList<Sample> samples)
    {
        var settled = samples.Skip(samples.Count / 5).ToList();
        if (settled.Count < LeastSamples)
            return $"{samples.Count} samples, too few to compare";

        var (first, last) = (settled[..(settled.Count / 3)], settled[^(settled.Count / 3)..]);
        return $"{settled.Count} samples after the warm-up; from the first third to the last, typically "
            + $"{Median(first, s => s.Objects)} → {Median(last, s => s.Objects)} objects, "
            + $"{Median(first, s => s.Tweens)} → {Median(last, s => s.Tweens)} tweens, "
            + $"{Median(first, s => s.Bytes) >> 20} → {Median(last, s => s.Bytes) >> 20} MB";
    }

    private static void Compare(string what, List<long> values, long slack)
    {
        const int Parts = 3;

        var part = values.Count / Parts;
        if (part < Parts)
            return;

        var (first, middle, last) = (values[..part], values[part..^part], values[^part..]);
        if (Median(middle) > first.Max() + slack && Median(last) > middle.Max() + slack
            && last.Min() > Median(first) + slack)
        {
            throw new SoakFault(
                $"{what} grew: at most {first.Max()} in the first third of the game, {middle.Max()} in the middle, "
                + $"and at least {last.Min()} in the last. All: {string.Join(' ', values)}");
        }
    }

    private static long Median(List<long> values) => values.Order().ElementAt(values.Count / 2);

    private static long Median(List<Sample> samples, Func<Sample, long> measure) =>
        Median(samples.ConvertAll(sample => measure(sample)));
}
