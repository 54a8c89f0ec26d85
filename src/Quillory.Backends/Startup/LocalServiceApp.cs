/*
 * Checks its one dependency by creating the data folder, and tracks opening and closing as a flag.
 */
namespace Quillory.Backends;

/// <summary>The local services need nothing but a folder to write to.</summary>
public class LocalServiceApp : IServiceApp
{
    public bool IsOpen { get; private set; }

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        try
        {
            // Does nothing when the folder exists, so the check can be repeated.
            Directory.CreateDirectory(Backend.PathOf(""));
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return Task.FromResult(DependencyStatus.NotPermitted);
        }
    }

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;
}
