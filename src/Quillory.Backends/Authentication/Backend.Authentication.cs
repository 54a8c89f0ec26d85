/*
 * Makes a LocalAuthentication on first read, unless another was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IAuthentication Auth { get => field ??= new LocalAuthentication(); set; }
}
