/*
 * Checks the messaging service that reads JSON files from an inbox folder and raises an event for
 * each message. The tests place files first, then subscribe inside the run, and wait for the
 * background read before looking at what arrived. A message's id joins the file's name and its
 * last write time, and acknowledging that id deletes the file. What is not acknowledged comes
 * again after a restart, so the tests use Restart to tell delivery in one run from delivery in the
 * next.
 */
using Quillory.Backends;

namespace Quillory.Tests;

public class LocalMessagingTests
{
    [Fact]
    public void AMessageComesAtEachStartUntilItIsAcknowledgedAndOnlyOnceInARun()
    {
        using var run = new GameRun(StartMode.Engine);
        var inbox = Inbox(run);
        File.WriteAllText(Path.Combine(inbox, "a.json"), """{"data":{"item":"coin"}}""");
        File.WriteAllText(Path.Combine(inbox, "b.json"), """{"notification":{"title":"News","body":"Levels"}}""");
        File.WriteAllText(Path.Combine(inbox, "c.json"), "{");
        File.WriteAllText(Path.Combine(inbox, "d.txt"), """{"data":{"item":"coin"}}""");
        var outside = Path.Combine(run.DataFolder, "services", "outside.json");
        File.WriteAllText(outside, """{"data":{"item":"coin"}}""");
        // The ids are taken while the files exist, since the write time of a deleted file can no
        // longer be read.
        string[] named = [IdOf(inbox, "a.json"), IdOf(inbox, "b.json")];

        run.Do(player =>
        {
            List<string> ids = [];
            Backend.Messaging.MessageReceived += (_, message) => ids.Add($"{message.Id} {message.Data.Count}");
            AwaitInbox(player);
            // The number is the count of data entries: a.json has one, while b.json carries just a
            // notification and has none.
            Assert.Equal([$"{named[0]} 1", $"{named[1]} 0"], ids);
            Assert.True(player.HasLogged("c.json is not delivered"));

            // A second listener gets nothing that came already, and only what the service delivered can be acknowledged.
            Backend.Messaging.MessageReceived += (_, message) => ids.Add($"again {message.Id}");
            AwaitInbox(player);
            Assert.Equal(2, ids.Count);
            // The first id deletes a.json. The others must do nothing: a name without a time, a
            // path that climbs out of the inbox, and a well-formed id of a file that was not
            // delivered.
            foreach (var id in (string[])[named[0], "a.json", "d.txt", "../outside.json", IdOf(inbox, "d.txt")])
                Backend.Messaging.Acknowledge(id);
        });
        // The malformed c.json is gone from the inbox although nobody acknowledged it, whereas the
        // unacknowledged b.json stays.
        Assert.Equal(["b.json", "d.txt"], Directory.GetFiles(inbox).Select(Path.GetFileName).Order());
        Assert.True(File.Exists(outside));

        run.Restart();
        run.Do(player =>
        {
            List<string?> ids = [];
            Backend.Messaging.MessageReceived += (_, message) => ids.Add(message.Id);
            AwaitInbox(player);
            Assert.Equal([named[1]], ids);
        });
    }

    [Fact]
    public void AFileWrittenAgainUnderTheSameNameIsAnotherMessage()
    {
        using var run = new GameRun(StartMode.Engine);
        var path = Path.Combine(Inbox(run), "gift.json");
        File.WriteAllText(path, """{"data":{"item":"coin"}}""");
        var first = run.Get(player => Delivered(player).Single());

        // Written again before the first is acknowledged, it stays for the next start.
        File.WriteAllText(path, """{"data":{"item":"letter"}}""");
        // Two writes in quick succession can get the same time stamp, and then both messages would
        // share an id; the added second keeps them apart.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));
        // The old id no longer matches the file's write time, so the new content must survive this
        // call.
        run.Do(_ => Backend.Messaging.Acknowledge(first.Id!));
        Assert.True(File.Exists(path));

        // The inbox does not deliver the rewritten file again within the same run, so the second
        // message needs a new start.
        run.Restart();
        var second = run.Get(player => Delivered(player).Single());
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(("coin", "letter"), (first.Item, second.Item));
        run.Do(_ => Backend.Messaging.Acknowledge(second.Id!));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void OnlyRegularFilesAreReadAndNoneHoldsUpAFrame()
    {
        using var run = new GameRun(StartMode.Engine);
        var inbox = Inbox(run);
        var pipePath = Path.Combine(inbox, "0.json");
        // Opening a pipe can block until its other end is opened. The release after 30 seconds
        // keeps a failing test from hanging for good, and WasReleased then shows that it was
        // needed.
        using var pipe = new StuckPipe(pipePath, releaseAfter: TimeSpan.FromSeconds(30));
        File.WriteAllText(Path.Combine(inbox, "a.json"), """{"data":{"item":"coin"}}""");

        run.Do(player =>
        {
            List<string> items = [];
            Backend.Messaging.MessageReceived += (_, message) => items.Add(message.Data["item"]);
            AwaitInbox(player);
            Assert.Equal(["coin"], items);
        });
        Assert.False(pipe.WasReleased);
        // Unlike a malformed file, the pipe must be left where it is.
        Assert.True(File.Exists(pipePath));
    }

    private static string Inbox(GameRun run) =>
        Directory.CreateDirectory(Path.Combine(run.DataFolder, "services", LocalMessaging.InboxName)).FullName;

    /// <summary>
    /// Builds the id the service is expected to give, such as "a.json@" followed by the write time
    /// in UTC ticks. It changes whenever the file is written at another time.
    /// </summary>
    private static string IdOf(string inbox, string name) =>
        $"{name}@{File.GetLastWriteTimeUtc(Path.Combine(inbox, name)).Ticks}";

    /// <summary>
    /// Subscribes before it waits, so that the list is filled by the time it is returned. It suits
    /// messages with an "item" in their data, and one call in each run, since a later listener gets
    /// nothing that came already.
    /// </summary>
    private static List<(string? Id, string Item)> Delivered(Player player)
    {
        List<(string?, string)> messages = [];
        Backend.Messaging.MessageReceived += (_, message) => messages.Add((message.Id, message.Data["item"]));
        AwaitInbox(player);
        return messages;
    }

    /// <summary>Waits until the inbox has been read on its thread, and what it held delivered on the main one.</summary>
    private static void AwaitInbox(Player player)
    {
        player.Await(() => BackgroundWork.IsIdle);
        player.Step();
    }
}
