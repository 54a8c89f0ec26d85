namespace Quillory.Engine;

public static class FileFailure
{
    /// <summary>Whether the file system refused: a full disk, a missing file, a read-only folder.</summary>
    public static bool IsFileFailure(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException;
}
