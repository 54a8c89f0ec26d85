using System.Runtime;

namespace Quillory.Desktop;

/// <summary>Runs a game on the desktop: the one place where engine, window, sound and data folder are wired.</summary>
public static class DesktopHost
{
    private const string LogFileName = "game.log";
    private const int Success = 0;
    private const int Failure = 1;

    /// <summary>
    /// Raised on the main thread after each frame that reached the screen, with the time that it took from the end
    /// of its wait to the end of its presentation, and whether it showed all (not while art is still being read).
    /// For measuring: the game does not use it.
    /// </summary>
    public static event Action<TimeSpan, bool>? FramePresented;

    /// <summary>What the GL holds for the game in textures and buffers, in bytes. For measuring, on any thread.</summary>
    public static long GraphicsBytes => GraphicsMemory.Held;

    /// <summary>Returns the process's exit code once the window has closed.</summary>
    /// <param name="launch">Called when the engine stands, before the first frame.</param>
    public static int Run(Action launch)
    {
        TerminalWriter.Install();
        using var signals = new QuitSignals();
        if (!Display.TryConnect())
            return Fail($"{App.ProductName} needs a display to open its window on, and found none.");

        var dataFolder = DataFolders.Player;
        using var folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock is null)
            return Fail($"{App.ProductName} is already running with the data folder {dataFolder}.");

        // The runtime notes what a start compiles, and at the next start compiles it ahead on another core.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");

        var log = OpenLog(dataFolder);
        try
        {
            using var window = new MainWindow(signals, () =>
            {
                GameLoop.Start(Describe(dataFolder));
                launch();
            });
            window.Run();
            Preferences.Close();
            return Success;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Preferences.Close();
            return Fail($"{App.ProductName} cannot go on: {exception.Message}\nThere is more in {log.FilePath}.");
        }
    }

    internal static void OnFramePresented(TimeSpan work, bool isWhole) => FramePresented?.Invoke(work, isWhole);

    private static HostSetup Describe(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        SharedDataFolder = DataFolders.Shared,
        Shell = new DesktopShell(),
        AudioDevice = SoundDevice.TryOpen(),
        HasProcessToItself = true,
        ReleaseNativeMemory = NativeHeap.CanTrim ? NativeHeap.Trim : null,
    };

    private static BoundedLogFile OpenLog(string dataFolder)
    {
        var log = new BoundedLogFile(Path.Combine(dataFolder, LogFileName));
        EngineLog.Output += (text, stackTrace, severity) =>
        {
            var line = LogText.Entry(DateTime.Now, severity, text, stackTrace);

            // The terminal stays quiet while the file takes the log. A line that it refuses is shown there, where the
            // terminal takes it, and held for the file.
            if (!log.Append(line))
                Console.Error.WriteLine(line);
        };
        EngineLog.Info($"{App.ProductName} {App.Version} starts.");
        return log;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        Display.ShowMessage(message);
        return Failure;
    }
}
