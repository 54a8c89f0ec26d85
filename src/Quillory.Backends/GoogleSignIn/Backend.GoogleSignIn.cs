/*
 * Holds the Google sign-in plug-in, a local one made on the first read unless another was set
 * before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IGoogleSignInPlugin GoogleSignIn { get => field ??= new LocalGoogleSignInPlugin(); set; }
}
