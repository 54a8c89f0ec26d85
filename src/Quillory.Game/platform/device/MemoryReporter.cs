/*
 * Registers a single listener with the device and logs each trim notice beside the system's memory
 * figure.
 */
using Quillory.Backends;

namespace Corvelle;

/// <summary>Logs the system's notices that memory runs short.</summary>
public sealed class MemoryReporter : IMemoryListener
{
    /// <summary>
    /// Set before SetListener is called, and not cleared here, so later calls to StartReporting
    /// only log a warning.
    /// </summary>
    private static MemoryReporter? mr;

    public static void StartReporting()
    {
        if (mr is null)
            Backend.Device.SetListener(mr = new MemoryReporter());
        else
            EngineLog.Warning("MemoryReporter aleady running...");
    }

    public void onTrimMemory(int level, string pss) =>
        EngineLog.Info($"MemoryReporter.OnTrimMemory({level}) : {pss}/{Backend.DeviceSystem.MemoryMegabytes}mb");
}
