/*
 * Builds the alert's panel and assigns the handler's required fields on the way. Captions start
 * empty because the handler writes them at each opening. The confirm button sits between the other
 * two at the same height and shares OnClickOk with the green one; the handler shows either the
 * pair or it alone.
 */
using static Layouts;

public static class AlertPopupLayout
{
    [ScreenLayout]
    public static SceneObject Build(AlertPopupHandler handler) =>
        Popup(AlertPopupHandler.PopupName, handler,
            Panel(width: 520, height: 400,
                Ribbon().Bind(out handler.title),
                handler.closeBtn = CloseButton(nameof(handler.OnEscape)).Hidden(),
                handler.content = Body(at: (0, 0.75f), size: 30, width: 460, height: 170),
                handler.people = Picture("people", at: (2.8f, 0.6f), width: 140).Object,
                handler.noBtn = NeutralButton("", at: (-2.1f, -1.95f), nameof(handler.OnClickNo), 224, 84)
                    .Bind(out handler.noBtnText),
                handler.okBtn = GoButton("", at: (2.1f, -1.95f), nameof(handler.OnClickOk), 224, 84)
                    .Bind(out handler.okBtnText),
                handler.confirmBtn = GoButton("", at: (0, -1.95f), nameof(handler.OnClickOk), 280, 84)
                    .Named("confirm").Bind(out handler.confirmBtnText).Hidden()));
}
