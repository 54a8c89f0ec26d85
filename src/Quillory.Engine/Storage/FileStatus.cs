namespace Quillory.Engine;

/// <summary>What a file is, as the file system tells it.</summary>
/// <param name="Kind">A regular file, a folder, a link, a pipe and so on, as the C library numbers them.</param>
/// <param name="Names">How many names the file has: more than one when it is a hard link of another.</param>
/// <param name="Device">The device that holds it, which with <paramref name="Number"/> names the file.</param>
internal readonly record struct FileStatus(int Kind, long Names, ulong Device, ulong Number)
{
    public bool IsPlain => Kind == LibC.RegularFile && Names == 1;

    public bool IsSameFile(FileStatus other) => (Device, Number) == (other.Device, other.Number);
}
