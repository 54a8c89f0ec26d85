/*
 * Takes an e-mail address, lets MultiData search for its player, and closes with true once one is
 * found. OnEditEnd stores the trimmed input in findFriendText, and the search reads that field,
 * not the input, so an edit has to end before its text counts. The screen stays locked from the
 * start of the search until OnCheckFriend, which closes the popup or shows a message for another
 * try.
 */
using System.Net.Mail;

/// <summary>Looks a friend up by e-mail address. It closes with true when the friend is the current opponent.</summary>
public sealed class MultiFindFriendPopupHandler : LeaguePopupBase
{
    public const string PopupName = "MultiFindFriendPopup";

    private const int LongestQuotedAddress = 36;

    public required TextInput inputField;
    public required Label displayName;
    public required Label description;

    private string findFriendText = "";

    public override void OnEnterPopup(object param)
    {
        Say("You must enter in the email address\nindicated on your friend's profile.");
        // Both are cleared, or Find could search for the address of an earlier visit.
        findFriendText = inputField.Text = "";
    }

    public void OnDidEnterPopup() => inputField.Focus();

    public void OnEditEnd()
    {
        findFriendText = inputField.Text.Trim();
        // MailAddress also accepts a host without a dot, so the dot is checked separately.
        if (MailAddress.TryCreate(findFriendText, out var address) && address.Host.Contains('.'))
            description.Object.SetActive(false);
        else
            Say("Please check user email");
        EngineLog.Info($"OnEditEnd {findFriendText}");
    }

    public void OnClickFindFriend()
    {
        EngineLog.Info(nameof(OnClickFindFriend));
        PlayClick();
        if (findFriendText.Length == 0)
            return;

        // Compared as keys, since a comma in place of a dot finds the same player.
        if (Email.KeyOf(findFriendText).Equals(Email.KeyOf(MultiData.my.email), StringComparison.OrdinalIgnoreCase))
        {
            Say("Sorry, you cannot create a\nmatch with yourself.");
            return;
        }

        Scene.Lock("loading");
        MultiData.SearchUser(findFriendText, OnCheckFriend);
    }

    public void OnCheckFriend(bool found)
    {
        EngineLog.Info($"OnCheckFriend : {found}");
        Scene.Unlock();
        if (found)
        {
            description.Object.SetActive(false);
            Close(true);
            return;
        }

        // Cut before escaping, so that the cut cannot split an escape sequence. Escaping keeps
        // typed markup from acting inside the colour tag below.
        var address = RichText.Escape(findFriendText.CutTo(LongestQuotedAddress));
        Say($"We could not find a user email:<color=#E30000FF>\n{address}\n</color>"
            + "Please check spelling and try again.");
    }

    public void OnClickClose() => ClickAndClose(false);

    public void OnEscape() => OnClickClose();

    protected override void OnWake()
    {
        inputField.EditEnded = _ => OnEditEnd();
        inputField.Submitted = OnClickFindFriend;
    }

    private void Say(string text)
    {
        // OnEditEnd hides the label when the address looks right, so each message has to show it
        // again.
        description.Object.SetActive(true);
        description.Text = text;
    }
}
