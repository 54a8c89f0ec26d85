namespace Quillory.Backends;

/// <summary>Is told, on any thread, when the system runs short of memory.</summary>
public interface IMemoryListener
{
    /// <param name="pss">The megabytes that the game uses.</param>
    void onTrimMemory(int level, string pss);
}
