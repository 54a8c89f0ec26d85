/*
 * Fetches remote settings, and downloads the level data file when the local copy does not match
 * them. Callers run Init first, once FirebaseInitializer has finished, and then FetchDataAsync.
 * That leads through FetchComplete to UseFetchedData, which compares the app version, then the
 * file's checksum, and starts DownloadFileAsync if needed. Results reach listeners through the two
 * events, not through the returned tasks.
 */
using System.Security.Cryptography;
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;

/// <summary>Downloads the level data that the remote configuration names for this version. Main thread only.</summary>
public sealed class RemoteConfigDataModel : Component
{
    /// <summary>
    /// Stands in for every key until a fetch is activated. It is not a version number, so a version
    /// check against it fails.
    /// </summary>
    private const string DefaultValue = "default local string";

    private static readonly string[] Keys = ["DataURL", "ApkVersion", "DataVersion", "checksum", "AndroidURL"];

    /// <summary>
    /// Raised only with true, after the download has succeeded and the file exists.
    /// </summary>
    public event Action<bool>? OnDownloadComplete;

    /// <summary>
    /// False after a failed fetch, true once the app version matches. A pending fetch or a
    /// different version raises nothing.
    /// </summary>
    public event Action<bool>? OnFetchComplete;

    public static RemoteConfigDataModel s_Instance { get; } = new();

    public bool isFirebaseInitialized { get; private set; }

    public CancellationTokenSource cancellationTokenSource { get; } = new();

    private static string LocalFile => Path.Combine(App.DataFolder, "levelData.bin.bytes");

    private static IRemoteConfig Config => Backend.RemoteConfig;

    /// <summary>
    /// Returns lower-case hex, two digits a byte, so 0xAB becomes "ab". IsLocalFileCurrent compares
    /// it exactly, so the configured checksum must be lower-case as well.
    /// </summary>
    public static string CalculateMD5(string filename)
    {
        using var file = File.OpenRead(filename);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>
    /// Plain text equality without any ordering: "1.2" and "1.2.0" count as different.
    /// </summary>
    public static bool VersionCheck(string newVersion, string currentVersion)
    {
        EngineLog.Info($"Version Check A : {newVersion} , B : {currentVersion}");
        var isSame = newVersion == currentVersion;
        EngineLog.Info(isSame ? "Version Check passed" : "Version Check failed");
        return isSame;
    }

    public async Task Init()
    {
        Debugger.Log("RemoteConfig Init!");
        // Reads the state at this moment and does not wait for it. Called before the check has
        // ended, it logs an error and leaves isFirebaseInitialized false.
        if (FirebaseInitializer.CheckAndFixedFirebase)
            await InitializeFirebase();
        else
            EngineLog.Error("Could not resolve all Firebase dependencies: false");
    }

    public async Task InitializeFirebase()
    {
        await Config.SetDefaultsAsync(Keys.ToDictionary(key => key, _ => DefaultValue));
        Debugger.Log("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;
    }

    public async Task FetchDataAsync()
    {
        EngineLog.Info("Fetching data...");
        // Ended returns the finished task itself, so a faulted or cancelled fetch reaches
        // FetchComplete as a value instead of throwing here.
        await FetchComplete(await Ended(Config.FetchAsync()));
    }

    public async Task FetchComplete(Task fetch)
    {
        EngineLog.Info(
            fetch.IsCanceled ? "Fetch canceled."
            : fetch.IsFaulted ? "Fetch encountered an error."
            : "Fetch completed successfully!");

        // The service's own record of the last fetch decides what happens. The task passed in only
        // chooses the log line above.
        switch (Config.LastFetch.Status)
        {
            case FetchStatus.Pending:
                EngineLog.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Failure:
                ReportFailure(Config.LastFetch);
                break;
            case FetchStatus.Success:
                // Fetched values have to be activated before UseFetchedData reads them, or
                // GetString would still give the earlier ones.
                await Config.ActivateAsync();
                UseFetchedData();
                break;
        }
    }

    public void DisplayData()
    {
        EngineLog.Info("Remote Data:");
        foreach (var key in Keys)
            EngineLog.Info($"{key}: {Config.GetString(key)}");
    }

    public async Task DownloadFileAsync()
    {
        var download = await Ended(Backend.CloudStorage.DownloadAsync(
            Config.GetString("AndroidURL"),
            LocalFile,
            (done, total) => EngineLog.Info($"Progress : {done} of {total} bytes transferred.")));
        if (!download.IsCompletedSuccessfully)
            return;

        EngineLog.Info("Download finished.");
        if (!File.Exists(LocalFile))
            return;
        EngineLog.Info("Data Download Test Succeed");
        Platform.SafeCallback(OnDownloadComplete, true);
    }

    /// <summary>Waits for a task to end, without throwing what it threw.</summary>
    private static Task<Task> Ended(Task task) => Task.WhenAny(task);

    /// <summary>
    /// A missing file counts as outdated. Otherwise the whole file is hashed on each call.
    /// </summary>
    private static bool IsLocalFileCurrent()
    {
        if (!File.Exists(LocalFile))
            return false;
        EngineLog.Info("file already exist");
        var digest = CalculateMD5(LocalFile);
        EngineLog.Info($"download file md5 checksum : {digest}");
        return digest == Config.GetString("checksum");
    }

    private void ReportFailure(FetchInfo fetch)
    {
        // Listeners hear of the failure whatever its cause. The cause only selects a log line.
        Platform.SafeCallback(OnFetchComplete, false);
        if (fetch.Failure == FetchFailure.Throttled)
            EngineLog.Info($"Fetch throttled until {fetch.ThrottledUntil}");
        else if (fetch.Failure == FetchFailure.Error)
            EngineLog.Info("Fetch failed for unknown reason");
    }

    private void UseFetchedData()
    {
        EngineLog.Info($"Remote data loaded and ready to download url : {Config.GetString("DataURL")}");
        DisplayData();
        if (!VersionCheck(Config.GetString("ApkVersion"), NativeInterface.GetBundleVersion()))
        {
            EngineLog.Info("ApkVersion check failed");
            return;
        }

        if (!IsLocalFileCurrent())
        {
            EngineLog.Info("start download file");
            // Not awaited, so OnFetchComplete may report true while the download is still running.
            // Listeners that need the file wait for OnDownloadComplete.
            _ = DownloadFileAsync();
        }

        Platform.SafeCallback(OnFetchComplete, true);
    }
}
