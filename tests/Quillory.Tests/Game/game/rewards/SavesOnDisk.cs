using System.Collections.Immutable;

namespace Quillory.Tests;

/// <summary>
/// Each state of the preferences that reaches the disk, from the moment that it starts to watch: where a kill can
/// leave the game. Made inside a run, over that run's data folder.
/// </summary>
internal sealed class SavesOnDisk : IFileSteps
{
    private readonly DiskSteps disk = new();
    private readonly List<ImmutableSortedDictionary<string, object>> states = [];

    private SavesOnDisk()
    {
    }

    /// <summary>The state on the disk when the watch began, then each one written since.</summary>
    public IReadOnlyList<ImmutableSortedDictionary<string, object>> States => states;

    /// <summary>Saves what the game holds, and watches each write from now on.</summary>
    public static SavesOnDisk Watch()
    {
        var watch = new SavesOnDisk();
        Preferences.Close();
        var saved = Path.Combine(App.DataFolder, PreferencesStore.FileName);
        watch.states.Add(PreferencesFormat.Read(File.ReadAllBytes(saved)));
        Preferences.Open(App.DataFolder, watch);
        return watch;
    }

    /// <summary>
    /// The keys that changed between the first state and the last; every state between holds all of them as first or
    /// all of them as last.
    /// </summary>
    public ISet<string> AssertChangedInOneWrite()
    {
        lock (states)
        {
            var (first, last) = (states[0], states[^1]);
            HashSet<string> changed = [.. first.Keys.Union(last.Keys).Where(key => !SameValue(first, last, key))];
            foreach (var state in states)
            {
                var isAsFirst = changed.All(key => SameValue(first, state, key));
                var isAsLast = changed.All(key => SameValue(last, state, key));
                Assert.True(isAsFirst || isAsLast, $"A write kept only some of {string.Join(", ", changed)}.");
            }

            return changed;
        }
    }

    public void Write(string path, byte[] bytes)
    {
        disk.Write(path, bytes);
        lock (states)
            states.Add(PreferencesFormat.Read(bytes));
    }

    public void Move(string from, string to) => disk.Move(from, to);

    public void SyncFolder(string folder) => disk.SyncFolder(folder);

    public void TryOut(string path, int length) => disk.TryOut(path, length);

    private static bool SameValue(
        ImmutableSortedDictionary<string, object> one, ImmutableSortedDictionary<string, object> other, string key) =>
        Equals(one.GetValueOrDefault(key), other.GetValueOrDefault(key));
}
