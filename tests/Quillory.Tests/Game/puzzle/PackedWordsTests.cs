/*
 * Checks that PackedWords answers membership exactly as the word set it was built from. A small
 * unsorted list supplies words that begin other words, an accent and a hyphen, and the probes sit
 * just beside them. The same check then runs over the shipped dictionary parts inside a started
 * game.
 */
namespace Quillory.Tests;

public class PackedWordsTests
{
    private static readonly PackedWords Words = new(["cats", "cab", "ca", "fig", "dog", "cat", "éclair", "co-op"]);

    [Theory]
    [InlineData("ca", true)]
    [InlineData("cab", true)]
    [InlineData("cat", true)]
    [InlineData("cats", true)]
    [InlineData("dog", true)]
    [InlineData("éclair", true)]
    [InlineData("co-op", true)]
    [InlineData("fig", true)]
    [InlineData("c", false)]
    [InlineData("caa", false)]
    [InlineData("catz", false)]
    [InlineData("catsa", false)]
    [InlineData("Cat", false)]
    [InlineData("do", false)]
    [InlineData("dogs", false)]
    [InlineData("eclair", false)]
    [InlineData("", false)]
    [InlineData("zzz", false)]
    public void AWordIsFoundExactlyAndNothingAroundIt(string word, bool isThere) =>
        Assert.Equal(isThere, Words.Contains(word));

    [Fact]
    public void APartWithoutWordsHoldsNothing()
    {
        var none = new PackedWords([]);
        Assert.Equal(0, none.Count);
        Assert.False(none.Contains("") || none.Contains("a"));
    }

    [Fact]
    public void EveryShippedPartKeepsEachOfItsWordsAndNoOther() => GameRun.Once(StartMode.Engine, _ =>
    {
        var parts = 0;
        foreach (var first in Letters)
        {
            foreach (var second in Letters)
            {
                // The 26 by 26 letter pairs give 676 names, and a pair that has no part is
                // skipped.
                if (Resources.LoadBytes($"DivideDic/{first}{second}.Dictionary.bin") is not { } bytes)
                    continue;
                parts++;
                var stored = NrbfReader.Read<Dictionary<string, int>>(bytes).Keys;
                var packed = new PackedWords(stored);
                Assert.Equal(stored.Count, packed.Count);
                // Appending the highest char value makes a near miss that sorts directly after the
                // word, where an inexact search would be likeliest to accept it.
                Assert.All(stored, word => Assert.True(packed.Contains(word) && !packed.Contains(word + "\uffff")));
            }
        }

        // Without this floor the test would pass even if no part could be loaded.
        Assert.True(parts > 100, $"Only {parts} parts were found.");
    });

    private static IEnumerable<char> Letters => Enumerable.Range('a', 26).Select(letter => (char)letter);
}
