using Corvelle;
using Quillory.Backends;

namespace CVCommon;

/// <summary>Opens the pages of the help site in the system's browser.</summary>
public static class Share
{
    /// <summary>The setting with the help site's scheme and host.</summary>
    public const string HelpUrlSetting = "helpUrl";

    public static void SendFeedback()
    {
        var pubId = GetPubId();
        EngineLog.Info(pubId);
        var appId = PlatformContext.Instance?.appID.Replace(" ", "") ?? "";
        Open(
            "support",
            $"/faq/?vid={Escape(Profile.VID)}&appid={Escape(appId)}"
            + $"&app_version={Escape(NativeInterface.GetBundleVersion())}&os={App.Platform}&pubid={Escape(pubId)}");
    }

    public static void ShowPrivacyPolicyNotice() =>
        Open("privacypolicynotice", $"/faq/terms_private?os={App.Platform}");

    /// <summary>The publisher's name, as it stands in the bundle identifier.</summary>
    public static string GetPubId()
    {
        EngineLog.Info("bundleId");
        return NativeInterface.GetBundleIdentifier().Split('.') switch
        {
            ["kr", _, var publisher, ..] => publisher,
            ["com", var publisher, ..] => publisher,
            _ => "",
        };
    }

    private static void Open(string recoverPoint, string page)
    {
        Platform.SetRecoverPoint(recoverPoint);
        Backend.Device.OpenURL(Settings.GetString(HelpUrlSetting).TrimEnd('/') + page);
    }

    private static string Escape(string value) => Uri.EscapeDataString(value);
}
