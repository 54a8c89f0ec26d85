/*
 * Runs from a load hook and installs the mock back end for other stores, or the Firebase one with
 * its bridges for the Apple and Google stores.
 */
using TesselPlatform.Login;
using TesselPlatform.LoginFirebase;

namespace TesselPlatform.LoginSelector;

/// <summary>Chooses the account back end and its providers by the store that the build serves.</summary>
public static class Selector
{
    [LoadHook]
    public static void BeforeSceneLoad() => SelectLoginHelperInstance();

    private static void SelectLoginHelperInstance()
    {
        var store = PlatformContext.storeType;
        if (store is not (PlatformContext.StoreType.AppleStore or PlatformContext.StoreType.GoogleStore))
        {
            LoginHelper.SetInstance(new MockLoginHelperInstance());
            return;
        }

        // The bridges may follow, because the back end's start-up yields a frame before it
        // announces a kept user and looks up the bridge.
        LoginHelper.SetInstance(new FirebaseLoginHelperInstance());
        LoginHelper.AddLoginBridge(LoginBridge.TYPE.FACEBOOK, new FacebookLoginBridge());
        if (store == PlatformContext.StoreType.AppleStore)
            LoginHelper.AddLoginBridge(LoginBridge.TYPE.APPLE, new AppleLoginBridge());
        LoginHelper.AddLoginBridge(LoginBridge.TYPE.GOOGLE, new GoogleLoginBridge());
    }
}
