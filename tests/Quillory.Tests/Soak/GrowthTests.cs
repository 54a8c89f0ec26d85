/*
 * Feeds Growth.Check made-up series of object counts and expects a SoakFault only where the count
 * keeps climbing.
 */
using Quillory.Soak;

namespace Quillory.Tests;

public class GrowthTests
{
    private const int Samples = 60;
    private const int Base = 195;

    /// <summary>
    /// Each row gives the count at sample i and whether it grows. The slow leak goes from 195 at
    /// sample 0 to 195 + 14 + 2 = 211 at sample 59, while the full pool stops at 200.
    /// </summary>
    public static TheoryData<string, Func<int, int>, bool> Games => new()
    {
        { "steady", _ => Base, false },
        { "a pool that fills once", i => i < Samples / 2 ? Base : Base + 5, false },
        { "an overlay that stays for a while, and then comes and goes", OverlayLateInTheGame, false },
        { "one more object every other sample", i => Base + i / 2, true },
        { "a slow leak under the noise of an overlay", i => Base + i / 4 + 2 * (i % 2), true },
    };

    // As a soak saw it: a few objects more while a hint waits for its letter, which it did for long stretches late on.
    private static int OverlayLateInTheGame(int sample) => sample switch
    {
        < Samples / 2 => Base - 1 + sample % 2,
        < Samples * 3 / 4 => Base + 2,
        _ => Base + (int.IsOddInteger(sample) ? 3 : -2),
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void OnlyWhatStaysCountsAsGrowth(string game, Func<int, int> objectsAt, bool grows)
    {
        // Bytes and tweens stay constant, so only the objects can raise a fault.
        var samples = Enumerable.Range(0, Samples)
            .Select(i => new Sample("a board of 16 blocks", objectsAt(i), Tweens: 0) { Bytes = 1 << 20 })
            .ToList();

        var fault = Record.Exception(() => Growth.Check(samples));

        // The type test binds before the comparison: grows must equal (fault is SoakFault).
        Assert.True(grows == fault is SoakFault, $"{game}: {fault?.Message ?? "no growth"}");
    }
}
