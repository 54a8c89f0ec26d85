namespace Quillory.Tests;

/// <summary>The real disk, which refuses every step while <see cref="Refusal"/> is set, as a full disk would.</summary>
internal sealed class RefusingDisk : IFileSteps
{
    public static readonly IOException NoSpace = new("No space left on device", 28);
    public static readonly IOException ReadOnlyMount = new("Read-only file system", 30);
    public static readonly UnauthorizedAccessException NoPermission = new("Access to the path is denied.");
    public static readonly IOException DeviceError = new("Input/output error", 5);

    private readonly DiskSteps disk = new();
    private volatile Exception? refusal;
    private int refused;
    private int written;

    public Exception? Refusal
    {
        get => refusal;
        set => refusal = value;
    }

    /// <summary>The saves refused: each refusal ends the save that met it.</summary>
    public int Refused => Volatile.Read(ref refused);

    /// <summary>The files written whole.</summary>
    public int Written => Volatile.Read(ref written);

    /// <summary>Opens the running game's preferences anew over a disk that refuses from the start if told to.</summary>
    public static RefusingDisk Reopen(Exception? refusal = null)
    {
        var disk = new RefusingDisk { Refusal = refusal };
        Preferences.Open(App.DataFolder, disk);
        return disk;
    }

    public void Write(string path, byte[] bytes)
    {
        Step(() => disk.Write(path, bytes));
        Interlocked.Increment(ref written);
    }

    public void Move(string from, string to) => Step(() => disk.Move(from, to));

    public void SyncFolder(string folder) => Step(() => disk.SyncFolder(folder));

    public void TryOut(string path, int length) => Step(() => disk.TryOut(path, length));

    private void Step(Action step)
    {
        if (refusal is { } exception)
        {
            Interlocked.Increment(ref refused);
            throw exception;
        }

        step();
    }
}
