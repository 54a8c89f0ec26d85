/*
 * Runs PreferencesStore on a temporary folder and checks what a later store on that folder reads
 * back after clean saves, failed disk steps, damaged files and a kill. Many tests save numbered
 * generations, the same number under two keys, and StoredGeneration opens a fresh store to see
 * which one survived. FaultyDisk breaks one chosen step of a save, while RefusingDisk refuses
 * steps for as long as it is told to; both stand in front of the real disk. The constructor starts
 * listening to the engine's log and Dispose stops it, so HasLogged sees what was logged in
 * between.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Quillory.Tests;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    // Other tests log at the same time: a line counts only if it names this test's folder.
    private readonly ConcurrentQueue<string> logged = [];

    public PreferencesStoreTests() => EngineLog.Output += Note;

    /// <summary>
    /// A save that has an older copy to keep takes four steps. Each fails once without effect and
    /// once after having taken effect.
    /// </summary>
    public static TheoryData<int, bool> FailingSteps => new()
    {
        { 1, false }, { 2, false }, { 3, false }, { 4, false }, { 1, true }, { 2, true }, { 3, true }, { 4, true },
    };

    /// <summary>
    /// Two of these refusals differ in exception type, IOException and UnauthorizedAccessException,
    /// and must still give the same cause.
    /// </summary>
    public static TheoryData<Exception, FileFailureCause> Refusals => new()
    {
        { RefusingDisk.NoSpace, FileFailureCause.DiskFull },
        { RefusingDisk.ReadOnlyMount, FileFailureCause.NotWritable },
        { RefusingDisk.NoPermission, FileFailureCause.NotWritable },
        { RefusingDisk.DeviceError, FileFailureCause.Other },
    };

    private string CurrentPath => folder.Combine(PreferencesStore.FileName);

    public void Dispose()
    {
        // The log outlives the test, so a handler left on it would keep this instance and go on
        // collecting lines.
        EngineLog.Output -= Note;
        folder.Dispose();
    }

    [Fact]
    public void ValuesKeepTheirTypeAcrossARestart()
    {
        // The text looks like JSON itself and holds quotes, a line break, a null character and
        // letters of several bytes, so it comes back whole only if it is escaped and encoded
        // properly.
        const string Awkward = "[\"coin\",200]\n\0 단어 😀";
        using (var store = new PreferencesStore(folder.Path))
        {
            store.SetString("level", "replaced by an integer");
            store.SetInt("level", int.MinValue);
            store.SetFloat("volume", 1);
            store.SetFloat("revenue", float.NaN);
            store.SetString("wallet", Awkward);
            // Half a surrogate pair has no valid UTF-8 form. Only its key is checked below; it
            // must not spoil the other values.
            store.SetString("half a pair", "a\ud83d");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        var read = new PreferencesStore(folder.Path);
        Assert.Equal(["half a pair", "level", "revenue", "volume", "wallet"], read.Keys);
        Assert.Equal(int.MinValue, read.GetInt("level"));
        // The tuples are compared with Equals, for which NaN equals NaN; the == operator would say
        // no.
        Assert.Equal((1f, float.NaN), (read.GetFloat("volume"), read.GetFloat("revenue")));
        Assert.Equal(Awkward, read.GetString("wallet"));
        // Asking for another type than the stored one gives the default: "volume" holds 1 as a
        // float, yet GetInt returns 7.
        Assert.Equal((7, 7f, "7"), (read.GetInt("volume", 7), read.GetFloat("level", 7), read.GetString("level", "7")));
        Assert.Equal([PreferencesStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void AFailedStepLeavesTheOldStateOrTheNewAndTheNextSaveMendsIt(int step, bool takesEffect)
    {
        // Leaves generation 2 as the current file and 1 as the older copy.
        SaveGenerations(1, 2);
        var disk = new FaultyDisk { FailingStep = step, FailureTakesEffect = takesEffect };
        var store = new PreferencesStore(folder.Path, disk);
        SetGeneration(store, 3);

        Assert.False(store.Flush());
        // Generation 2 is left if the failure struck before the new file took its place, and 3 if
        // after. StoredGeneration also checks that the two keys agree.
        Assert.InRange(StoredGeneration(), 2, 3);
        Assert.True(HasLogged("cannot write"));
        if (step == 1)
            Assert.False(File.Exists(folder.Combine("preferences.draft")), "Half a draft holds room the disk lacks.");

        // The step count has passed FailingStep, so this save meets no fault. It must write
        // although no value has changed since the failed one.
        Assert.True(store.Flush());
        Assert.Equal(3, StoredGeneration());
        // Without the current file the store falls back on the older copy, which must have moved
        // on from generation 1.
        File.Delete(CurrentPath);
        Assert.InRange(StoredGeneration(), 2, 3);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFolderThatRefusesSavesIsKnownAtTheStartAndEachLaterRunOfFailuresIsReportedOnce(
        Exception refusal, FileFailureCause cause)
    {
        var disk = new RefusingDisk { Refusal = refusal };
        var store = new PreferencesStore(folder.Path, disk);
        List<FileFailureCause> runs = [];
        // The handler is added after the store has met its first refusal, so that run shows in
        // Failure but not in this list.
        store.FailureBegan += runs.Add;
        Assert.Equal(cause, store.Failure);

        // The run that the start found goes on until a save succeeds.
        Assert.False(Save(store, 1));
        disk.Refusal = null;
        Assert.True(Save(store, 2));
        Assert.Null(store.Failure);

        disk.Refusal = refusal;
        // Both saves run, because || goes on to the second only when the first returned false.
        // Together they are one run of failures and add one entry.
        Assert.False(Save(store, 3) || Save(store, 4));
        disk.Refusal = null;
        Assert.True(Save(store, 5));
        disk.Refusal = refusal;
        Assert.False(Save(store, 6));

        // One entry comes from saves 3 and 4 and one from save 6; save 1 belonged to the run found
        // at the start.
        Assert.Equal([cause, cause], runs);
        Assert.Equal(cause, store.Failure);
        Assert.Equal(5, StoredGeneration());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 2, \"lev")]
    [InlineData("[1]")]
    [InlineData("{\"coins\": \"\u00ff\"}")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyUsed(string damage)
    {
        SaveGenerations(1, 2);
        File.WriteAllText(CurrentPath, damage, Encoding.Latin1);

        // Opening the store is what moves the damaged file, so the two checks below must come
        // after this one.
        Assert.Equal(1, StoredGeneration());
        Assert.Equal(damage, File.ReadAllText(folder.Combine("preferences.damaged-1.json"), Encoding.Latin1));
        Assert.True(HasLogged("set aside"));
    }

    // Neither is read: one is longer than an array can hold, and the other has no writer, which would keep a reader
    // that waits for one waiting for ever.
    [Theory]
    [InlineData("larger than an array")]
    [InlineData("a pipe")]
    public void ACopyThatCannotBeReadForAnyReasonIsSetAsideAtOnce(string kind)
    {
        // This is 2,147,483,648 bytes, one more than int.MaxValue.
        const long Huge = 2L << 30;
        SaveGenerations(1, 2);
        File.Delete(CurrentPath);
        // The release time lies beyond the five seconds allowed below, so a store that waited for
        // the pipe would fail the test.
        using var pipe = kind == "a pipe" ? new StuckPipe(CurrentPath, releaseAfter: TimeSpan.FromSeconds(10)) : null;
        if (pipe is null)
        {
            using var sparse = File.Create(CurrentPath);
            // Sets the length without writing the content.
            sparse.SetLength(Huge);
        }

        var started = Stopwatch.StartNew();
        Assert.Equal(1, StoredGeneration());
        Assert.InRange(started.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.False(pipe is { WasReleased: true });

        var aside = new FileInfo(folder.Combine("preferences.damaged-1.json"));
        Assert.Equal(pipe is null ? Huge : 0, aside.Length);
        Assert.True(HasLogged("set aside"));
    }

    [Fact]
    public void ADamagedFileThatCouldNotBeMovedNeverReplacesTheGoodCopy()
    {
        SaveGenerations(1, 2);
        File.WriteAllText(CurrentPath, "rubbish");
        // Step 1 is here the move that sets the rubbish aside, and it fails without effect.
        // Closing the store then saves generation 3 over the rubbish.
        using (var store = new PreferencesStore(folder.Path, new FaultyDisk { FailingStep = 1 }))
            SetGeneration(store, 3);

        Assert.Equal(3, StoredGeneration());
        // A plain save keeps the current file as the older copy. Here that would have put rubbish
        // in place of generation 1, so generation 1 must still be found.
        File.Delete(CurrentPath);
        Assert.Equal(1, StoredGeneration());
    }

    [Fact]
    public void AnUnreadableValueCostsOnlyThatValueAndItsKeyStays()
    {
        // 1e99 is beyond the range of a float, so "b" yields the default, as the null in "a" does.
        // The array in "d" is still readable as its JSON text.
        File.WriteAllText(CurrentPath, """{"a": null, "b": 1e99, "c": {"float": []}, "d": [1,2], "coins": 5}""");

        using var store = new PreferencesStore(folder.Path);
        Assert.Equal(["a", "b", "c", "coins", "d"], store.Keys);
        Assert.Equal(
            (-1, -1f, "[1,2]", 5),
            (store.GetInt("a", -1), store.GetFloat("b", -1), store.GetString("d"), store.GetInt("coins")));
    }

    [Fact]
    public void AKilledStoreLosesWhatWaitsAndFlushesNothingMore()
    {
        var store = new PreferencesStore(folder.Path, holdsSaves: true);
        store.SetInt("flushed", 1);
        Assert.True(store.Flush());
        store.SetInt("held", 1);
        // With holdsSaves this save only waits, and Kill drops it; Flush above wrote at once.
        store.Save();
        store.Kill();
        store.SetInt("late", 1);
        Assert.False(store.Flush());

        var read = new PreferencesStore(folder.Path);
        Assert.Equal((1, false, false), (read.GetInt("flushed"), read.HasKey("held"), read.HasKey("late")));
    }

    [Fact]
    public void ASaveWithNothingChangedWritesNothing()
    {
        SaveGenerations(1);
        var disk = new FaultyDisk();
        using (var store = new PreferencesStore(folder.Path, disk))
        {
            store.Flush();
            SetGeneration(store, 2);
            // Going back to the stored number leaves nothing to write, so a store that only noted
            // that a setter was called would fail here.
            SetGeneration(store, 1);
        }

        Assert.Equal(0, disk.Steps);
    }

    [Fact]
    public async Task SavesDoNotWaitForASlowDiskAndWriteOnlyWhatWasSavedLast()
    {
        var patience = Patience.Limit;
        using var diskIsFree = new ManualResetEventSlim();
        using var stepsBegun = new SemaphoreSlim(0);
        // The signal goes out before the wait, so the test learns that a step has begun while the
        // disk still holds it up.
        var disk = new FaultyDisk { BeforeStep = () => { stepsBegun.Release(); diskIsFree.Wait(patience); } };
        var store = new PreferencesStore(folder.Path, disk);
        for (var generation = 1; generation <= 50; generation++)
        {
            SetGeneration(store, generation);
            store.Save();
            // Waiting for the first write to begin makes sure that generations 2 to 50 are saved
            // while the disk is busy.
            if (generation == 1)
                Assert.True(await stepsBegun.WaitAsync(patience));
        }

        // This value is set but not saved, so the write under way must not pick it up.
        store.SetInt("coins", -1);
        // FaultyDisk counts a step only after BeforeStep returns, so the one held up does not show
        // yet.
        Assert.Equal(0, disk.Steps);
        diskIsFree.Set();

        // The first save has no older copy to keep, so it takes three steps; the second takes four.
        for (var step = 2; step <= 7; step++)
            Assert.True(await stepsBegun.WaitAsync(patience));
        Assert.Equal(50, StoredGeneration());
        // Closing comes after the reading, since it would save the -1 as well.
        store.Dispose();
    }

    /// <summary>
    /// Runs on whichever thread logs, hence the concurrent queue.
    /// </summary>
    private void Note(string text, string stackTrace, LogSeverity severity) => logged.Enqueue(text);

    private bool HasLogged(string fragment) =>
        logged.Any(line => line.Contains(fragment) && line.Contains(folder.Path));

    private static bool Save(PreferencesStore store, int generation)
    {
        SetGeneration(store, generation);
        return store.Flush();
    }

    /// <summary>
    /// Two keys get the same number, so a file that mixed two saves would show as a mismatch in
    /// StoredGeneration.
    /// </summary>
    private static void SetGeneration(PreferencesStore store, int generation)
    {
        store.SetInt("coins", generation);
        store.SetInt("level", generation);
    }

    private void SaveGenerations(params int[] generations)
    {
        foreach (var generation in generations)
        {
            // Closing the store at the end of each round does the saving, so the generation before
            // the last becomes the older copy.
            using var store = new PreferencesStore(folder.Path);
            SetGeneration(store, generation);
        }
    }

    /// <summary>What a game that started now would read; the two values must be of one save.</summary>
    private int StoredGeneration()
    {
        var store = new PreferencesStore(folder.Path);
        Assert.Equal(store.GetInt("level"), store.GetInt("coins"));
        return store.GetInt("coins");
    }

    /// <summary>Fails the nth step. One that takes effect is a torn write, or a crash after a rename.</summary>
    private sealed class FaultyDisk : IFileSteps
    {
        private readonly DiskSteps disk = new();

        /// <summary>
        /// Counts from 1 over the life of the disk. The default 0 matches no step, so nothing
        /// fails.
        /// </summary>
        public int FailingStep { get; init; }

        public bool FailureTakesEffect { get; init; }

        public Action? BeforeStep { get; init; }

        public int Steps { get; private set; }

        public void Write(string path, byte[] bytes) =>
            Step(path, () => disk.Write(path, Steps == FailingStep ? bytes[..(bytes.Length / 2)] : bytes));

        public void Move(string from, string to) => Step(from, () => disk.Move(from, to));

        public void SyncFolder(string folder) => Step(folder, () => disk.SyncFolder(folder));

        // No step of a save: a trial leaves the disk as it was.
        public void TryOut(string path, int length) => disk.TryOut(path, length);

        private void Step(string path, Action step)
        {
            BeforeStep?.Invoke();
            var fails = ++Steps == FailingStep;
            if (!fails || FailureTakesEffect)
                step();
            if (fails)
                throw new IOException($"No space left on device for {path}");
        }
    }
}
