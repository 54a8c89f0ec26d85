/*
 * Support runs in two separate dialogs. showFAQs lists the built-in questions and ShowAnswer opens
 * one of them, from which every way out leads back to the list. showConversation takes a message,
 * and Keep appends it to a file together with the metadata last set. Keep reports failure as
 * false, which lets the dialog stay open with the player's text.
 */
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>Answers a few common questions, and keeps the player's messages in a file.</summary>
public sealed class LocalHelpshift : IHelpshift
{
    public const string FileName = "support.jsonl";
    public const string MessageField = "Your message";

    private static readonly (string Question, string Answer)[] Questions =
    [
        ("How do I play?", "Swap any two letter blocks, across rows too, until every row spells an answer."),
        ("What is a bonus word?", "A row that spells a real word but no answer. Every ten of them earn coins."),
        ("Where is my progress kept?", "In the game's data folder on this computer. Copy the folder to take it along."),
    ];

    private IReadOnlyDictionary<string, string> metaData = new Dictionary<string, string>();

    /// <summary>Where a reply would be pushed to.</summary>
    public string? DeviceToken { get; private set; }

    /// <summary>
    /// The arguments are ignored, and no other method depends on this call.
    /// </summary>
    public void install(string apiKey, string domainName, string appId, IReadOnlyDictionary<string, string> config) =>
        EngineLog.Info("Support: the local help desk needs no credentials.");

    /// <summary>
    /// Replaces the earlier set whole, without merging. Keep reads it at saving time, so an update
    /// made while the dialog is open still counts.
    /// </summary>
    public void updateMetaData(IReadOnlyDictionary<string, string> metaData) => this.metaData = metaData;

    public void registerDeviceToken(string token) => DeviceToken = token;

    public void showFAQs()
    {
        var dialog = new Dialog("Help");
        foreach (var (question, answer) in Questions)
            dialog.AddChoice(question, () => ShowAnswer(question, answer));
        dialog.AddNote("This help is local: it came with the game.");
        dialog.Show();
    }

    public void showConversation()
    {
        var dialog = new Dialog("Write to support");
        dialog.AddText("What happened?");
        var message = dialog.AddField(MessageField);
        dialog.AddNote($"This help desk is local: your message is kept in services/{FileName} and sent nowhere.");
        var complaint = dialog.AddComplaint();
        // Save keeps the dialog open because Submit closes it itself, and only after the message
        // is written.
        dialog.AddButtons(new("Cancel"), new("Save", Submit) { IsPrimary = true, KeepsOpen = true });
        // Submitting from the field runs the same checks as the button.
        message.Submitted = Submit;
        dialog.Show();
        message.Focus();

        void Submit()
        {
            if (string.IsNullOrWhiteSpace(message.Text))
            {
                complaint.Text = "Please write a message.";
                message.Focus();
            }
            else if (Keep(message.Text.Trim()))
            {
                dialog.Close();
                Notice.Show("Your message is saved.");
            }
            else
            {
                complaint.Text = "The message could not be saved.";
            }
        }
    }

    private void ShowAnswer(string question, string answer)
    {
        // Dismissing does the same as Back, so the player returns to the questions either way.
        var dialog = new Dialog(question) { OnDismiss = showFAQs };
        dialog.AddText(answer);
        dialog.AddButtons(new DialogButton("Back", showFAQs));
        dialog.Show();
    }

    private bool Keep(string message)
    {
        var path = Backend.PathOf(FileName);
        try
        {
            // Appending creates a missing file but not a missing folder.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The names in the anonymous object become the JSON keys, so renaming a variable here
            // changes the file format. Line breaks in a message are escaped, which keeps each
            // record on one line.
            File.AppendAllLines(path, [JsonSerializer.Serialize(new { time = Clock.UtcNow, message, metaData })]);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"The message to support cannot be saved: {exception.Message}");
            return false;
        }
    }
}
