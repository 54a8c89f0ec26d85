using System.Globalization;

namespace Quillory.Engine;

/// <summary>The host's side of the engine. Every call is made on one thread, which becomes the main thread.</summary>
public static class GameLoop
{
    private static bool isMinimised;
    private static bool isFocused = true;
    private static bool isClosing;

    /// <summary>Raised before each frame, and also now and then while the window is minimised.</summary>
    public static event Action? Heartbeat;

    public static void Start(HostSetup host)
    {
        App.Host = host;
        CultureInfo.CurrentCulture = host.Culture;
        MainThread.Adopt();
        Dice.Seed(host.RandomSeed);
        Settings.Load(
            Path.Combine(host.ContentFolder, Settings.FileName), Path.Combine(host.DataFolder, Settings.FileName));
        Preferences.Open(host.DataFolder, holdsSaves: host.HoldsSaves);
        BackgroundWork.Open(holds: host.HoldsSaves);
    }

    /// <summary>Runs one frame, <paramref name="elapsed"/> real seconds after the last.</summary>
    public static void Step(float elapsed)
    {
        BackgroundWork.Begin();
        Beat();
        AnnouncePresence();
        Clock.Advance(elapsed);
        Input.Advance();
        MainThread.RunPosted();
        EngineScenes.Advance();
        World.RunFirstFrames();
        Control.Dispatch();
        while (Clock.TakeFixedStep())
            World.FixedSteps.Run();
        World.Frames.Run();
        Routine.AdvanceAll();
        Tweens.Advance(Clock.Delta, Clock.RealDelta);
        World.RunFirstFrames();
        World.LateFrames.Run();
        Gui.RunPass();
        World.DestroyDoomed();

        // What came to life since then is drawn in this frame, and must be set up for it.
        World.RunFirstFrames();
        Audio.Advance();
        App.ReleaseNativeMemoryNowAndThen();
    }

    /// <summary>What the host calls in place of <see cref="Step"/> while the window is minimised.</summary>
    public static void Beat()
    {
        if (Heartbeat is { } listeners)
            EngineLog.Guard(listeners);
    }

    /// <summary>Fills <paramref name="list"/> with the picture, for a target of that many real pixels.</summary>
    public static void Draw(DrawList list, int width, int height)
    {
        list.Begin(width, height);
        Camera.DrawAll(list);
        Gui.Draw(list);
    }

    /// <summary>
    /// The host calls this once the picture of the last <see cref="Draw"/> is on the screen whole, and not for one
    /// that it held back or showed without some of its art.
    /// </summary>
    public static void Shown() => Screen.FramesShown++;

    /// <summary>The host runs no frames while the window is minimised.</summary>
    public static void SetMinimised(bool minimised)
    {
        isMinimised = minimised;
        if (minimised)
            Input.PushCancel();
        AnnouncePresence();
        Audio.SetSuspended(minimised);
    }

    public static void SetFocused(bool focused)
    {
        isFocused = focused;
        if (!focused)
            Input.PushCancel();
        AnnouncePresence();
    }

    /// <summary>
    /// Ends the game with its preferences on disk; false, and nothing ends, when the game refuses. Some of what
    /// leaving does, only leaving does, and the game counts on leaving before every end, as on the devices it was
    /// made for: so a game that is still in the foreground is paused first, once.
    /// </summary>
    public static bool Quit()
    {
        if (!App.AskToQuit())
            return false;

        isClosing = true;
        AnnouncePresence();
        World.Announce(LifecycleCall.Quit);
        Audio.SetSuspended(true);
        Preferences.Close();
        BackgroundWork.Finish();
        return true;
    }

    private static void AnnouncePresence()
    {
        var paused = isClosing || isMinimised || ModalDialog.CoversGame || App.IsInterrupted;
        App.IsInterrupted = false;
        var focused = isFocused && !paused;
        if (focused != App.HasFocus)
        {
            App.HasFocus = focused;
            World.Announce(focused ? LifecycleCall.FocusGained : LifecycleCall.FocusLost);
        }

        if (paused != App.IsPaused)
        {
            App.IsPaused = paused;
            World.Announce(paused ? LifecycleCall.Paused : LifecycleCall.Resumed);

            // A game in the background may be ended without a word, so what it left must be on the disk.
            if (paused)
                Preferences.Flush();
            else
                Preferences.Save();
        }
    }
}
