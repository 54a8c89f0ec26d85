/*
 * Builds the popup that sells packs of one item, with one row for each name in PackNames. Build
 * first gives the handler its empty arrays, and Pack then fills one slot of each while its row is
 * made.
 */
using static Layouts;

public static class ItemPopupLayout
{
    [ScreenLayout]
    public static SceneObject Build(ItemPopupHandler handler)
    {
        var packs = ItemPopupHandler.PackNames.Length;
        (handler.prices, handler.itemTexts) = (new Label[packs], new Label[packs]);
        // Pack writes into these three arrays by index, so they have to exist before the rows
        // below are built.
        handler.itemImage = new Sprite[packs];
        return Popup("ItemPopup", handler,
            Panel(width: 520, height: 620,
                Ribbon("Get Items"),
                CloseButton(nameof(handler.OnClickClose)),
                handler.description = Title(at: (0, 3.6f), size: 34),
                Group("packs", at: (0, 2.85f),
                    Column(pitch: 142, Enumerable.Range(0, packs).Select(pack => Pack(handler, pack))))))
            .With(handler.mycoin = MyCoinLayout.Counter());
    }

    /// <summary>
    /// The button takes its name from PackNames, and OnClickItem looks that name up to learn the
    /// pack: index 2 is "item3", which sells 10. The icon and the blank texts stand only until
    /// OnEnterPopup fills them.
    /// </summary>
    private static SceneObject Pack(ItemPopupHandler handler, int pack) =>
        ListRow(width: 450, height: 126, onClick: null,
            handler.itemImage[pack] = Picture(Ware.Letter.Icon, at: (-2.85f, 0.05f), width: 92),
            Title("x", at: (-1.55f, 0), size: 32),
            handler.itemTexts[pack] = Title(at: (-1.3f, 0.05f), size: 46, width: 80).Anchored(Anchor.MiddleLeft),
            GoButton("", at: (2.05f, 0.03f), nameof(handler.OnClickItem), width: 184, height: 80, icon: "icon_coin")
                .Named(ItemPopupHandler.PackNames[pack])
                .Bind(out handler.prices[pack]));
}
