namespace Quillory.Desktop;

/// <summary>What the GL holds for the renderer in textures and buffers, as the renderer counts it.</summary>
internal static class GraphicsMemory
{
    private static long held;

    /// <summary>In bytes; it may be read on any thread.</summary>
    public static long Held => Interlocked.Read(ref held);

    public static void Add(long bytes) => Interlocked.Add(ref held, bytes);
}
