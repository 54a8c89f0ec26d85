using System.Collections.Immutable;

namespace Quillory.Engine;

/// <summary>
/// Integers, floats and texts by key, kept in a folder. A key holds one value; read as another type, it gives the
/// default. Any thread may use the store. A save is the state at the moment of the call, written in the background.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    public const string FileName = "preferences.json";
    public const string PreviousFileName = "preferences.previous.json";

    private readonly PreferencesFile file;
    private readonly bool holdsSaves;
    private readonly Lock stateLock = new();
    private readonly Lock diskLock = new();

    // Immutable, so that a reader needs no lock and a snapshot costs nothing.
    private volatile ImmutableSortedDictionary<string, object> values;
    private ImmutableSortedDictionary<string, object>? onDisk;
    private ImmutableSortedDictionary<string, object>? awaitingWrite;
    private bool isClosed;

    // A boxed cause, or null while writes succeed: read without a lock, changed under the disk lock.
    private volatile object? failure;

    /// <param name="folder">Where the preferences are kept.</param>
    /// <param name="steps">How files are written; the disk itself unless given.</param>
    /// <param name="holdsSaves">
    /// A save that nobody waits for reaches the disk only with the next flush or the close, as on the slowest of
    /// disks: so in a test, a <see cref="Kill"/> loses every save that the game did not wait for.
    /// </param>
    public PreferencesStore(string folder, IFileSteps? steps = null, bool holdsSaves = false)
    {
        this.holdsSaves = holdsSaves;
        file = new PreferencesFile(folder, steps ?? new DiskSteps());
        (values, var isCurrent) = file.Load();
        onDisk = isCurrent ? values : null;
        lock (diskLock)
        {
            Attempt(() =>
            {
                Directory.CreateDirectory(folder);
                file.SetDamagedAside();
                file.TryOut();
            });
        }
    }

    /// <summary>
    /// Raised by the first save that fails after one that succeeded, on the thread that wrote it: once for each run
    /// of failures. A run that began when the store was opened is not raised; <see cref="Failure"/> tells of it.
    /// </summary>
    public event Action<FileFailureCause>? FailureBegan;

    /// <summary>Why the saves since the last that succeeded have failed; null while saves succeed.</summary>
    public FileFailureCause? Failure => failure as FileFailureCause?;

    /// <summary>The keys at this moment, in ordinal order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        lock (stateLock)
            values = values.Remove(key);
    }

    /// <summary>Returns at once. Of several saves that wait for the disk, only the last is written.</summary>
    public void Save()
    {
        if (RequestWrite() && !holdsSaves)
            ThreadPool.QueueUserWorkItem(static store => store.WriteAwaiting(), this, preferLocal: false);
    }

    /// <summary>
    /// Saves and waits for the disk. False when the write failed, which is logged, and when the store is closed, since
    /// nothing reaches the disk then.
    /// </summary>
    public bool Flush()
    {
        lock (diskLock)
        {
            if (!RequestWrite() && IsClosed)
                return false;
            return WriteAwaiting();
        }
    }

    /// <summary>Flushes. The values can still be read afterwards, but nothing more is written.</summary>
    public void Dispose()
    {
        RequestWrite();
        End(writesAwaiting: true);
    }

    /// <summary>
    /// Ends the store as a kill ends the process: a write already under way finishes, and what still waits for the
    /// disk is lost. The values can still be read afterwards.
    /// </summary>
    public void Kill() => End(writesAwaiting: false);

    private void End(bool writesAwaiting)
    {
        lock (diskLock)
        {
            lock (stateLock)
                isClosed = true;
            if (writesAwaiting)
                WriteAwaiting();
            else
                awaitingWrite = null;
        }
    }

    private bool IsClosed
    {
        get
        {
            lock (stateLock)
                return isClosed;
        }
    }

    private T Get<T>(string key, T defaultValue) =>
        values.TryGetValue(key, out var stored) && stored is T value ? value : defaultValue;

    private void Set(string key, object value)
    {
        lock (stateLock)
            values = values.SetItem(key, value);
    }

    /// <summary>True when no writer is on its way yet.</summary>
    private bool RequestWrite()
    {
        lock (stateLock)
            return !isClosed && Interlocked.Exchange(ref awaitingWrite, values) is null;
    }

    private bool WriteAwaiting()
    {
        lock (diskLock)
        {
            if (Interlocked.Exchange(ref awaitingWrite, null) is not { } snapshot)
                return true;

            var isSaved = snapshot == onDisk
                || onDisk?.SequenceEqual(snapshot) == true
                || Attempt(() => file.Write(PreferencesFormat.Write(snapshot)));

            // After a failure nothing is known of the disk, so the next save writes whatever it holds.
            onDisk = isSaved ? snapshot : null;
            return isSaved;
        }
    }

    /// <summary>Under the disk lock.</summary>
    private bool Attempt(Action write)
    {
        try
        {
            write();
            failure = null;
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Error($"Preferences: cannot write; the next save tries again. {exception.Message}");
            var isNewRun = failure is null;
            var cause = exception.CauseOf();
            failure = cause;
            if (isNewRun)
                FailureBegan?.Invoke(cause);
            return false;
        }
    }
}
