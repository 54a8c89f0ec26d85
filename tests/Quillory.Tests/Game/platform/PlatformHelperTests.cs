/*
 * Checks small helpers one by one: wildcards, Base64 and query texts, a random sequence, relative
 * times, daily rewards, staged features, help links and an MD5 digest. Functions of plain text or
 * bytes are called directly, while those that need the clock, preferences, the error log or the
 * desktop run inside a GameRun. Tests about days move the run's clock by hand, so the order of
 * advancing, asking and marking is part of what they check.
 */
using Corvelle;
using CVCommon;
using TesselPlatform.Core;

namespace Quillory.Tests;

public class PlatformHelperTests
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>
    /// "*" stands for any run of characters and "?" for exactly one, a line break included. Case is
    /// ignored, and a dot or backslash stands for itself. A line break at the end counts as text,
    /// so "ab\n" is not "ab".
    /// </summary>
    [Theory]
    [InlineData("Hello.txt", "h*.TXT", true)]
    [InlineData("a\nb", "a?b", true)]
    [InlineData(@"a\bc", @"a\*", true)]
    [InlineData("ab", "a?c", false)]
    [InlineData("abc", "a.c", false)]
    [InlineData("ab\n", "ab", false)]
    public void WildcardsMatchTheWholeText(string text, string wildcard, bool matches) =>
        Assert.Equal(matches, text.Like(wildcard));

    /// <summary>
    /// White space around the text is ignored, and the length without it must be a multiple of
    /// four. Up to three "=" may end the text, so a true result does not promise that it decodes:
    /// Convert.FromBase64String refuses "Q===".
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(" QUJD\n", true)]
    [InlineData("QUI=", true)]
    [InlineData("Q===", true)]
    [InlineData("a+/9", true)]
    [InlineData("====", false)]
    [InlineData("QU=I", false)]
    [InlineData("QUJ", false)]
    [InlineData("QU-_", false)]
    [InlineData("QUJé", false)]
    public void Base64IsKnownByItsLettersAndLength(string text, bool isBase64) =>
        Assert.Equal(isBase64, text.IsBase64String());

    /// <summary>
    /// Keys and values are all separated by "&amp;". A repeated key keeps its last value, and a
    /// last key without a value gets an empty one.
    /// </summary>
    [Fact]
    public void QueriesAlternateKeysAndValues() =>
        Assert.Equal(new() { ["a"] = "3", ["b"] = "2", ["c"] = "" }, "a&1&b&2&a&3&c".parseQueryString());

    [Fact]
    public void TheGeneratorKeepsItsSequence() => GameRun.Once(StartMode.Engine, player =>
    {
        var random = new MSRandom(1);
        // The raw numbers are 41, 18467, 6334 and 26500. They are reduced by remainder: 18467 %
        // 1000 is 467, and 10 + 6334 % 10 is 14. An empty range skips the remainder, so Next(5, 5)
        // gives 5 + 26500 and not 5.
        Assert.Equal([41, 467, 14, 26505], [random.Next(), random.Next(1000), random.Next(10, 20), random.Next(5, 5)]);

        random.Next(2, 1);
        player.ExpectError("Min_can_not_be_larget");
    });

    /// <summary>
    /// A negative SecondsAgo lies in the future. The two texts round by separate rules: 90 seconds
    /// are "A Minute Ago" but "2 Min", and 360 days are "One Year Ago" but "12 Months".
    /// </summary>
    [Fact]
    public void RelativeTimesChangeAtTheirBounds() => GameRun.Once(StartMode.Engine, _ =>
    {
        (int SecondsAgo, string Friendly, string Short)[] cases =
        [
            (0, "Right Now!", "Seconds"),
            (1, "One Second Ago", "Seconds"),
            (-45, "in 45 seconds", "1 Min from Now"),
            (90, "A Minute Ago", "2 Min"),
            (150, "2 Minutes Ago", "2 Min"),
            (45 * Minute, "An Hour Ago", "1 Hr"),
            (-2 * Hour, "In 2 Hours", "2 Hrs from Now"),
            (36 * Hour, "Yesterday", "1 Day"),
            (-Day, "Tomorrow", "1 Day from Now"),
            (29 * Day, "29 Days Ago", "29 Days"),
            (-59 * Day, "In One Month", "a Month from Now"),
            (360 * Day, "One Year Ago", "12 Months"),
            (730 * Day, "2 Years Ago", "2 Years"),
        ];

        Assert.All(cases, row => Assert.Equal(
            (row.Friendly, row.Short),
            (Clock.UtcNow.AddSeconds(-row.SecondsAgo).GetFriendlyRelativeTime(),
                Clock.Now.AddSeconds(-row.SecondsAgo).ToRelativeDate())));
        // 2 June 2024 is a Sunday, so its week began six days earlier, in May; the time of day is
        // dropped.
        Assert.Equal(new DateTime(2024, 5, 27), new DateTime(2024, 6, 2, 9, 0, 0).StartOfWeek(DayOfWeek.Monday));
    });

    [Theory]
    [InlineData(false, false, new[] { 1, 2, 5, -1 })]
    [InlineData(false, true, new[] { 1, 2, 5, 1 })]
    [InlineData(true, false, new[] { 1, 2, 3, 4 })]
    public void MissedDaysCostTheirRewardsUnlessProgressive(bool progressive, bool repeats, int[] expected) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "de-DE" }, player =>
        {
            (DailyReward.isProgressive, DailyReward.isRepeatDailyReward) = (progressive, repeats);
            // Without progressive rewards the missed days count: day 2 plus 3 is 5, and 3 more is
            // 8, past the last reward, which gives -1, or 1 if rewards repeat. Progressive rewards
            // advance by one per visit, whatever the pause.
            foreach (var (pause, day) in new[] { 0, 1, 3, 3 }.Zip(expected))
            {
                // The extra minute moves the clock even for a pause of 0 and keeps each later
                // visit just past a whole day.
                player.Time.Advance(TimeSpan.FromDays(pause, minutes: 1));
                Assert.Equal(day, DailyReward.GetRewardDay());
                DailyReward.MarkTodayReward();
                Assert.False(DailyReward.IsRewardDay());
            }
        });

    [Fact]
    public void AStagedFeatureWaitsOnlyForExistingPlayers() => GameRun.Once(StartMode.Engine, player =>
    {
        const int Days = 100_000;

        // No install date is stored yet, so the player counts as new and gets the feature at once.
        Assert.True(IncrementalUpdate.IsActive("for newcomers", Days));

        PrefsUtil.SetDateTime("installed", Clock.UtcNow.AddDays(-1));
        // An unreadable start date must count as missing, so the wait begins with the first
        // question below.
        Preferences.SetString("staged", "unreadable");
        Assert.False(IncrementalUpdate.IsActive("staged", Days));
        // With Days this high, the wait is the plain sum of the character codes in Profile.VID,
        // counted in days. It is tested one day short and then on the day itself.
        player.Time.Advance(TimeSpan.FromDays(Profile.VID.Sum(letter => letter) - 1));
        Assert.False(IncrementalUpdate.IsActive("staged", Days));
        player.Time.Advance(TimeSpan.FromDays(1));
        Assert.True(IncrementalUpdate.IsActive("staged", Days));
    });

    [Fact]
    public void TheHelpPagesOpenOnTheConfiguredSite() => GameRun.Once(
        new RunOptions { Mode = StartMode.Engine, Settings = { [Share.HelpUrlSetting] = "https://help.example/" } },
        player =>
        {
            // The spaces and the "&" show how the id is put into the query: it arrives as "Q%26A".
            var context = SceneObject.Create("context").Add(new PlatformContext { appID = "Q & A" });

            Share.SendFeedback();
            // Opening the page sets a recover point, so that the pause it causes is excused.
            Assert.Equal("support", context.recoverPoint);
            Share.ShowPrivacyPolicyNotice();

            // The configured address ends in a slash, yet the links have only one before "faq".
            Assert.Equal(
                [
                    $"https://help.example/faq/?vid={Profile.VID}&appid=Q%26A&app_version={App.Version}"
                    + "&os=Android&pubid=corvelle",
                    "https://help.example/faq/terms_private?os=Android",
                ],
                player.Desktop.Opened.Select(address => address.AbsoluteUri));
        });

    // Lengths around the block of 64 bytes, where the padding spills into a second block, and a long message.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(1000)]
    public void TheDigestIsTheStandardOne(int length)
    {
        // 55 bytes, one marker byte and eight length bytes fill a block of 64 exactly; 56 bytes
        // need a second one.
        var message = Enumerable.Range(0, length).Select(i => (byte)(i * 7 + 3)).ToArray();
        Assert.Equal(System.Security.Cryptography.MD5.HashData(message), Md5.HashData(message));
    }

    // The test suite of RFC 1321.
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData(
        "12345678901234567890123456789012345678901234567890123456789012345678901234567890",
        "57edf4a22be3c955ac49da2e2107b67a")]
    public void TheDigestsAreTheOnesThatTheStandardGives(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Md5.HashData(System.Text.Encoding.ASCII.GetBytes(message))));
}
