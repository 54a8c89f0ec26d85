namespace Quillory.Tests;

/// <summary>
/// A named pipe that nothing writes to, so that whatever opens it to read waits. Lest a test that waits there hang,
/// something writes to it once the time given is up, and tells so.
/// </summary>
internal sealed class StuckPipe : IDisposable
{
    private readonly string path;
    private readonly ManualResetEventSlim stop = new();
    private readonly Thread releaser;
    private volatile bool isReleased;

    public StuckPipe(string path, TimeSpan releaseAfter)
    {
        this.path = path;
        ChildProcess.Run("mkfifo", [path]);
        releaser = new Thread(() => Release(releaseAfter)) { IsBackground = true };
        releaser.Start();
    }

    /// <summary>Something had to write to the pipe, because its reader waited until the time was up.</summary>
    public bool WasReleased => isReleased;

    public void Dispose()
    {
        stop.Set();

        // A writer that found no reader waits for one.
        while (!releaser.Join(TimeSpan.FromMilliseconds(100)))
        {
            if (isReleased && File.Exists(path))
                File.ReadAllBytes(path);
        }

        stop.Dispose();
    }

    private void Release(TimeSpan after)
    {
        if (stop.Wait(after))
            return;

        isReleased = true;
        File.WriteAllText(path, "");
    }
}
