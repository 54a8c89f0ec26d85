using System.Runtime.InteropServices;

namespace Quillory.Benchmarks;

/// <summary>
/// What the owners of a process's memory count as theirs: the collector, the C library's allocator and the renderer.
/// Their figures lie within the mappings that <c>MemoryMap</c> reads, and say whose those are.
/// </summary>
internal static class OwnedMemory
{
    private const double Mebibyte = 1024 * 1024;

    /// <summary>
    /// In mebibytes: what the collector had committed when it last ran (nothing before its first run) and what its
    /// heap holds now, what the allocator holds from the system and what of that is in use, and what the GL holds by
    /// the renderer's count. Then what the collector's runs have cost: how many there were, and their pauses in all, in
    /// milliseconds.
    /// </summary>
    public static double[] Measure(long graphicsBytes)
    {
        var collector = GC.GetGCMemoryInfo();
        var allocator = OperatingSystem.IsLinux() ? MallInfo2() : default;
        return
        [
            collector.TotalCommittedBytes / Mebibyte,
            GC.GetTotalMemory(forceFullCollection: false) / Mebibyte,
            (allocator.Arena + allocator.MappedBytes) / Mebibyte,
            (allocator.InUse + allocator.MappedBytes) / Mebibyte,
            graphicsBytes / Mebibyte,
            GC.CollectionCount(0),
            GC.GetTotalPauseDuration().TotalMilliseconds,
        ];
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern AllocatorFigures MallInfo2();

    /// <summary>The C library's own account, summed over all its arenas.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct AllocatorFigures
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastBins;
        public nuint MappedChunks;
        public nuint MappedBytes;
        public nuint Unused;
        public nuint FreedFastBins;
        public nuint InUse;
        public nuint Free;
        public nuint Releasable;
    }
}
