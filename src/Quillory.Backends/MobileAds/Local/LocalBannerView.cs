/*
 * Shows a clickable strip at the top or bottom of the screen until it is hidden or destroyed. Show
 * puts a Face in the scene over the pixels that Area works out, and a click runs OpenPage, which
 * opens the card through the base class.
 */
namespace Quillory.Backends;

/// <summary>A plain button at the edge of the screen, which opens the stand-in card.</summary>
public sealed class LocalBannerView(LocalMobileAds service, BannerSize size, AdPosition position)
    : LocalAd<IAdListener>(service), IBannerView
{
    private SceneObject? shown;

    /// <summary>
    /// The area is worked out once per showing; a second Show changes nothing until Hide has run.
    /// </summary>
    public override void Show() =>
        shown ??= new SceneObject("StandInBanner").With(new Face(Area(), OpenPage)).Keep();

    public void Hide()
    {
        shown?.DestroyNow();
        shown = null;
    }

    public override void Destroy()
    {
        Hide();
        base.Destroy();
    }

    private void OpenPage() => Open("Banner", "A real banner would open its advertiser's page here.");

    private Rect Area()
    {
        // At 320 dpi a 320 by 50 banner takes 640 by 100 pixels, and on a screen 1080 wide it
        // starts at 220.
        var height = LocalMobileAds.ToPixels(size.Height);
        var width = size.Width == BannerSize.FullWidth
            ? Screen.Width
            : Math.Min(Screen.Width, LocalMobileAds.ToPixels(size.Width));
        var top = position == AdPosition.Bottom ? Screen.Height - height : 0;
        return new Rect((Screen.Width - width) / 2f, top, width, height);
    }

    private sealed class Face(Rect area, Action onClick) : Component
    {
        protected override void OnGui()
        {
            // Above the strip with which the game darkens the banner's place.
            Gui.Depth = -1;
            if (Gui.Button(area, "Local stand-in for a banner ad") && ModalDialog.Top is null)
                onClick();
        }
    }
}
