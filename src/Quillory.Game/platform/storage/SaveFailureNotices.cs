using Quillory.Backends;

/// <summary>
/// Tells the player that progress cannot be saved, and why: a dialog when the data folder cannot take a save at the
/// start, before any level, and a notice at the first failed save of each run of failures. The game plays on either
/// way, and every save tries again.
/// </summary>
public static class SaveFailureNotices
{
    private const string Title = "Your progress cannot be saved";

    [LoadHook]
    public static void Watch()
    {
        Preferences.FailureBegan += cause => MainThread.Post(() => Notice.Show(NoticeText(cause)));
        if (Preferences.Failure is { } cause)
            ShowAtStart(cause);
    }

    private static string NoticeText(FileFailureCause cause) =>
        (Why(cause) is { } why ? $"{Title}: {why}." : $"{Title} just now.") + " The game tries again at the next save.";

    private static void ShowAtStart(FileFailureCause cause)
    {
        // Not a visit to another screen, so no pause: the game goes on loading behind it.
        var dialog = new Dialog(Title) { PausesGame = false };
        dialog.AddText(
            (Why(cause) is { } why ? $"{char.ToUpperInvariant(why[0])}{why[1..]}." : "The data folder cannot be used.")
            + " You can play on: each save tries again, and once one succeeds, all is kept.");
        dialog.AddNote(App.DataFolder);
        dialog.AddButtons(new DialogButton("Play on") { IsPrimary = true });
        dialog.Show();
    }

    private static string? Why(FileFailureCause cause) => cause switch
    {
        FileFailureCause.DiskFull => "the disk is full",
        FileFailureCause.NotWritable => "the data folder cannot be written",
        _ => null,
    };
}
