/*
 * Joins achievements or leaderboards with the player's results by id, and shows them as rows in a
 * dialog. Each public method makes all its entries once; ShowPage then shows one page of them, and
 * its Back and More buttons call it again with the same array. Results reported while a list is
 * open therefore appear only when the list is opened anew.
 */
using static Quillory.Backends.DialogLook;

namespace Quillory.Backends;

/// <summary>The local game service's two lists, a page at a time.</summary>
internal static class ResultDialogs
{
    private const int PageLength = 5;
    private const float RowHeight = 92;
    private const float Inset = 20;
    private const float ValueWidth = 170;
    /// <summary>
    /// What the insets and the value column leave of the row. The value's own box is narrower than
    /// its column by one inset, which keeps a gap of 20 between the texts and the value.
    /// </summary>
    private const float TextWidth = Dialog.RowWidth - 2 * Inset - ValueWidth;

    public static void ShowAchievements(IReadOnlyList<AchievementDescription> achievements, PlayerResults results) =>
        ShowPage("Achievements", [.. achievements.Select(a => EntryOf(a, results.Progress.GetValueOrDefault(a.Id)))]);

    public static void ShowLeaderboards(IReadOnlyList<Leaderboard> leaderboards, PlayerResults results) =>
        ShowPage("Leaderboards", [.. leaderboards.Select(board => EntryOf(board, results))]);

    /// <summary>
    /// Completion is tested before Hidden, so a secret that has been earned is shown in full. The
    /// percentage is cut, not rounded: 99.9 shows as 99%, so that an unearned entry does not read
    /// 100%.
    /// </summary>
    private static Entry EntryOf(AchievementDescription achievement, double progress) =>
        progress >= PlayerResults.Complete
            ? new(achievement.Title, achievement.AchievedDescription, $"{achievement.Points:n0} pts", IsEarned: true)
            : achievement.Hidden
                ? new("Secret", "Play on to find out.", "")
                : new(achievement.Title, achievement.UnachievedDescription, $"{(int)progress}%");

    /// <summary>
    /// The lookup tells a stored score of 0, which is shown as a best score, from no score at all.
    /// </summary>
    private static Entry EntryOf(Leaderboard board, PlayerResults results) =>
        results.Scores.TryGetValue(board.Id, out var best)
            ? new(board.Title, "Your best score", $"{best:n0}", IsEarned: true)
            : new(board.Title, "No score yet", "");

    /// <summary>
    /// The page starts at the index first, which moves by whole pages: twelve entries give pages at
    /// 0, 5 and 10.
    /// </summary>
    private static void ShowPage(string title, Entry[] entries, int first = 0)
    {
        var dialog = new Dialog(title);
        foreach (var entry in entries.Skip(first).Take(PageLength))
            dialog.AddRow(Row(entry), RowHeight);
        if (entries.Length == 0)
            dialog.AddText("There are none yet.");
        dialog.AddNote("These results are local: they are kept in the game's data folder and sent nowhere.");

        // These buttons leave KeepsOpen unset, so the present page closes before the next one
        // opens.
        List<DialogButton> buttons = [];
        if (first > 0)
            buttons.Add(new("Back", () => ShowPage(title, entries, first - PageLength)));
        // With exactly five entries 0 + 5 is not less than 5, so no button leads to an empty page.
        if (first + PageLength < entries.Length)
            buttons.Add(new("More", () => ShowPage(title, entries, first + PageLength)));
        dialog.AddButtons([.. buttons, new("Close") { IsPrimary = true }]);
        dialog.Show();
    }

    private static SceneObject Row(Entry entry)
    {
        // Negative, since a row is centred on 0: the texts start here, and the value ends at the
        // mirrored place, -Left.
        const float Left = Inset - Dialog.RowWidth / 2;
        const float LineHeight = 36;

        var value = Writing(entry.Value, BodySize, entry.IsEarned ? Accent : FaintInk, ValueWidth - Inset, LineHeight);
        value.Anchor = Anchor.MiddleRight;
        return Piece("entry", 0, 0,
            Plate(Dialog.RowWidth, RowHeight, Well),
            Piece("title", Left, 15, Writing(entry.Title, BodySize, Ink, TextWidth, LineHeight)),
            Piece("detail", Left, -17, Writing(entry.Detail, SmallSize, FaintInk, TextWidth, LineHeight)),
            Piece("value", -Left, 0, value));
    }

    private sealed record Entry(string Title, string Detail, string Value, bool IsEarned = false);
}
