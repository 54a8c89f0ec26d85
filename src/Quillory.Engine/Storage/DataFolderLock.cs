using Microsoft.Win32.SafeHandles;

namespace Quillory.Engine;

/// <summary>
/// One running game to a data folder. The lock is the operating system's, on an open file, so it ends with the
/// process however that ends; the file itself stays and means nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "game.lock";
    private const int HeldOnWindows = unchecked((int)0x80070020);
    private const int HeldOnLinux = 11;
    private const int HeldOnBsd = 35;

    private readonly SafeFileHandle? file;

    private DataFolderLock(SafeFileHandle? file) => this.file = file;

    private static int HeldElsewhere =>
        OperatingSystem.IsWindows() ? HeldOnWindows : OperatingSystem.IsLinux() ? HeldOnLinux : HeldOnBsd;

    /// <summary>Creates the folder if need be. Null, with nothing changed, when another game holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (exception.HResult == HeldElsewhere)
        {
            return null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // A folder that cannot be written has nothing to fear from a second game, and is no reason not to play.
            EngineLog.Warning($"The data folder cannot be locked: {exception.Message}");
            return new DataFolderLock(file: null);
        }
    }

    public void Dispose() => file?.Dispose();
}
