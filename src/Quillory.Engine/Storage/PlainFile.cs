using Microsoft.Win32.SafeHandles;

namespace Quillory.Engine;

/// <summary>
/// Reads and opens files that someone else may have put in a folder, which may be no plain file: a named pipe keeps
/// whoever opens it waiting for a writer, a device may never end, and a link leads to a file of someone else's.
/// None of them may keep the game waiting, nor lead it elsewhere.
/// </summary>
public static class PlainFile
{
    // As the database library makes its files: read and write for the owner, read for the others.
    private const UnixFileMode NewFileMode =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// What the file holds, up to the length that it has when it is opened, and the time of its last write; null for
    /// a file that has no length to read, as a pipe or a socket has none. Throws as <see cref="File.OpenHandle"/> does.
    /// </summary>
    public static (byte[] Bytes, DateTime Written)? Read(string path)
    {
        using var file = new FileStream(OpenWithoutWaiting(path, LibC.ReadOnly), FileAccess.Read, bufferSize: 0);
        if (!file.CanSeek)
            return null;
        if (file.Length > Array.MaxLength)
            throw new IOException($"{path} is too large to read.");

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return (bytes, File.GetLastWriteTimeUtc(file.SafeFileHandle));
    }

    /// <summary>
    /// Makes sure that nothing but a plain file stands at the path: a regular file of no other name. A link, even one
    /// to a plain file, a hard link of a file elsewhere, a folder or a pipe throws <see cref="NotPlainFileException"/>.
    /// When asked, makes an empty file where nothing stands, and never through a link. Nothing that stands there
    /// already is opened.
    /// </summary>
    public static void Require(string path, bool isMadeWhenMissing)
    {
        if (OperatingSystem.IsWindows())
        {
            CheckOnWindows(path);
            if (isMadeWhenMissing && !File.Exists(path))
                MakeNew(path);
            return;
        }

        var status = LibC.StatusAt(path);
        if (status is null && isMadeWhenMissing)
        {
            MakeNew(path);
            status = LibC.StatusAt(path);
        }

        if (status is { IsPlain: false })
            throw new NotPlainFileException(path);
    }

    /// <summary>Whether the name still stands for the file that the handle holds.</summary>
    public static bool IsStill(string path, SafeFileHandle held) =>
        OperatingSystem.IsWindows() || LibC.StatusAt(path) is { } status && status.IsSameFile(LibC.StatusOf(held));

    /// <summary>
    /// Opens a plain file to read, without following a link; throws <see cref="NotPlainFileException"/> for what is
    /// no plain file.
    /// </summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            CheckOnWindows(path);
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }

        SafeFileHandle handle;
        try
        {
            handle = OpenWithoutWaiting(path, LibC.ReadOnly | LibC.NoFollow);
        }
        catch (IOException) when (LibC.StatusAt(path) is { IsPlain: false })
        {
            throw new NotPlainFileException(path);
        }

        if (LibC.StatusOf(handle).IsPlain)
            return handle;
        handle.Dispose();
        throw new NotPlainFileException(path);
    }

    /// <summary>The folder's path with every link in it resolved.</summary>
    public static string RealPath(string folder) =>
        OperatingSystem.IsWindows() ? Path.GetFullPath(folder) : LibC.RealPath(folder);

    // Made new, so that nothing that stands there already, a link least of all, is opened.
    private static void MakeNew(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = NewFileMode;
        try
        {
            using var made = new FileStream(path, options);
        }
        catch (IOException) when (OperatingSystem.IsWindows() ? Path.Exists(path) : LibC.StatusAt(path) is not null)
        {
            // Made meanwhile by another game, or something else stands there, which the caller then finds.
        }
    }

    // Windows keeps its pipes out of the folders, and lets only some make a link, which it follows when it opens one.
    private static void CheckOnWindows(string path)
    {
        if (new FileInfo(path).LinkTarget is not null || Directory.Exists(path))
            throw new NotPlainFileException(path);
    }

    private static SafeFileHandle OpenWithoutWaiting(string path, int flags)
    {
        // Windows keeps its pipes out of the folders.
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path);

        var descriptor = LibC.Open(path, flags | LibC.NonBlocking | LibC.CloseOnExec);
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : throw LibC.Failure(path);
    }
}
