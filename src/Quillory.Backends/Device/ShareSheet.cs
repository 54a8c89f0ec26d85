namespace Quillory.Backends;

/// <summary>Sharing on the desktop: the player copies the text and finds the picture as a file.</summary>
internal static class ShareSheet
{
    private const float PictureHeight = 400;

    /// <param name="onClosed">Told whether the share was cancelled, which it is unless the text was copied.</param>
    public static void Show(string title, string text, string? picturePath, Action<bool>? onClosed)
    {
        var isCopied = false;
        var sheet = new Dialog(title) { OnDismiss = Report };
        if (picturePath is not null && Pictures.Decode(File.ReadAllBytes(picturePath)) is { } picture)
        {
            sheet.AddPicture(SpriteImage.Of(picture), PictureHeight);
            sheet.AddNote($"The picture is saved on this computer as\n{picturePath}");
        }

        sheet.AddQuote(text);
        sheet.AddButtons(new("Close", Report), new("Copy text", Copy) { IsPrimary = true, KeepsOpen = true });
        sheet.Show();

        void Report() => onClosed?.Invoke(!isCopied);

        void Copy()
        {
            App.Host.Shell.CopyText(text);
            isCopied = true;
            Notice.Show("The text is copied.");
        }
    }
}
