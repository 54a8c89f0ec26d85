using TesselModule.CVSound;

/// <summary>A plain notice whose text is in its layout. No screen opens it.</summary>
public sealed class UpdatePopupHandler : Component, IPopupWnd
{
    public const string PopupName = "UpdatePopup";

    public void DoDataExchange() { }

    public void OnEnterPopup(object param) { }

    public void OnLeavePopup() { }

    public void OnClickClose()
    {
        CVSoundHelper.Play("btn_click");
        Scene.ClosePopup(PopupName);
    }

    public void OnEscape() => OnClickClose();
}
