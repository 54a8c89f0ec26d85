/*
 * Builds the shop popup: a scrolling list of hints with the number held, a note on earning coins
 * below it, and the coin counter. Names, descriptions and icons come from Ware, so this popup and
 * the one that sells packs agree. The labels and objects that change are handed to the handler as
 * they are made, and its OnEnterPopup fills and places them.
 */
using static Layouts;

public static class StorePopupLayout
{
    /// <summary>
    /// Shared by the hint rows, the like row and the note under the list, which keeps their edges
    /// in line.
    /// </summary>
    private const float RowWidth = 450;
    private const float RowHeight = 134;

    [ScreenLayout]
    public static SceneObject Build(StorePopupHandler handler)
    {
        // The note starts at the default position, and OnEnterPopup moves it to its height below
        // the list.
        var popup = Popup("StorePopup", handler,
            Panel(width: 520, height: 730,
                Ribbon("Shop"),
                CloseButton(nameof(handler.OnClickClose)),
                Group("sheet", at: (0, 2.05f),
                    handler.scrollArea = ScrollList(width: 480, height: 455, top: (0, 2.95f),
                        handler.listContent = Column(pitch: 150,
                            Row(Ware.Letter, out handler.letterText),
                            Row(Ware.Twinkle, out handler.twinkleText),
                            Row(Ware.Clue, out handler.clueText),
                            handler.facebooklike = LikeRow(handler).Hidden())),
                    handler.bottomMask = Inset(RowWidth, height: 124, at: default,
                        Picture("img_coin_499", at: (-2.9f, 0.05f), width: 96),
                        Body(
                            "Earn coins from packages, bonus words, the daily wheel and league wins.",
                            at: (0.95f, 0), size: 23, width: 310, height: 104)))))
            .With(handler.mycoin = MyCoinLayout.Counter());
        // This popup is the shop already, so its counter goes without the shop button. The counter
        // is only assigned in the statement above, so this has to follow it.
        handler.mycoin.shopBtn.Hidden();
        return popup;
    }

    /// <summary>
    /// The row itself does nothing when pressed. Its "0" is replaced by the wallet's count on each
    /// opening, through the label given out here.
    /// </summary>
    private static SceneObject Row(Ware ware, out Label count) =>
        ListRow(RowWidth, RowHeight, onClick: null,
            Picture(ware.Icon, at: (-2.85f, 0.05f), width: 96),
            Title(ware.Name, at: (-1.75f, 0.42f), size: 32, width: 215).Anchored(Anchor.MiddleLeft),
            Body(ware.Description, at: (-1.75f, -0.32f), size: 24, width: 215)
                .Anchored(Anchor.MiddleLeft).Tinted(Palette.FadedInk),
            Inset(width: 88, height: 88, at: (2.95f, 0.05f),
                Body("You have", at: (0, 0.42f), size: 16, width: 80).Tinted(Palette.FadedInk),
                count = Title("0", at: (0, -0.2f), size: 38, width: 74)));

    /// <summary>
    /// The names "bg" and "icon" are the end of the path by which CoPayForLike finds where the
    /// coins start. Renaming either makes it fall back to the whole row.
    /// </summary>
    private static SceneObject LikeRow(StorePopupHandler handler) =>
        Button(RowWidth, RowHeight, at: default, nameof(handler.OnClickFacebookLike),
            Sliced("row", RowWidth, RowHeight).Named("bg").Holding(
                Picture("img_coin_499", at: (-2.85f, 0.05f), width: 96).Named("icon"),
                Title("Like our page", at: (-1.75f, 0.05f), size: 32, width: 300).Anchored(Anchor.MiddleLeft)));
}
