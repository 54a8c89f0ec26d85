using System.Diagnostics;

namespace Quillory.Harness;

/// <summary>Waiting, in real time, for something outside the test's control.</summary>
public static class Patience
{
    /// <summary>
    /// For every wait in real time. Generous, since only a test that hangs uses it up, and a test may run on a machine
    /// so busy that work of a few seconds takes many times as long.
    /// </summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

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
