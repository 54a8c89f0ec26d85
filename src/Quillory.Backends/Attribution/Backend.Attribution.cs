/*
 * Makes a LocalAttribution on first read, unless another service was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IAttribution Attribution
    {
        get => field ??= new LocalAttribution();
        set;
    }
}
