using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>A linear congruential generator of numbers from 0 to 32767, the same for a seed on every machine.</summary>
public sealed class MSRandom(long _seed)
{
    private const long Multiplier = 214013;
    private const long Increment = 2531011;

    private long seed = _seed;

    /// <summary>Seeded with the Unix time.</summary>
    public MSRandom()
        : this((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds)
    {
    }

    public int RandomTable()
    {
        seed = unchecked(seed * Multiplier + Increment);
        return (int)((seed >> 16) & 0x7FFF);
    }

    public int Next() => RandomTable();

    /// <summary>Below <paramref name="max"/>; 0 sets no bound.</summary>
    public int Next(int max) => max == 0 ? Next() : Next() % max;

    /// <summary>From <paramref name="min"/> and below <paramref name="max"/>; equal ends set no upper bound.</summary>
    public int Next(int min, int max)
    {
        Debugger.Assert(max >= min, "Corvelle.MSRandom - Min can not be larget than the Max.");
        return min + Next(max - min);
    }
}
