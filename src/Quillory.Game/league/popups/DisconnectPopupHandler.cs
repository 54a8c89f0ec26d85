/// <summary>Confirms a logout.</summary>
public sealed class DisconnectPopupHandler : LeaguePopupBase
{
    public const string PopupName = "DisconnectPopup";

    public void OnClickClose() => ClickAndClose();

    /// <summary>
    /// Escape plays the click and closes without a result, as the button does.
    /// </summary>
    public void OnEscape() => OnClickClose();
}
