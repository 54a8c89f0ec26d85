using System.Collections.Immutable;

namespace Quillory.Engine;

/// <summary>
/// The preferences on disk: the current copy and the good one before it. Wherever a save is cut short, one of the
/// two holds the old state or the new one, whole. For one thread at a time.
/// </summary>
internal sealed class PreferencesFile(string folder, IFileSteps steps)
{
    // A trial as large as the last save, within reason, and of a block at least.
    private const int LeastTrial = 4 * 1024;
    private const int MostTrial = 1024 * 1024;

    private readonly string currentPath = Path.Combine(folder, PreferencesStore.FileName);
    private readonly string previousPath = Path.Combine(folder, PreferencesStore.PreviousFileName);
    private readonly string draftPath = Path.Combine(folder, "preferences.draft");
    private readonly string trialPath = Path.Combine(folder, "preferences.trial");
    private readonly List<string> damagedPaths = [];

    // What a damaged copy means for the player, as the load found it.
    private string damagedNotice = "";

    /// <summary>The newest copy that can be read, and whether that is the current one.</summary>
    public (ImmutableSortedDictionary<string, object> Values, bool IsCurrent) Load()
    {
        if (TryRead(currentPath) is { } current)
            return (current, true);

        if (TryRead(previousPath) is not { } previous)
        {
            damagedNotice = "Your saved progress could not be read, and the game starts afresh.";
            return (PreferencesFormat.Empty, damagedPaths.Count == 0);
        }

        damagedNotice = "Your last save could not be read, and the game goes on from the one before it.";
        EngineLog.Warning($"Preferences: going on from the last good copy, {previousPath}.");
        return (previous, false);
    }

    public void Write(byte[] bytes)
    {
        // A damaged file must neither be overwritten nor become the previous copy.
        SetDamagedAside();
        try
        {
            steps.Write(draftPath, bytes);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Half a draft on a full disk would take the room that the log line about it needs.
            Discard(draftPath);
            throw;
        }

        if (File.Exists(currentPath))
            steps.Move(currentPath, previousPath);
        steps.Move(draftPath, currentPath);
        steps.SyncFolder(folder);
    }

    /// <summary>Throws what the next save would meet now, and touches neither copy.</summary>
    public void TryOut()
    {
        var last = new FileInfo(currentPath);
        steps.TryOut(trialPath, (int)Math.Clamp(last.Exists ? last.Length : 0, LeastTrial, MostTrial));
    }

    public void SetDamagedAside()
    {
        while (damagedPaths is [var path, ..])
        {
            if (File.Exists(path))
            {
                var aside = DamagedFiles.FreePathBeside(currentPath);
                steps.Move(path, aside);
                DamagedFiles.Tell(path, aside, damagedNotice);
            }

            damagedPaths.RemoveAt(0);
        }
    }

    private ImmutableSortedDictionary<string, object>? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;

        // Whatever keeps a copy from being read makes it damaged, so that it can neither end the start nor be
        // overwritten; and no copy may keep the start waiting, nor take more than its length to read.
        string why;
        try
        {
            if (PlainFile.Read(path) is var (bytes, _))
                return PreferencesFormat.Read(bytes);
            why = "it is no plain file";
        }
        catch (Exception exception)
        {
            why = exception.Message;
        }

        EngineLog.Warning($"Preferences: {path} cannot be read: {why}");
        damagedPaths.Add(path);
        return null;
    }

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Whatever stays is replaced by the next save.
        }
    }
}
