using Corvelle;

/// <summary>Offers a picture of the game for sharing, with a recommendation.</summary>
public static class ShowShareExt
{
    /// <summary>The setting with the scheme and host of the app store's web pages.</summary>
    public const string StoreUrlSetting = "storeUrl";

    private const string Title = "Be a Vantor of Word Game!";
    private const string Recommendation =
        "It's Funny Guess of Word Theme! I Strongly Recommend Play this Now! #quillory";
    private const int CaptureHeight = 400;

    /// <param name="callback">Gets the result with which the share sheet was closed.</param>
    public static void ShowShare(Texture texture, Action<bool>? callback)
    {
        // Without a host the address would lead nowhere.
        var text = Settings.GetString(StoreUrlSetting).TrimEnd('/') is { Length: > 0 } host
            ? $"{Recommendation} {host}/store/apps/details?id={NativeInterface.GetBundleIdentifier()}"
            : Recommendation;
        NativeInterface.ShowShare(Title, text, texture, callback);
    }

    /// <summary>Shares a small, opaque capture that has the shape of <paramref name="view"/>.</summary>
    public static void ShareCapture(Camera view, RenderTextureCamera capture, Action<bool>? callback)
    {
        (capture.width, capture.height) = ((int)(view.Aspect * CaptureHeight), CaptureHeight);
        var texture = capture.BuildTexture2D();
        CVCommon.CVTool.ConvertToNonTransparent(texture);
        ShowShare(texture, callback);
    }
}
