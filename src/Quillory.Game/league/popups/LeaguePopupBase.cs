using TesselModule.CVSound;

/// <summary>What the league's popups share. Each is closed by the name of its object.</summary>
public abstract class LeaguePopupBase : Component, IPopupWnd
{
    public void DoDataExchange() { }

    public virtual void OnEnterPopup(object param) { }

    public void OnLeavePopup() { }

    protected static void PlayClick() => CVSoundHelper.Play("btn_click");

    protected void Close(object? result = null) => Scene.ClosePopup(Object.Name, result);

    protected void ClickAndClose(object? result = null)
    {
        PlayClick();
        Close(result);
    }
}
