using System.ComponentModel;
using System.Diagnostics;

namespace Quillory.Desktop;

/// <summary>The clipboard, the user's browser and mail program, and the desktop's notifications.</summary>
internal sealed class DesktopShell : ISystemShell
{
    // A program that fails does so at once; one that is still running may be the browser itself.
    private static readonly TimeSpan TimeToFail = TimeSpan.FromMilliseconds(700);

    public void CopyText(string text) => Sdl.ClipboardText = text;

    public bool Open(Uri address)
    {
        if (!MayOpen(address))
            return false;

        return Launch(OperatingSystem.IsLinux()
            ? Quietly("xdg-open", address.AbsoluteUri)
            : new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
    }

    public bool Notify(string title, string text) => ShowNotification(title, text);

    public static bool ShowNotification(string title, string text) =>
        OperatingSystem.IsLinux() && Launch(Quietly("notify-send", "--app-name", App.ProductName, "--", title, text));

    // Nobody reads the pipes. The program outlives their closing, because it inherits our ignoring of SIGPIPE.
    private static ProcessStartInfo Quietly(string program, params string[] arguments) =>
        new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };

    private static bool Launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is null || !process.WaitForExit(TimeToFail) || process.ExitCode == 0;
        }
        catch (Win32Exception exception)
        {
            EngineLog.Warning($"The desktop could not start a program: {exception.Message}");
            return false;
        }
    }

    // An address may come from a server, and opening a file can mean running it: only the game's own are safe.
    private static bool MayOpen(Uri address) => address.IsAbsoluteUri && address.Scheme switch
    {
        "http" or "https" or "mailto" => true,
        "file" => Resources.Locate(address.LocalPath) == address.LocalPath,
        _ => false,
    };
}
