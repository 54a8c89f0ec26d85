namespace Quillory.Backends;

/// <summary>
/// Files that hold a secret, readable by their owner only: by their mode, or on Windows by the rights of the user's own
/// folder.
/// </summary>
internal static class OwnerOnlyFile
{
    /// <summary>Puts the bytes in place of the file whole, and on disk, so that no reader finds part of them.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        var draft = path + ".draft";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
