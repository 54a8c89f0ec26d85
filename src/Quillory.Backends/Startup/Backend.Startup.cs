/*
 * Creates a LocalServiceApp on first read, unless another was set before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IServiceApp ServiceApp
    {
        get => field ??= new LocalServiceApp();
        set;
    }
}
