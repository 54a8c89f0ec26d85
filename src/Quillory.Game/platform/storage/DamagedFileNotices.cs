using Quillory.Backends;

/// <summary>
/// Tells the player once of each file that could not be read and is kept aside, the progress or the league's file, and
/// of a league file that is no plain file and is left alone.
/// </summary>
public static class DamagedFileNotices
{
    [LoadHook]
    public static void Watch() => DamagedFiles.TellThrough(text => MainThread.Post(() => Notice.Show(text)));
}
