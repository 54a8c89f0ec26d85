namespace Quillory.Backends;

/// <summary>Delivers the local ads' events from another thread, as a real service does.</summary>
internal static class ServiceThread
{
    // Listeners only queue work, so waiting costs next to nothing, and events keep their order and their frame.
    public static void Run(Action report)
    {
        var thread = new Thread(() => EngineLog.Guard(report)) { IsBackground = true, Name = "mobile ads" };
        thread.Start();
        thread.Join();
    }
}
