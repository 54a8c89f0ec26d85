/*
 * Lays out two popups about versions, each tied to its own handler by popup name and by the names
 * of its click methods.
 */
using static Layouts;

public static class UpdatePopupLayouts
{
    /// <summary>
    /// The description gets no text here, as the handler writes it on opening.
    /// </summary>
    [ScreenLayout]
    public static SceneObject Offer(StoreUpdatePopupHandler handler) =>
        Popup(StoreUpdatePopupHandler.PopupName, handler,
            Panel(width: 520, height: 540,
                Ribbon("Update"),
                CloseButton(nameof(handler.OnCloseUpdatePopup)),
                Logo(at: (0, 2.35f)).Scaled(0.8f),
                handler.description = Body(at: (0, -0.1f), height: 150),
                GoButton("Update now", at: (0, -3), nameof(handler.OnClickUpdateNow))));

    /// <summary>
    /// The text is fixed here, so the handler has no label to fill.
    /// </summary>
    [ScreenLayout]
    public static SceneObject Notice(UpdatePopupHandler handler) =>
        Popup(UpdatePopupHandler.PopupName, handler,
            Panel(width: 520, height: 500,
                Ribbon("Updated"),
                Logo(at: (0, 2)).Scaled(0.8f),
                Body("You have the newest version.\nThank you for playing!", at: (0, -0.15f)),
                GoButton("OK", at: (0, -2.65f), nameof(handler.OnClickClose), width: 280)));
}
