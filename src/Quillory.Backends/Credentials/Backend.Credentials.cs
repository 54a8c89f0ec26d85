/*
 * Makes a LocalProtectedStore in the data folder on first read, unless another was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IProtectedStore ProtectedStore { get => field ??= new LocalProtectedStore(App.DataFolder); set; }
}
