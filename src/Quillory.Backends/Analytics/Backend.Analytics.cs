/*
 * Makes a LocalAnalytics on first read, unless another service was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IAnalytics Analytics
    {
        get => field ??= new LocalAnalytics();
        set;
    }
}
