/*
 * Works the sign-in dialog through a Player: answering and cancelling both first await the dialog,
 * known by a text that it shows, and then click. Answering also replaces the text of the two
 * fields key by key.
 */
using Quillory.Backends;

namespace Quillory.Harness;

public static class SignInSteps
{
    /// <summary>Waits for the sign-in dialog, and fills it in and confirms it by real input.</summary>
    public static void AnswerSignIn(this Player player, string name, string email = "")
    {
        player.WaitForSignInDialog();
        Retype(player, SignInDialog.NameField, name);
        Retype(player, SignInDialog.EmailField, email);
        player.Click(SignInDialog.AcceptButton);
    }

    public static void CancelSignIn(this Player player)
    {
        player.WaitForSignInDialog();
        player.Click("Cancel");
    }

    public static void WaitForSignInDialog(this Player player) =>
        player.Await(() => player.Sees("local and unverified"));

    private static void Retype(Player player, string field, string text)
    {
        var input = player.Find(field).Require<TextInput>();
        if (input.Text == text)
            return;

        // The caret goes to the end because Backspace removes what stands before it. One press for
        // each character of the old text empties the field before the new one is typed.
        player.Click(input.Object);
        player.Hit(Key.End);
        for (var left = input.Text.Length; left > 0; left--)
            player.Hit(Key.Backspace);
        player.Type(text);
    }
}
