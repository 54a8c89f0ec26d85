/*
 * Creates a LocalTrackingAuthorization on first read, unless another was set before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static ITrackingAuthorization Tracking
    {
        get => field ??= new LocalTrackingAuthorization();
        set;
    }
}
