/*
 * Makes a LocalAppleAuthManager on first read, unless another was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IAppleAuthManager AppleSignIn { get => field ??= new LocalAppleAuthManager(); set; }
}
