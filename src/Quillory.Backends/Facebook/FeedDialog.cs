/*
 * Asks the player to confirm a post, in a dialog that quotes its link texts and addresses.
 * Dismissing it and Cancel both answer false; Post answers true.
 */
namespace Quillory.Backends;

internal static class FeedDialog
{
    /// <summary>Shows the post and answers whether the player wants it published.</summary>
    public static void Show(FeedPost post, Action<bool> onAnswer)
    {
        // A null address interpolates to an empty string, so the filter below drops it together
        // with the blank texts.
        string?[] lines = [post.LinkName, post.LinkCaption, post.LinkDescription, $"{post.Link}", $"{post.Picture}"];
        var dialog = new Dialog("Share a post") { OnDismiss = () => onAnswer(false) };
        dialog.AddQuote(string.Join('\n', lines.Where(line => !string.IsNullOrEmpty(line))));
        dialog.AddNote("This feed is local: the post is kept in the game's data folder and sent nowhere.");
        dialog.AddButtons(new("Cancel", () => onAnswer(false)), new("Post", () => onAnswer(true)) { IsPrimary = true });
        dialog.Show();
    }
}
