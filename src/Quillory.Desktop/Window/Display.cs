namespace Quillory.Desktop;

/// <summary>The user's screen, before and apart from the game's window.</summary>
internal static class Display
{
    private const int SmallestFrameAllowance = 64;

    private static bool IsVisible => Sdl.VideoDriver is not ("" or "offscreen" or "dummy" or "evdev");

    /// <summary>False when there is nowhere to show a window, unless the user chose an invisible driver.</summary>
    public static bool TryConnect()
    {
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        return Sdl.InitSubSystem(Sdl.VideoSubsystem) == 0
            && (IsVisible || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") == Sdl.VideoDriver);
    }

    /// <summary>The largest window of the game's shape that leaves room for its frame on the main monitor.</summary>
    public static (int Width, int Height) FitWindow()
    {
        if (Sdl.GetDisplayUsableBounds(display: 0, out var usable) != 0)
            return (Screen.LayoutWidth, Screen.LayoutHeight);

        var allowance = Math.Max(SmallestFrameAllowance, usable.Height / 20);
        var picture = Letterbox.Fit(usable.Width - allowance, usable.Height - allowance);
        return (picture.Width, picture.Height);
    }

    /// <summary>For the player who started the game without a terminal.</summary>
    public static void ShowMessage(string message)
    {
        // On Linux a box would keep a script waiting, from a forked process that shares our lock.
        if (IsVisible && OperatingSystem.IsLinux())
            DesktopShell.ShowNotification(App.ProductName, message);
        else if (IsVisible)
            Sdl.ShowSimpleMessageBox(Sdl.InformationBox, App.ProductName, message, window: 0);
    }
}
