/*
 * Creates a LocalRemoteConfig on first read, unless another was set before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IRemoteConfig RemoteConfig
    {
        get => field ??= new LocalRemoteConfig();
        set;
    }
}
