/*
 * Checks the text form of log entries: one entry must not be able to look like two, and a very
 * long text must be cut. The first test calls LogText.Entry directly with a fixed time, while the
 * second logs through EngineLog and listens on its Output event.
 */
namespace Quillory.Tests;

public sealed class LogTextTests
{
    /// <summary>
    /// Has the shape of a real entry's first line, so it would pass for one if it began a line of
    /// the log.
    /// </summary>
    private const string Forged = "2026-12-30 12:00:00.000 Error: forged";
    private static readonly DateTime At = new(2026, 12, 30, 9, 15, 0);

    [Theory]
    [InlineData("A line of the game's own", "", "A line of the game's own")]
    [InlineData("Failed on saving data! DETAILS:\nScripted failure.", "", "DETAILS:\n  Scripted failure.")]
    [InlineData("KeyNotFoundException: none", "   at Game.Step()\n   at Game.Run()", "none\n   at Game.Step()\n   at")]
    [InlineData("name\n" + Forged, "", "name\n  " + Forged)]
    [InlineData("name\r\n" + Forged, "", "name\n  " + Forged)]
    [InlineData("name\r" + Forged, "", "name\n  " + Forged)]
    [InlineData("name\u2028" + Forged, "", "name\n  " + Forged)]
    [InlineData("a\u0007b\u001b[2Jc\td", "", "a?b?[2Jc\td")]
    public void NoTextCanPassForAnEntryOfItsOwn(string text, string stackTrace, string written)
    {
        var entry = LogText.Entry(At, LogSeverity.Error, text, stackTrace);

        Assert.StartsWith("2026-12-30 09:15:00.000 Error: ", entry);
        Assert.Contains(written, entry);
        // The rule behind the cases: any line after the first starts with a space or a tab,
        // whichever kind of line break the text used.
        Assert.All(entry.Split('\n').Skip(1), line => Assert.Matches("^[ \t]", line));
    }

    [Fact]
    public void ALongTextIsCutShortAndSaysHowLongItWas()
    {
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
            EngineLog.Warning("long " + new string('x', 900_000));
        }
        finally
        {
            // Output is shared by the whole process, so a handler left behind would go on
            // collecting the lines of other tests.
            EngineLog.Output -= Note;
        }

        string logged;
        lock (seen)
            logged = Assert.Single(seen, line => line.StartsWith("long ", StringComparison.Ordinal));
        // The note about the length comes on top of the limit. Here it takes 23 characters, within
        // the 40 allowed; 900005 is "long " plus the 900,000 letters.
        Assert.InRange(logged.Length, LogText.MostCharacters, LogText.MostCharacters + 40);
        Assert.EndsWith("... (900005 characters)", logged);
    }
}
