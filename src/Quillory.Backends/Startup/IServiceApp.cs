namespace Quillory.Backends;

/// <summary>The client that analytics, crash reports, messaging, remote config and storage stand on.</summary>
public interface IServiceApp
{
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Makes the default app instance.</summary>
    void Open();

    /// <summary>Disposes of the default app instance.</summary>
    void Close();
}
