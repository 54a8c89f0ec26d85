using System.Diagnostics;

namespace Quillory.Harness;

/// <summary>Waiting, in real time, for something outside the test's control.</summary>
public static class Patience
{
    /// <summary>Generous, since only a failing test uses it up.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(40);

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(20);

    public static void Until(Func<bool> condition, Func<string> describe)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Limit)
                throw new TimeoutException($"Waited in vain for {describe()}");
            Thread.Sleep(Interval);
        }
    }
}
