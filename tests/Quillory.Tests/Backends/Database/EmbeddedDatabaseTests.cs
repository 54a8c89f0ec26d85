/*
 * Runs the shared database tests against the embedded SQLite database, and adds what comes of
 * keeping it in a file that several games open: writers in two processes, a quit during a write,
 * unreadable rows, damaged or busy files, and things at the file's path that are no plain file.
 * The tests act as a game through Root, and go past it through LeagueFile, a connection of their
 * own or plain file calls to set up a state or check it. xUnit makes a new instance for each case,
 * so each has a folder of its own.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Quillory.Backends;

namespace Quillory.Tests;

public sealed class EmbeddedDatabaseTests : DatabaseContract, IDisposable
{
    private const int WritesEach = 100;

    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Each read gives a new database object on the same folder. Root keeps the first, so a test
    /// that needs a second client builds one itself.
    /// </summary>
    protected override IRealtimeDatabase Store => new EmbeddedDatabase(folder.Path);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// An ordinary write is enough here, since the client lets through values larger than an answer
    /// may be.
    /// </summary>
    protected override Task Plant(string path, string json) => Root.Child(path.Split('/')).SetRawJsonValueAsync(json);

    [Fact]
    public async Task TwoProcessesWriteOneRowAtOnceAndLoseNothing()
    {
        using var first = OtherProcess.Start(WriteRooms, folder.Path, "a");
        using var second = OtherProcess.Start(WriteRooms, folder.Path, "b");
        // Both exit codes are compared at once, so that a failure prints the output of both
        // processes.
        Assert.True((first.WaitForExit(), second.WaitForExit()) == (0, 0), $"{first}\n{second}");

        // Both writers add to room/ann, under keys such as 0_a and 0_b that cannot collide. If one
        // wrote back a row that it had read before the other's change, fewer than 200 children
        // would be left.
        Assert.Equal(2 * WritesEach, (await Root.Child("room", "ann").GetValueAsync()).Children.Count);
    }

    [Fact]
    public async Task AWriteUnderWayAtQuitArrivesAndAScriptedFailureWritesNothing()
    {
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, SharedDataFolder = folder.Path });
        run.Do(player =>
        {
            // Writes are counted from 1, so the second, bob's, fails, and those before and after
            // it must arrive.
            FaultyDatabase.Install().FailsWrite = (number, _) => number == 2;
            // Nothing awaits these writes, so they may still be under way when the run quits.
            foreach (var name in new[] { "ann", "bob", "cy" })
                Backend.Database.RootReference.Child("users", name).SetValueAsync(1);
        });
        run.Quit();

        Assert.Equal("""{"ann":1,"cy":1}""", (await Root.Child("users").GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public async Task AnOlderFileKeepsItsGoodRowsAndThenTakesOnlyStrictJson()
    {
        // The library reads JSON5, and would take it into the file, but no game reads it.
        const string Json5 = "{username:'x',loginDate:0x7ffffff0,}";
        LeagueFile.MakeOlder(
            folder.Path,
            ("users", "mal", Json5),
            ("users", "ann", """{"username":"Ann","loginDate":5}"""),
            ("room", "bob", "{'1_mal':{type:'response'}}"),
            ("room", "cy", """{"1_cy":{"type":"send"}}"""));

        // Had the row of mal been read, its date would put it after ann.
        Assert.Equal("ann", await Keys(Root.Child("users").OrderByChild("loginDate").LimitToLast(30)));
        Assert.Equal("1_cy", await Keys(Root.Child("room", "cy")));
        Assert.False((await Root.Child("room", "bob").GetValueAsync()).Exists);
        // The exception is SQLite's own: the file itself now refuses such text, even from a writer
        // that goes past the game's client.
        Assert.Throws<SqliteException>(() => LeagueFile.Put(folder.Path, "users", "mal", Json5));

        await Root.Child("room", "bob", "2_ann", "type").SetValueAsync("response");
        Assert.Equal("2_ann", await Keys(Root.Child("room", "bob")));
    }

    [Fact]
    public async Task ARowThatCannotBeReadCostsNoOtherAndAWriteReplacesIt()
    {
        // Well-formed JSON, but nested a hundred arrays deep, which is more than the reader
        // accepts.
        var deep = $$"""{"loginDate":6,"x":{{new string('[', 100)}}{{new string(']', 100)}}}""";
        await Root.Child("users", "ann", "loginDate").SetValueAsync(5);
        LeagueFile.Put(folder.Path, "users", "deep", deep);
        LeagueFile.Put(folder.Path, "users", "twice", """{"name":"a","loginDate":7,"name":"b"}""");
        LeagueFile.Put(folder.Path, "room", "deep", deep);
        // Holds two kinds of repetition, type within 1_a and 1_a itself, and an escaped half of a
        // surrogate pair, which the write below must leave as it is.
        LeagueFile.Put(folder.Path, "room", "bob", """{"1_a":{"type":"send","theme":"\ud800","type":"x"},"1_a":2}""");

        var users = await Root.Child("users").OrderByChild("loginDate").LimitToLast(30).GetValueAsync();
        // By date, deep would stand between ann with 5 and twice with 7; it is left out and the
        // query still answers.
        Assert.Equal("ann twice", string.Join(' ', users.Children.Select(child => child.Key)));
        Assert.Equal("a", users.Child("twice").Child("name").Value);

        // Of two members by one name, a write keeps the one that readers see, and leaves the rest as it was.
        await Root.Child("room", "bob", "1_a", "time").SetValueAsync(9);
        await Root.Child("room", "bob", "2_b").SetValueAsync(1);
        await Root.Child("room", "deep", "2_b").SetValueAsync(1);
        // The second type and the second 1_a are gone, and time is added to the first 1_a.
        Assert.Equal(
            """{"1_a":{"type":"send","theme":"\ud800","time":9},"2_b":1}""", LeagueFile.Get(folder.Path, "room", "bob"));
        // Nothing of the unreadable row could be merged, so the new member is all that it holds.
        Assert.Equal("""{"2_b":1}""", (await Root.Child("room", "deep").GetValueAsync()).GetRawJsonValue());
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("torn pages")]
    public async Task ADamagedFileIsKeptBesideOnceAndANewOneServesEveryGame(string damage)
    {
        // Creates the file, so that there is something to damage.
        await Root.Child("users", "ann").SetValueAsync(1);
        var bytes = Damaged(File.ReadAllBytes(FilePath), damage);
        File.WriteAllBytes(FilePath, bytes);
        // A second client on the same file, as another game would have. Both meet the damage at
        // about the same time, and only one may set the file aside.
        var other = new DatabaseClient { Store = new EmbeddedDatabase(folder.Path) }.RootReference;

        await Task.WhenAll(Root.Child("users", "bob").SetValueAsync(2), other.Child("users", "cy").SetValueAsync(3));
        // Ann was in the damaged file and is not carried over; both new writes must land in the
        // one new file.
        Assert.Equal("""{"bob":2,"cy":3}""", (await other.Child("users").GetValueAsync()).GetRawJsonValue());
        Assert.Equal(bytes, File.ReadAllBytes(folder.Combine("league.damaged-1.db")));
        // A second damaged copy here would mean that one client had set aside the new file of the
        // other.
        Assert.Equal(
            ["league.damaged-1.db", EmbeddedDatabase.FileName],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());

        static byte[] Damaged(byte[] file, string damage)
        {
            // Past the header, where the rows and the table's pages lie.
            var (from, damaged) = damage == "random bytes" ? (0, new byte[file.Length]) : (100, file.ToArray());
            // The fixed seed gives the same damage in each run. Torn pages keep the first 100
            // bytes, SQLite's header, so that the file still passes for a database at first sight;
            // random bytes replace the header too.
            new Random(7).NextBytes(damaged.AsSpan(from));
            return damaged;
        }
    }

    [Fact]
    public async Task AFileThatIsBusyOrHeldOpenElsewhereIsNoDamage()
    {
        await Root.Child("users", "ann").SetValueAsync(1);
        // Without pooling, disposing of the connection really closes the file.
        using var elsewhere = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        elsewhere.Open();
        // A transaction that is not deferred takes the write lock at once, before any statement
        // runs.
        using (var transaction = elsewhere.BeginTransaction(deferred: false))
        {
            var write = Root.Child("users", "bob").SetValueAsync(2);
            // The write must neither finish nor fail while the lock is held; the commit then lets
            // it through.
            await Task.Delay(500);
            Assert.False(write.IsCompleted);
            transaction.Commit();
            await write;
        }

        Assert.Equal("""{"ann":1,"bob":2}""", (await Root.Child("users").GetValueAsync()).GetRawJsonValue());
        Assert.Equal([EmbeddedDatabase.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a link to a database")]
    [InlineData("a link to nothing")]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a hard link of a file")]
    [InlineData("a journal that links to a file")]
    [InlineData("a shared-memory file that is a hard link of a file")]
    public async Task ALeagueFileThatIsNoPlainFileIsLeftAsItIsAndEveryOperationFails(string kind)
    {
        // The player's own files, outside the folder that others can write.
        using var hers = new TemporaryFolder();
        // Created only for the kinds that need it: for the link to nothing this path stays empty.
        var target = hers.Combine("notes.db");
        using var pipe = kind == "a named pipe" ? new StuckPipe(FilePath, TimeSpan.FromSeconds(20)) : null;
        if (kind is "a link to a file" or "a hard link of a file" || kind.StartsWith("a journal")
            || kind.StartsWith("a shared"))
            File.WriteAllText(target, "Dear diary");
        if (kind == "a link to a database")
            LeagueFile.MakeOlder(hers.Path, ("users", "ann", """{"loginDate":5}"""));
        if (kind.StartsWith("a link"))
            File.CreateSymbolicLink(FilePath, kind.EndsWith("database") ? LeagueFile.PathIn(hers.Path) : target);
        if (kind == "a folder")
            Directory.CreateDirectory(FilePath);
        // A hard link is a second name of the same file, so that a write to the league file would
        // change the diary.
        if (kind == "a hard link of a file")
            ChildProcess.Run("ln", [target, FilePath]);

        // A sound league beside them, whose file the library keeps a journal or, in the mode of a write-ahead log,
        // an index in shared memory for.
        if (kind.StartsWith("a journal"))
        {
            // The database must exist before the link is laid, or the first write would already
            // meet it.
            await Root.Child("users", "ann").SetValueAsync(1);
            File.CreateSymbolicLink($"{FilePath}-journal", target);
        }

        if (kind.StartsWith("a shared"))
        {
            await Root.Child("users", "ann").SetValueAsync(1);
            // SQLite records this mode in the file itself, so later connections use it too and
            // look for the file with the ending -shm.
            LeagueFile.Execute(folder.Path, "PRAGMA journal_mode = WAL");
            ChildProcess.Run("ln", [target, $"{FilePath}-shm"]);
        }
        // Taken after the set-up, so that the comparison at the end shows only what the operations
        // changed, in either folder.
        var before = (Describe(folder.Path), Describe(hers.Path));

        Func<Task>[] operations =
        [
            Root.Child("users").OrderByChild("loginDate").LimitToLast(30).GetValueAsync,
            () => Root.Child("users", "bob").SetValueAsync(1),
            Root.Child("room", "bob").OrderByKey().LimitToFirst(30).GetValueAsync,
        ];
        foreach (var operation in operations)
        {
            // The wait turns an operation that hangs into a TimeoutException, which the next line
            // tells from a real failure. No exception at all fails the test as well.
            var failure = await Record.ExceptionAsync(() => operation().WaitAsync(TimeSpan.FromSeconds(10)));
            Assert.IsNotType<TimeoutException>(Assert.IsAssignableFrom<Exception>(failure));
        }

        Assert.Equal(before, (Describe(folder.Path), Describe(hers.Path)));
        // For the other kinds pipe is null, the pattern does not match and the check passes.
        Assert.False(pipe is { WasReleased: true }, "Something waited for the pipe.");
    }

    // A copy kept beside could fill the disk.
    [Fact]
    public async Task AFileThatIsNoDatabaseAndTooLargeToKeepIsLeftAsItIs()
    {
        // One gibibyte, set as a length without writing any content; it reads as zeros, which is
        // no SQLite header.
        const long Large = 1L << 30;
        using (var sparse = File.Create(FilePath))
            sparse.SetLength(Large);

        var failure = await Record.ExceptionAsync(() => Root.Child("users", "bob").SetValueAsync(1));
        Assert.IsType<SqliteException>(failure);
        Assert.Equal([EmbeddedDatabase.FileName], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Equal(Large, new FileInfo(FilePath).Length);
    }

    [Fact]
    public async Task AFolderReachedThroughALinkServesAsAnyOther()
    {
        using var elsewhere = new TemporaryFolder();
        // FullName is the path of the link, not of the folder it leads to, so the database is
        // really opened through the link.
        var linked = Directory.CreateSymbolicLink(elsewhere.Combine("shared"), folder.Path).FullName;
        var throughLink = new DatabaseClient { Store = new EmbeddedDatabase(linked) }.RootReference;
        await throughLink.Child("users", "ann").SetValueAsync(1);

        Assert.Equal(1L, (await Root.Child("users", "ann").GetValueAsync()).Value);
    }

    private string FilePath => folder.Combine(EmbeddedDatabase.FileName);

    // Each entry's name, size and kind, with a plain file's checksum.
    private static string Describe(string folder) =>
        string.Join('\n', Directory.GetFileSystemEntries(folder).Order().Select(path =>
        {
            // Without -L, stat describes a link itself, and %N also shows where it leads. A link
            // or a pipe is thus never opened for a checksum, which for a pipe could block.
            var entry = ChildProcess.Run("stat", ["-c", "%N %s %F", path]);
            var checksum = entry.EndsWith("regular file") ? SHA256.HashData(File.ReadAllBytes(path)) : [];
            return $"{entry} {Convert.ToHexString(checksum)}";
        }));

    private static async Task WriteRooms(string folder, string writer)
    {
        var root = new DatabaseClient { Store = new EmbeddedDatabase(folder) }.RootReference;
        // Each writer reports itself and waits until both have, so that the loops below overlap
        // however long either process took to start.
        await root.Child("ready", writer).SetValueAsync(1);
        while ((await root.Child("ready").GetValueAsync()).Children.Count < 2)
            await Task.Delay(1);

        for (var i = 0; i < WritesEach; i++)
            await root.Child("room", "ann", $"{i}_{writer}").SetValueAsync(i);
    }
}
