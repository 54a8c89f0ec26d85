/*
 * Builds the bonus word popup and, in the same pass, fills the handler's required fields with the
 * parts it later updates. Build calls Bar and Words as arguments of the panel, so the fields they
 * assign are set by the time it returns. The buttons reach the handler by method name, taken with
 * nameof so that a rename carries over.
 */
using static Layouts;

public static class BonusWordPopupLayout
{
    [ScreenLayout]
    public static SceneObject Build(BonusWordPopupHandler handler) =>
        Popup("BonusWordPopup", handler,
            Panel(width: 520, height: 700,
                Ribbon("Bonus Words"),
                CloseButton(nameof(handler.OnClickClose)),
                Body(
                    $"Every {ClassicTavelinData.BonusWordsPerReward} extra words you spell\n"
                    + $"earn {BonusWordPopupHandler.BONUS_COIN} coins!",
                    at: (0, 4.1f), size: 28),
                Bar(handler, at: (0, 2.3f)),
                Title("Found in this puzzle", at: (0, 0.7f), size: 26).Tinted(Palette.FadedInk),
                Words(handler, at: (0, -1.55f)),
                handler.button = GoButton("Close", at: (0, -4.6f), nameof(handler.OnClickClaim))
                    .Bind(out handler.buttonText)))
        .With(handler.mycoin = MyCoinLayout.Counter());

    private static SceneObject Bar(BonusWordPopupHandler handler, (float X, float Y) at)
    {
        // The handler multiplies the filled share by this rate. With 1 the fill runs the whole
        // width of this picture: half the words draw 0.5, where the handler's default of 0.82
        // would draw 0.41.
        handler.imageProgressBarRate = 1;
        return Group("bar", at,
            Halo(at: (3.3f, 0), width: 150),
            Sliced("rounded", width: 310, height: 56).Tinted(Palette.Midnight),
            handler.progress = Sliced("btn_green_on", width: 300, height: 46).Object,
            handler.bonusText = LightText(at: (0, 0.04f), size: 30, width: 200),
            Picture("icon_bonusword", at: (-3.3f, 0.08f), width: 88),
            handler.coinIcon = Picture("img_coin_299", at: (3.35f, 0.15f), width: 96).Object);
    }

    /// <summary>
    /// The list and the note share one inset, and the handler shows the note only while the list is
    /// empty.
    /// </summary>
    private static SceneObject Words(BonusWordPopupHandler handler, (float X, float Y) at) =>
        Inset(width: 450, height: 200, at,
            handler.scrollArea = ScrollList(width: 430, height: 172, top: (0, 1.52f),
                handler.bonuswordlist = Body(size: 32, width: 410).Anchored(Anchor.UpperCenter)),
            handler.noWordsNote = Body("None yet. Spell a word\nthat is not an answer!", size: 26)
                .Tinted(Palette.FadedInk).Object);
}
