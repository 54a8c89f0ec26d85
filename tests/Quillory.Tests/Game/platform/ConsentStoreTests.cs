/*
 * Checks how consents depend on the user's country, when their time is set, and when a change of
 * publisher withdraws them. The tests set the culture, the clock or the stored preferences, call
 * Platform or PublisherTransfer, and read the answers back.
 */
using Corvelle;
using TesselPlatform.Core;

namespace Quillory.Tests;

public class ConsentStoreTests
{
    [Theory]
    [InlineData("pt-BR", "BR", true)]
    [InlineData("de", "DE", true)]
    [InlineData("en-US", "US", false)]
    [InlineData("", "US", false)]
    public void TheRegionFollowsTheUsersLocale(string culture, string country, bool isInside) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = culture }, _ =>
        {
            Assert.Equal(country, NativeInterface.GetCurrentLocaleID());
            Assert.Equal(isInside, Platform.IsNeedTargetingAdsAgree());
            // Country codes are compared with their case: in lower case none of the tested ones
            // counts as inside.
            Assert.False(Platform.IsEU(country.ToLowerInvariant()));
        });

    [Fact]
    public void TheAgreementTimeIsThatOfTheFirstYesSinceTheLastNo() => GameRun.Once(StartMode.Engine, player =>
    {
        Assert.False(Platform.IsShownTargetingAdsAgreed);
        Assert.Equal(
            ["03/05/2025 12:00:00", "03/05/2025 12:00:00", "", "03/08/2025 12:00:00"],
            ((bool[])[true, true, false, true]).Select(agreed =>
            {
                // The clock moves a day before each answer. The yes of day two keeps the time of
                // day one, the no of day three clears it, and the yes of day four sets a new one.
                player.Time.Advance(TimeSpan.FromDays(1));
                Platform.IsTargetingAdsAgreed = agreed;
                Assert.Equal((true, agreed), (Platform.IsShownTargetingAdsAgreed, Platform.IsTargetingAdsAgreed));
                return Platform.GetTargetingAdsAgreedTime();
            }).ToList());
    });

    [Theory]
    [InlineData("", "corvelle", true)]
    [InlineData("corvelle", "corvelle", true)]
    [InlineData("corvelle", "", true)]
    [InlineData("", "Pelvane", false)]
    [InlineData("corvelle", "other", false)]
    public void ConsentsAreWithdrawnOnceWhenThePublisherChanges(string previous, string current, bool areKept) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            PlatformFixture.Configure(publisher: current);
            Preferences.SetString("publishertransfer_before_publisher_key", previous);
            // TOS_Agreed is not set here, yet "yes" is expected under it when consents are kept,
            // so Init has to carry the answer over from this key.
            Preferences.SetInt("GDPR_Agreed", 1);
            Platform.IsTargetingAdsAgreed = true;

            PublisherTransfer.Init();
            Assert.Equal((areKept, areKept), (Platform.IsTOSAgreed, Platform.IsTargetingAdsAgreed));
            Assert.Equal(areKept ? "yes" : "no", Preferences.GetString("TOS_Agreed"));

            // Agreeing again and repeating Init shows that the same change of publisher does not
            // withdraw the consents a second time.
            Platform.IsTOSAgreed = true;
            PublisherTransfer.Init();
            Assert.True(Platform.IsTOSAgreed);
        });
}
