/*
 * Makes a LocalCloudStorage on first read, unless another was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static ICloudStorage CloudStorage
    {
        get => field ??= new LocalCloudStorage();
        set;
    }
}
