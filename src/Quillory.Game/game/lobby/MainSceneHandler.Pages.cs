public sealed partial class MainSceneHandler : IScrollPage
{
    /// <summary>
    /// SetSlide only turns this on, and OnEnterScene clears it, so escape goes to the league from
    /// its first opening on, whichever page is in view.
    /// </summary>
    private bool isMulti;
    private float orthographicWidth;
    /// <summary>
    /// The page last opened through SetSlide, which a swipe in progress does not change. It may
    /// therefore differ from the page in view.
    /// </summary>
    private string prevStatus = "";

    public void SetContent()
    {
        // The pages stand one page width apart, in the order of LobbyPage.IndexOf: at 0, one width
        // and two widths.
        orthographicWidth = ScreenFit.PageWidth(Screen.Size, cam.HalfHeight);
        contentClassic.At(0, 0);
        contentMain.At(orthographicWidth, 0);
        contentMulti.At(2 * orthographicWidth, 0);
        ShowHeaderOf(LobbyPage.Main);
        JumpTo(LobbyPage.Main);
    }

    /// <summary>Shows the <see cref="LobbyPage"/> of that name at once.</summary>
    public void SetSlide(string status)
    {
        prevStatus = status;
        isMulti |= status == LobbyPage.League;
        if (status == LobbyPage.Packages)
            packagelist.ChangePackageStatus();
        JumpTo(status);
    }

    public void SetSlideMain()
    {
        if (iShow)
            SetSlide(LobbyPage.Main);
    }

    public bool IsStatusSame(string status) => prevStatus == status;

    public void OnChangedPage(KitUIScrollPage scroll, SceneObject page, int index)
    {
        // Header and highlight follow the page in view at once; opening it is left to
        // OnCompleteSwipe.
        var status = LobbyPage.NameOf(index);
        ShowHeaderOf(status);
        mainButton.SlideHover(status);
    }

    public void OnUpdatePage(KitUIScrollPage scroll, SceneObject page, int index)
    {
    }

    /// <summary>A page that a swipe comes to rest on is opened as by its tab, or it would stay unready.</summary>
    public void OnCompleteSwipe()
    {
        var status = LobbyPage.NameOf(mainlist.PageIndex);
        // A swipe that falls back to the open page must not open it again.
        if (!iShow || Scene.IsSceneChanging || IsStatusSame(status))
            return;

        // Without a network the league stays shut and the pager returns to the page that was open
        // before the swipe.
        if (status != LobbyPage.League)
            SetSlide(status);
        else if (!OpenLeague())
            JumpTo(prevStatus);
    }

    /// <summary>False, with a message to the player, when there is no network.</summary>
    private bool OpenLeague()
    {
        if (!App.IsNetworkReachable)
        {
            InstantMessagePopupHandler.stringMessage =
                "League Mode Failed.\nPlease check your OS version or\nNetwork Environment";
            Scene.QueuePopup(InstantMessagePopupHandler.PopupName);
            return false;
        }

        // The league is prepared, and the mode set, only after the network check, so a refusal
        // changes neither.
        multi.MultiUIStart();
        PlayClick();
        MultiTavelinData.SetMultiMode(true);
        SetSlide(LobbyPage.League);
        return true;
    }

    /// <summary>
    /// An empty or unknown name goes to the main page, as IndexOf maps it to 1.
    /// </summary>
    private void JumpTo(string status) =>
        mainlist.ChangePage(LobbyPage.IndexOf(status), withAnimation: false, duration: 0);

    private void ShowHeaderOf(string status)
    {
        packageTop.SetActive(status == LobbyPage.Packages);
        leagueTop.SetActive(status == LobbyPage.League);
    }
}
