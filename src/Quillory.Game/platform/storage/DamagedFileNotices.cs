using Quillory.Backends;

/// <summary>
/// Tells the player once of each file that could not be read and is kept aside, the progress or the league's file, and
/// of a league file that is no plain file and is left alone.
/// </summary>
public static class DamagedFileNotices
{
    private static readonly List<string> Waiting = [];

    [LoadHook]
    public static void Watch() => DamagedFiles.TellThrough(Post);

    // Those found together are shown together, since a notice takes the place of the one before it.
    private static void Post(string text)
    {
        lock (Waiting)
        {
            Waiting.Add(text);
            if (Waiting.Count == 1)
                MainThread.Post(Show);
        }
    }

    private static void Show()
    {
        lock (Waiting)
        {
            Notice.Show(string.Join('\n', Waiting));
            Waiting.Clear();
        }
    }
}
