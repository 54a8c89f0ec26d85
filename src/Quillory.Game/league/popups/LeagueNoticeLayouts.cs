/*
 * Builds the league's notices, each a panel 520 wide with a ribbon, a text and one OK button. The
 * logout text is fixed here, while the other two popups leave their text empty and store the label
 * in the handler. The handler's OnEnterPopup then writes it each time the popup opens.
 */
using static Layouts;

/// <summary>The league's popups that tell the player something.</summary>
public static class LeagueNoticeLayouts
{
    [ScreenLayout]
    public static SceneObject Disconnect(DisconnectPopupHandler handler) =>
        Popup(DisconnectPopupHandler.PopupName, handler,
            Panel(width: 520, height: 400,
                Ribbon("Logged Out"),
                Body("You have left the league.\nSign in again any time\nto carry on.", at: (0, 0.75f), size: 32),
                OkButton(y: -1.95f, nameof(handler.OnClickClose))));

    [ScreenLayout]
    public static SceneObject InstantMessage(InstantMessagePopupHandler handler) =>
        Popup(InstantMessagePopupHandler.PopupName, handler,
            Panel(width: 520, height: 400,
                Ribbon("Notice"),
                handler.txtContent = Body(at: (0, 0.75f), size: 28, width: 470, height: 170),
                OkButton(y: -1.95f, nameof(handler.OnClickClose))));

    /// <summary>
    /// The ribbon has no heading yet, and the lock is only the first picture;
    /// LeaguePopupHandler.Show replaces the heading, text and picture together.
    /// </summary>
    [ScreenLayout]
    public static SceneObject League(LeaguePopupHandler handler) =>
        Popup(LeaguePopupHandler.PopupName, handler,
            Panel(width: 520, height: 560,
                Ribbon().Bind(out handler.title),
                Halo(at: (0, 1.85f)),
                handler.image = Picture("img_league_lock", at: (0, 1.85f)),
                handler.description = Body(at: (0, -1.1f), height: 110),
                OkButton(y: -3.35f, nameof(handler.OnClickOk))));

    /// <summary>
    /// The caller gives y because the panels differ in height: -1.95 for those 400 high, -3.35 for
    /// the one 560 high.
    /// </summary>
    private static SceneObject OkButton(float y, string onClick) =>
        GoButton("OK", at: (0, y), onClick, width: 280, height: 84);
}
