namespace Quillory.Engine;

/// <summary>The game's random numbers, from the host's seed. For the main thread only, and not for secrets.</summary>
public static class Dice
{
    private static Random source = new();

    /// <summary>
    /// From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.
    /// </summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);
}
