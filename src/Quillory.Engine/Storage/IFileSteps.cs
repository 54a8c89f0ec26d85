namespace Quillory.Engine;

/// <summary>The steps by which a save changes the disk, apart so that a test can fail each of them.</summary>
public interface IFileSteps
{
    /// <summary>Creates or replaces a file, and returns once its bytes are on the disk.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames a file in one step, replacing whatever has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Returns once the renames in a folder are on the disk.</summary>
    void SyncFolder(string folder);

    /// <summary>
    /// Writes that many bytes to a file that is gone again at once, and so throws what a save of that size would meet
    /// now: a full disk, a read-only folder.
    /// </summary>
    void TryOut(string path, int length);
}
