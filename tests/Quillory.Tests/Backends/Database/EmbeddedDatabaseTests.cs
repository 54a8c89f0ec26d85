using Quillory.Backends;

namespace Quillory.Tests;

public sealed class EmbeddedDatabaseTests : DatabaseContract, IDisposable
{
    private const int WritesEach = 100;

    private readonly TemporaryFolder folder = new();

    protected override IRealtimeDatabase Store => new EmbeddedDatabase(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task TwoProcessesWriteOneRowAtOnceAndLoseNothing()
    {
        using var first = OtherProcess.Start(WriteRooms, folder.Path, "a");
        using var second = OtherProcess.Start(WriteRooms, folder.Path, "b");
        Assert.True((first.WaitForExit(), second.WaitForExit()) == (0, 0), $"{first}\n{second}");

        Assert.Equal(2 * WritesEach, (await Root.Child("room", "ann").GetValueAsync()).Children.Count);
    }

    [Fact]
    public async Task AWriteUnderWayAtQuitArrivesAndAScriptedFailureWritesNothing()
    {
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, SharedDataFolder = folder.Path });
        run.Do(player =>
        {
            FaultyDatabase.Install().FailsWrite = (number, _) => number == 2;
            foreach (var name in new[] { "ann", "bob", "cy" })
                Backend.Database.RootReference.Child("users", name).SetValueAsync(1);
        });
        run.Quit();

        Assert.Equal("""{"ann":1,"cy":1}""", (await Root.Child("users").GetValueAsync()).GetRawJsonValue());
    }

    private static async Task WriteRooms(string folder, string writer)
    {
        var root = new DatabaseClient { Store = new EmbeddedDatabase(folder) }.RootReference;
        await root.Child("ready", writer).SetValueAsync(1);
        while ((await root.Child("ready").GetValueAsync()).Children.Count < 2)
            await Task.Delay(1);

        for (var i = 0; i < WritesEach; i++)
            await root.Child("room", "ann", $"{i}_{writer}").SetValueAsync(i);
    }
}
