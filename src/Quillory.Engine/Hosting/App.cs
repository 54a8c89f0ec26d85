namespace Quillory.Engine;

/// <summary>The running application: its names, its host, and whether the player is with it.</summary>
public static class App
{
    public const string ProductName = "Quillory";

    public const string CompanyName = "Corvelle";

    public const string Identifier = "com.corvelle.quillory";

    public const int TargetFrameRate = 60;

    private const double NativeMemoryReleaseSeconds = 10;

    private static HostSetup? host;
    private static double nativeMemoryReleasedAt;

    public static HostSetup Host
    {
        get => host ?? throw new InvalidOperationException("The engine has not been started.");
        internal set => host = value;
    }

    public static string Version { get; set; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static RunningPlatform Platform => Host.Platform;

    public static string DataFolder => Host.DataFolder;

    /// <summary>True on the desktop, where the local back ends always serve.</summary>
    public static bool IsNetworkReachable { get; set; } = true;

    /// <summary>The window is minimised, or a <see cref="ModalDialog"/> stands for a screen outside the game.</summary>
    public static bool IsPaused { get; internal set; }

    public static bool HasFocus { get; internal set; } = true;

    /// <summary>The game wants to end; the host answers with <see cref="GameLoop.Quit"/>.</summary>
    public static bool IsQuitWanted { get; private set; }

    /// <summary>Raised before the game quits; any handler may refuse by answering false.</summary>
    public static event Func<bool>? MayQuit;

    internal static bool IsInterrupted { get; set; }

    public static void Quit() => IsQuitWanted = true;

    /// <summary>
    /// Pauses the game for the next frame. Another program opens beside the window and pauses nothing, but the game
    /// counts on a pause and a resume around every visit to an outside screen.
    /// </summary>
    public static void Interrupt() => IsInterrupted = true;

    /// <summary>Raised on the main thread before <see cref="CollectGarbage"/> collects: let go of what can be made again.</summary>
    public static event Action? CollectingGarbage;

    /// <summary>
    /// Collects all garbage now and hands the memory that held it back to the system, instead of keeping it until the
    /// collector next needs room; then the C allocator hands back its free pages too. Call it where a pause goes
    /// unseen. Only a game with a process of its own does so.
    /// </summary>
    public static void CollectGarbage()
    {
        if (!Host.HasProcessToItself)
            return;
        CollectingGarbage?.Invoke();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReleaseNativeMemory();
    }

    /// <summary>
    /// The libraries beneath the game free memory in every frame that builds something, and the C allocator keeps
    /// it. Handing it back takes well under a millisecond, so it is done every ten seconds of frames too.
    /// </summary>
    internal static void ReleaseNativeMemoryNowAndThen()
    {
        if (Clock.ExactRealTime - nativeMemoryReleasedAt >= NativeMemoryReleaseSeconds)
            ReleaseNativeMemory();
    }

    private static void ReleaseNativeMemory()
    {
        nativeMemoryReleasedAt = Clock.ExactRealTime;
        Host.ReleaseNativeMemory?.Invoke();
    }

    internal static bool AskToQuit()
    {
        IsQuitWanted = false;
        var allowed = true;
        foreach (var handler in Delegate.EnumerateInvocationList(MayQuit))
            EngineLog.Guard(() => allowed &= handler());
        return allowed;
    }
}
