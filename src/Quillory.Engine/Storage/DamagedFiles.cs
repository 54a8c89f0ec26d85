namespace Quillory.Engine;

/// <summary>
/// Files of the game's that could not be read, and are kept beside under a name of their own, for a repair by hand;
/// and those that cannot be used and are left as they are, such as one that is no plain file. Each is told once: in
/// the log, and to the player by whatever the game has set to tell it. Safe on any thread.
/// </summary>
public static class DamagedFiles
{
    private static readonly Lock Gate = new();
    private static readonly List<string> Untold = [];
    private static readonly HashSet<string> LeftAlone = [];
    private static Action<string>? tell;

    /// <summary>A free name beside the file, such as league.damaged-1.db for league.db.</summary>
    public static string FreePathBeside(string path)
    {
        var (folder, name, extension) =
            (Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path), Path.GetExtension(path));
        for (var number = 1; ; number++)
        {
            var aside = Path.Combine(folder, $"{name}.damaged-{number}{extension}");
            if (!File.Exists(aside))
                return aside;
        }
    }

    /// <summary>Tells that a file was kept aside.</summary>
    /// <param name="notice">What it means for the player, in a sentence; where the file is kept follows it.</param>
    public static void Tell(string path, string aside, string notice)
    {
        EngineLog.Warning($"{Path.GetFileName(path)}: the damaged file was set aside as {aside}.");
        Deliver($"{notice} It is kept as {Path.GetFileName(aside)}.");
    }

    /// <summary>Tells, the first time in a run, that a file cannot be used and is left as it is.</summary>
    /// <param name="why">Why, for the log: "it is no plain file".</param>
    /// <param name="notice">What it means for the player, in a sentence or two.</param>
    public static void TellLeftAlone(string path, string why, string notice)
    {
        lock (Gate)
        {
            if (!LeftAlone.Add(path))
                return;
        }

        EngineLog.Warning($"{path}: {why}, and is left as it is.");
        Deliver(notice);
    }

    /// <summary>Tells the player of each file kept aside from now on, and of those kept aside before.</summary>
    public static void TellThrough(Action<string> teller)
    {
        lock (Gate)
        {
            tell = teller;
            Untold.ForEach(teller);
            Untold.Clear();
        }
    }

    private static void Deliver(string text)
    {
        lock (Gate)
        {
            if (tell is null)
                Untold.Add(text);
            else
                tell(text);
        }
    }
}
