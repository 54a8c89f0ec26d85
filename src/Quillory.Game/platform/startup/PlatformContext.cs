/*
 * Runs for as long as its object lives: waking publishes Instance, loads the stored dates and
 * starts the frame-rate routine. Each pause stores the time of leaving, and recoverPoint decides
 * whether the pause is announced to the game. Platform.SetRecoverPoint sets that point through
 * Instance, so it has no effect before OnWake has run.
 */
using Corvelle;
using Corvelle.Diagnostics;

/// <summary>Tells a real leave of the game from a visit to an outside screen, and samples the frame rate.</summary>
public sealed partial class PlatformContext : Component
{
    private const float FpsSampleSeconds = 2;
    private const string BannerRule = "============================================================";

    public static PlatformContext? Instance { get; private set; }

    public string appID { get; init; } = "";

    public string appDisplayName { get; init; } = "";

    public string revision { get; init; } = "";

    public string sharedRevision { get; init; } = "";

    /// <summary>Names the game in the address of its store page.</summary>
    public string storeKey { get; init; } = "";

    public string[] args { get; private set; } = [];

    /// <summary>The outside screen that is about to open or is open. Cleared when the game comes back.</summary>
    public string? recoverPoint { get; set; }

    protected override void OnWake()
    {
        Debugger.Verbose("PlatformContext.OnWake Start");
        Instance = this;
        args = Environment.GetCommandLineArgs();
        for (var i = 0; i < args.Length; i++)
            EngineLog.Info($"ARG {i}: {args[i]}");

        // Must come before anything stores LastPlayedKey: a pause or quit overwrites the previous
        // run's date, and the key's presence rules out a first run.
        LoadDates();
        EngineLog.Info("Initialize Debugger");
        EngineLog.Info($"Debugger.EnableLocalLog:{Debugger.EnableLocalLog}");
        EngineLog.Info(Banner());
        // Read only here, so switching it on later does not start the echo.
        if (Profile.IsEchoInput)
        {
            Debugger.Log("IsEchoInput");
            StartRoutine(coEchoInput());
        }

        StartRoutine(coRecordFPS());
        Debugger.Verbose("PlatformContext.OnWake End");
    }

    protected override void OnPauseChanged(bool paused)
    {
        Debugger.Log($"PlatformContext.OnPauseChanged : {paused}, recoverPoint : {recoverPoint}");
        // Stored for visits to outside screens too, so the date is there even if the game never
        // resumes.
        if (paused)
            StoreNow(LastPlayedKey);
        // With recoverPoint "shop", the pause and the resume both stay silent and the resume
        // clears the point, so the next pause is announced again. Without a point, a resume raises
        // the platform event before OnGamePause is broadcast.
        if (string.IsNullOrEmpty(recoverPoint))
        {
            if (!paused)
                Platform.InvokeOnEnterFromApplicationPause();
            Object.BroadcastMessage("OnGamePause", paused);
        }
        else if (!paused)
        {
            // Only the point of the visit that ends: one that a handler above has just set is for the next visit.
            recoverPoint = null;
        }

        // Follows both kinds of return, after the handlers above have run.
        if (!paused)
            Profile.UpdateSessionStartTime();
    }

    protected override void OnQuit()
    {
        Debugger.Log($"PlatformContext.OnQuit recoverPoint : {recoverPoint}");
        StoreNow(LastPlayedKey);
    }

    private static IEnumerator coRecordFPS()
    {
        var sample = new Countdown(FpsSampleSeconds);
        while (true)
        {
            // Taken before the wait, so the rate uses the time that really passed and not the
            // nominal two seconds: 121 frames in 2.02 seconds give 59.9, rounded to 60.
            var (frame, time) = (Clock.FrameCount, Clock.RealTime);
            yield return sample.Restart();
            Profile.UpdateFPSHistory(MathF.Round((Clock.FrameCount - frame) / (Clock.RealTime - time)));
        }
    }

    private static IEnumerator coEchoInput()
    {
        while (true)
        {
            // Kept from before the yield, so that the next frame's position can be compared with
            // it to tell "Moved" from "Stationary".
            var before = Input.PointerPosition;
            yield return null;
            // The release is let through as well, or "Ended" would not be logged once the pointer
            // is no longer held.
            if (!Input.PointerHeld && !Input.PointerWentUp)
                continue;

            var point = Input.PointerPosition;
            // The first match wins: a press and release seen in the same frame logs "Began" only.
            var phase = Input.PointerWentDown ? "Began"
                : Input.PointerWentUp ? "Ended"
                : point == before ? "Stationary"
                : "Moved";
            Debugger.Verbose(FormattableString.Invariant($"EI] {phase} ({point.X},{point.Y})"));
        }
    }

    /// <summary>
    /// The VID line appears only while local logging is enabled.
    /// </summary>
    private string Banner() =>
        $"{BannerRule}\n\t{appID} ({NativeInterface.GetBundleIdentifier()}) "
        + $"Version: {NativeInterface.GetBundleVersion()}[r{revision}/{sharedRevision}]"
        + (Debugger.EnableLocalLog ? $"\n\tVID: {Profile.VID}" : "")
        + $"\n\tScreen - Width: {Screen.Width}, Height: {Screen.Height}\n{BannerRule}";
}
