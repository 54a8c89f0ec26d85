/*
 * Holds the Facebook client, a local one made on the first read unless another was set before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IFacebookClient Facebook { get => field ??= new LocalFacebookClient(); set; }
}
