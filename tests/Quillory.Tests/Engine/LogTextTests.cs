namespace Quillory.Tests;

public sealed class LogTextTests
{
    private const string Forged = "2026-12-30 12:00:00.000 Error: forged";

    [Theory]
    [InlineData("A line of the game's own", "A line of the game's own")]
    [InlineData("Failed on saving data! DETAILS:\n   at the stack", "Failed on saving data! DETAILS:\n   at the stack")]
    [InlineData("name\n" + Forged, "name\n  " + Forged)]
    [InlineData("name\r\n" + Forged, "name\n  " + Forged)]
    [InlineData("name\r" + Forged, "name\n  " + Forged)]
    [InlineData("name\u2028" + Forged, "name\n  " + Forged)]
    [InlineData("a\u0007b\u001b[2Jc\td", "a?b?[2Jc\td")]
    public void NoTextCanPassForALineOfItsOwn(string text, string logged)
    {
        Assert.Equal(logged, LogText.Clean(text));

        // Other tests log at the same time.
        List<string> seen = [];
        void Note(string line, string stack, LogSeverity severity)
        {
            lock (seen)
                seen.Add(line);
        }

        EngineLog.Output += Note;
        try
        {
            EngineLog.Warning(text);
        }
        finally
        {
            EngineLog.Output -= Note;
        }
        lock (seen)
            Assert.Contains(logged, seen);
    }

    [Fact]
    public void ALongTextIsCutShortAndSaysHowLongItWas()
    {
        var text = new string('x', 900_000);

        var logged = LogText.Clean(text);

        Assert.InRange(logged.Length, LogText.MostCharacters, LogText.MostCharacters + 40);
        Assert.EndsWith("... (900000 characters)", logged);
    }
}
