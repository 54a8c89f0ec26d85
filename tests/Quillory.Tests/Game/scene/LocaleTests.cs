/*
 * Checks that text tables registered as resources give the texts of the device's language, and
 * that gaps or faults in them are logged without losing the usable texts. The tables are
 * registered before the first use of Locale in a run, and each case has a run of its own.
 */
namespace Quillory.Tests;

public class LocaleTests
{
    [Theory]
    [InlineData("de-AT", "DE", "Hallo")]
    [InlineData("nb-NO", "NO", "Hei")]
    [InlineData("fi-FI", "EN", "Hello")]
    [InlineData("sv-SE", "SE", "Hei")] // no row of its own: the last one stands in
    public void GivesTheTextsOfTheDevicesLanguage(string culture, string language, string title) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = culture }, player =>
        {
            Resources.Register("platformCommonText", () => null);
            // The empty line ends the table, so the SE row is not read. The language is still SE,
            // but its title is "Hei" from NO, the last row read.
            Resources.Register("StringTable", () => "id,title\nEN,Hello\nDE,Hallo\nNO,Hei\n\nSE,Hej");

            Assert.Equal((language, title), (Locale.name, Locale.GetString("title")));
            // A key that no table holds comes back as its own text.
            Assert.Equal("cancel", Locale.GetString("cancel"));
            Assert.Null(Locale.GetString(null));
            Assert.True(player.HasLogged("stringTable [platformCommonText] not found"));
        });

    [Fact]
    public void FaultsInATableAreLoggedAndItsSoundTextsKept() =>
        GameRun.Once(StartMode.Engine, player =>
        {
            Resources.Register("platformCommonText", () => "id,ok,yes,no\nEN,OK");
            // This table repeats "ok" and has a third text without a key. The earlier "OK" wins
            // over "Fine", "Spare" is dropped and "Hello" is kept.
            Resources.Register("StringTable", () => "id,ok,title\nEN,Fine,Hello,Spare");

            Assert.Equal(["OK", "yes", "Hello"], new[] { "ok", "yes", "title" }.Select(Locale.GetString));
            player.ExpectError("Miss match Locale String Table : yes");
            player.ExpectError("repeats the key ok");
            player.ExpectError("more texts than keys");
        });
}
