using System.Net.Mail;

namespace Quillory.Backends;

/// <summary>The one screen of all the local providers. It asks who the player is, and never for a password.</summary>
public sealed class SignInDialog
{
    public const string NameField = "Display name";
    public const string EmailField = "E-mail address (optional)";
    public const string AcceptButton = "Continue";

    private const int MaxNameLength = 24;
    private const string LastAccountKey = "signin.last";

    private static SignInDialog? shown;

    private readonly Dialog dialog;
    private readonly TextInput name;
    private readonly TextInput email;
    private readonly Label complaint;
    private readonly List<Action<LocalAccount?>> waiting = [];

    private SignInDialog()
    {
        dialog = new Dialog("Sign in") { OnDismiss = () => Finish(null) };
        dialog.AddText("What should other players call you?");
        name = dialog.AddField(NameField);
        email = dialog.AddField(EmailField);
        dialog.AddNote(
            "This account is local and unverified: it has no password, and no sign-in service is contacted. "
            + "Other players of the league can see your e-mail address: friends find you by it, and anyone who "
            + "enters it here plays as you.");
        complaint = dialog.AddComplaint();
        dialog.AddButtons(
            new("Cancel", () => Finish(null)), new(AcceptButton, Accept) { IsPrimary = true, KeepsOpen = true });

        // Offering the last entries again keeps a slip of the finger from making a new account.
        var last = Backend.ProtectedStore.GetRecord<LocalAccount>(LastAccountKey);
        (name.Text, email.Text) = (last?.DisplayName ?? "", last?.Email ?? "");
        name.MaxLength = MaxNameLength;
        name.Submitted = email.Submitted = Accept;
        (name.Next, email.Next) = (email, name);
        dialog.Show();
        name.Focus();
    }

    /// <summary>Answers null when the player cancels. Requests made while it is open share one answer.</summary>
    public static void Show(Action<LocalAccount?> onAnswer) => (shown ??= new SignInDialog()).waiting.Add(onAnswer);

    private static bool IsAddress(string text) => MailAddress.TryCreate(text, out var parsed) && parsed.Address == text;

    private void Accept()
    {
        if (string.IsNullOrWhiteSpace(name.Text))
        {
            Complain(name, "Please enter a name.");
        }
        else if (email.Text.Trim() is { Length: > 0 } address && !IsAddress(address))
        {
            Complain(email, "That is not an e-mail address.");
        }
        else
        {
            var account = LocalAccount.For(name.Text, email.Text);
            Backend.ProtectedStore.SetRecord(LastAccountKey, account);
            dialog.Close();
            Finish(account);
        }
    }

    private void Complain(TextInput input, string text)
    {
        complaint.Text = text;
        input.Focus();
    }

    private void Finish(LocalAccount? account)
    {
        shown = null;

        // On the next frame the game has resumed.
        foreach (var onAnswer in waiting)
            MainThread.Post(() => onAnswer(account));
    }
}
