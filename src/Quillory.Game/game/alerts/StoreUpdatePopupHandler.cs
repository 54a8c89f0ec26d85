/*
 * Writes the offer's text for the player's store each time the popup opens, and closes it without
 * a result whether the player accepts or declines.
 */
using TesselModule.CVSound;
using TesselPlatform.Store;

/// <summary>Offers the newer version that the store has.</summary>
public sealed class StoreUpdatePopupHandler : Component, IPopupWnd
{
    public const string PopupName = "StoreUpdatePopup";

    public required Label description;

    public void DoDataExchange() { }

    public void OnEnterPopup(object param) => UpdateDescription();

    public void OnLeavePopup() { }

    public void UpdateDescription()
    {
        // Every store type but AppleStore reads as "Google Play".
        var store = PlatformContext.storeType == PlatformContext.StoreType.AppleStore ? "App Store" : "Google Play";
        description.Text = $"New version is now available!\nUpdate from {store}\n& enjoy {App.ProductName} more!";
    }

    public void OnClickUpdateNow(KitUIItem item)
    {
        CVSoundHelper.Play("btn_click");
        // Accepting opens the store first and then closes the popup, so the offer does not stay on
        // screen behind it.
        Tillbrook.OpenStore();
        Scene.ClosePopup(PopupName);
    }

    public void OnCloseUpdatePopup()
    {
        CVSoundHelper.Play("btn_click");
        Scene.ClosePopup(PopupName);
    }

    /// <summary>Back declines the offer, as the cross does.</summary>
    public void OnEscape() => OnCloseUpdatePopup();
}
