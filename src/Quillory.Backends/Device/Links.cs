namespace Quillory.Backends;

/// <summary>Only the web, mail and the game's own pages reach the system.</summary>
internal static class Links
{
    public const string NoStore = "There is no app store on this computer.";

    private const string MailToNobody = "mailto:?";

    private static readonly string[] PageExtensions = [".html", ".txt"];
    private static readonly string[] StoreSchemes = ["market:", "amzn:", "itms", "ms-windows-store:"];

    public static Uri? Resolve(string url)
    {
        if (url.StartsWith(MailToNobody, StringComparison.Ordinal))
            return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return BundledPage(url);
        if (address.IsFile)
            return BundledPage(address.LocalPath);
        return address.Scheme is "http" or "https" or "mailto" ? address : null;
    }

    public static void Open(string url)
    {
        // Also when nothing opens: the caller has set a recover point, which only a resume clears.
        App.Interrupt();
        if (Resolve(url) is not { } address)
            Notice.Show(WhyNot(url));
        else if (!App.Host.Shell.Open(address))
            Notice.Show("No program was found to open this link.");
    }

    private static Uri? BundledPage(string name) =>
        Resources.Locate(name) is { } path && PageExtensions.Contains(Path.GetExtension(path)) ? new Uri(path) : null;

    private static string WhyNot(string url)
    {
        if (StoreSchemes.Any(scheme => url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)))
            return NoStore;

        // This is what remains of a link when the setting of its host or recipient is empty.
        var isUnset = url is "" or ['/', ..] || url.StartsWith(MailToNobody, StringComparison.Ordinal);
        return isUnset ? "No address is set for this link." : "This link cannot be opened here.";
    }
}
