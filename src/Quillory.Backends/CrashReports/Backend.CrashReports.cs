/*
 * Makes a LocalCrashReports on first read, unless another was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static ICrashReports CrashReports
    {
        get => field ??= new LocalCrashReports();
        set;
    }
}
