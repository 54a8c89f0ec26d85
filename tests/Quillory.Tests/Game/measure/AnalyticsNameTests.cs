/*
 * Checks how analytics names are cleaned: each UTF-16 unit outside the permitted set becomes one
 * underscore, so the emoji, a surrogate pair, gives two.
 */
using TesselPlatform.AnalyticsBase;

namespace Quillory.Tests;

public class AnalyticsNameTests
{
    [Theory]
    [InlineData("level_up", "level_up")]
    [InlineData("Level2", "Level2")]
    [InlineData("a b", "a_b")]
    [InlineData("coin-spent!", "coin_spent_")]
    [InlineData("café", "caf_")]
    [InlineData("😀x", "__x")]
    [InlineData("", "")]
    public void ANameKeepsLettersDigitsAndUnderscoresAndLosesTheRest(string name, string cleaned)
    {
        Assert.Equal(cleaned, AnalyticsUtils.Convert2AlphanumericOrUnderscore(name));
        // A name passes the check exactly when cleaning leaves it unchanged.
        Assert.Equal(name == cleaned, AnalyticsUtils.IsAlphanumericOrUnderscore(name));
    }
}
