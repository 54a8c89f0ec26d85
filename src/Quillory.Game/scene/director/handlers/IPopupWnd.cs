/// <summary>
/// The handler of a popup. It may also take OnDidEnterPopup, OnWillLeavePopup, OnEscape and OnCurtainActive.
/// </summary>
public interface IPopupWnd : IHandlerBase
{
    /// <param name="param">What the opener gave, or the popup's own object in place of null.</param>
    void OnEnterPopup(object param);

    void OnLeavePopup();
}
