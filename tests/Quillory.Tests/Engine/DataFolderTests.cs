/*
 * Checks what the game keeps on disk: the folder's lock, the preferences, the size-limited log and
 * the settings files. Each test works in its own temporary folder. Several put a plain file where
 * a folder is needed, which makes writing fail in a way that does not depend on user rights.
 */
namespace Quillory.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheLockAdmitsOneGameAtATime()
    {
        // None of these folders exists yet, so taking the lock has to create them.
        var data = folder.Combine("not/there/yet");
        using (var first = DataFolderLock.TryAcquire(data))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(data));
        }

        using var next = DataFolderLock.TryAcquire(data);
        Assert.NotNull(next);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStopsNothing()
    {
        File.WriteAllText(folder.Combine("file"), "");
        var data = folder.Combine("file/data");
        using var store = new PreferencesStore(data);
        Assert.Equal(FileFailureCause.Other, store.Failure);
        store.SetInt("coins", 5);

        // A lock object comes back although no lock file can be made here, so null is kept for a
        // folder that another game holds.
        Assert.NotNull(DataFolderLock.TryAcquire(data));
        Assert.False(new BoundedLogFile(Path.Combine(data, "game.log")).Append("lost"));
        Assert.False(store.Flush());
        // The value stays readable in memory even though the flush failed.
        Assert.Equal(5, store.GetInt("coins"));
    }

    [Fact]
    public void TheLogKeepsItsNewestLinesWithinTwoFiles()
    {
        // With its line end "one" takes 4 bytes and "two" 4, and the 6 of "three" would make 14,
        // so a new file begins. "three" and "four" make 11, and "five" begins the next, which
        // pushes the first pair out.
        var log = new BoundedLogFile(folder.Combine("logs/game.log"), maxBytes: 12);
        foreach (var line in new[] { "one", "two", "three", "four", "five", "six" })
            log.Append(line);

        Assert.Equal(["three", "four"], File.ReadAllLines(folder.Combine("logs/game.previous.log")));
        Assert.Equal(["five", "six"], File.ReadAllLines(log.FilePath));

        log.Append(new string('x', 100));
        // A line too long for a whole file is cut to 11 characters, which with the line end fill
        // the 12 bytes.
        Assert.Equal("xxxxxxxxxxx\n", File.ReadAllText(log.FilePath));
    }

    [Fact]
    public void TheNewestLinesThatTheLogRefusedGoInOnceItTakesLinesAgain()
    {
        var blocker = folder.Combine("logs");
        File.WriteAllText(blocker, "");
        var log = new BoundedLogFile(Path.Combine(blocker, "game.log"));
        var refused = Enumerable.Range(0, 2000).Select(number => $"{number:D4} {new string('.', 95)}").ToList();
        foreach (var line in refused)
            Assert.False(log.Append(line));

        File.Delete(blocker);
        Assert.True(log.Append("free again"));

        var written = File.ReadAllLines(log.FilePath);
        // The note about lost lines comes first and "free again" last, and neither is one of the
        // refused lines.
        var kept = written.Length - 2;
        Assert.InRange(kept, 500, 1000);
        Assert.Equal($"({refused.Count - kept} lines before the next could not be written.)", written[0]);
        Assert.Equal([.. refused.TakeLast(kept), "free again"], written[1..]);
    }

    [Fact]
    public void TheLogLosesNoLineOfManyThreads()
    {
        var log = new BoundedLogFile(folder.Combine("game.log"));
        Parallel.For(0, 500, number => log.Append($"{number}"));

        Assert.Equal(Enumerable.Range(0, 500), File.ReadLines(log.FilePath).Select(int.Parse).Order());
    }

    /// <summary>
    /// Comments and a trailing comma are accepted. The text that breaks off gives up its good
    /// "host" too, so a malformed file is dropped whole.
    /// </summary>
    [Theory]
    [InlineData("{ \"host\": \"mine\", /* why not */ \"port\": 81, }", "mine", 81)]
    [InlineData("{ \"host\": \"mine\", \"port\": ", "shipped", 80)]
    [InlineData("[]", "shipped", 80)]
    public void ThePlayersSettingsOverrideTheDefaultsUnlessMalformed(string overrides, string host, int port)
    {
        File.WriteAllText(folder.Combine("defaults"), """{ "host": "shipped", "port": 80, "secure": true }""");
        File.WriteAllText(folder.Combine("overrides"), overrides);
        Settings.Load(folder.Combine("defaults"), folder.Combine("overrides"));

        Assert.Equal((host, port), (Settings.GetString("host"), Settings.GetInt("port")));
        // The overrides never mention this key, so they are merged key by key.
        Assert.True(Settings.GetBool("secure"));
    }
}
