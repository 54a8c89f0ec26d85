using System.Text;
using Corvelle;
using Corvelle.Diagnostics;

namespace CVCommon;

public static partial class CVTool
{
    private static int seed;

    /// <summary>Writing it makes <see cref="Rand"/> repeatable from then on.</summary>
    public static int Seed
    {
        get => seed;
        set => (seed, UseSeed) = (value, true);
    }

    public static bool UseSeed { get; set; }

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>.</summary>
    public static int Rand(int min, int max)
    {
        if (!UseSeed)
            return Dice.Range(min, max);

        Debugger.Assert(max >= min, "CVTool.Rand - Min can not be larger than the Max.");
        return max == min ? max : min + MS_Rand(ref seed) % (max - min);
    }

    /// <summary>One step of a linear congruential generator; the result is 0 to 32767.</summary>
    public static int MS_Rand(ref int seed)
    {
        seed = unchecked(seed * 214013 + 2531011);
        return (seed >> 16) & 0x7FFF;
    }

    /// <summary>Visits the indices, both ends included, in random order until the action returns false.</summary>
    public static void ExecuteForEachRandomIndex(int beginIndex, int endIndex, Func<int, bool> action)
    {
        Debugger.Assert(
            endIndex >= beginIndex && beginIndex >= 0,
            "ExecuteOfEachRandomIndex - Index bigger than zero. Begin index bigger than end index.");
        var unvisited = Enumerable.Range(beginIndex, Math.Max(endIndex - beginIndex + 1, 0)).ToList();
        while (unvisited.Count > 0)
        {
            var pick = Dice.Range(0, unvisited.Count);
            if (!action(unvisited[pick]))
                return;
            unvisited.RemoveAt(pick);
        }
    }

    /// <summary>A number below <paramref name="max"/> that is always the same for this player; 0 is no limit.</summary>
    public static int GetUniqueIndex(int max)
    {
        var sum = Encoding.ASCII.GetBytes(Profile.VID).Sum(code => code);
        return max == 0 ? sum : sum % max;
    }
}
