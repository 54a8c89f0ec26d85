/*
 * Opens the support mail and the terms page outside the game, each time setting a recover point
 * first.
 */
using Corvelle;
using Quillory.Backends;

namespace Utils.Pelvane;

/// <summary>The publisher's support mail and terms page.</summary>
public static class Share
{
    public static void SendFeedback()
    {
        // Takes the last part of the bundle identifier: com.sample.words gives words, and one
        // without dots is used whole.
        var app = NativeInterface.GetBundleIdentifier().Split('.')[^1];
        var subject = $"[{app}/{NativeInterface.GetBundleVersion()}/{App.Platform}]";
        Platform.SetRecoverPoint("support");
        Backend.Device.OpenURL($"mailto:{Settings.GetString("supportEmail")}?subject={Uri.EscapeDataString(subject)}");
    }

    public static void ShowPrivacyPolicyNotice()
    {
        Platform.SetRecoverPoint("privacypolicynotice");
        Backend.Device.OpenURL(Settings.GetString("termsUrl"));
    }
}
