using System.Diagnostics;

namespace Quillory.Benchmarks;

/// <summary>What a steady frame costs, in milliseconds, and what all measured frames allocated.</summary>
internal sealed record FrameCost(double Median, double Percentile99, long AllocatedBytes)
{
    public const int Frames = 5000;

    // Long enough for the runtime to have optimised what runs every frame.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static FrameCost Measure(Action frame)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
            frame();

        var times = new double[Frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new FrameCost(times[Frames / 2], times[Frames * 99 / 100], allocated);
    }
}
