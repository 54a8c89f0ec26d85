/*
 * Builds the booster popup and fills the handler's parallel arrays, one slot per booster, while
 * the tree is being made. Booster creates each button and stores its parts under the index it is
 * given. The play button and the row of boosters get no position here, because the handler places
 * them on entry according to whether a video is offered.
 */
using static Layouts;

public static class BoosterPopupLayout
{
    private const float Pitch = 2.75f;

    /// <summary>
    /// The order is bound to GetItemIdx: twinkle 0, letter 1, frozen time 2. If they disagreed, a
    /// purchase would take its price from another booster's button.
    /// </summary>
    private static readonly Ware[] Boosters = [Ware.Twinkle, Ware.Letter, Ware.FrozenTime];

    [ScreenLayout]
    public static SceneObject Build(BoosterPopupHandler handler)
    {
        // The arrays must exist before Popup is called, since Booster writes into them while its
        // arguments are evaluated.
        var count = Boosters.Length;
        (handler.items, handler.itemImage) = (new Item[count], new Sprite[count]);
        (handler.selectedIcons, handler.itemCounts) = (new SceneObject[count], new SceneObject[count]);
        return Popup("BoosterPopup", handler,
            Panel(width: 520, height: 590,
                Ribbon("Boosters"),
                CloseButton(nameof(handler.OnClickClose)),
                Body("Choose your boosters", at: (0, 3.35f)),
                handler.itemObj = Group("boosters", at: default,
                    [.. Enumerable.Range(0, count).Select(index => Booster(handler, index))]),
                handler.playBtn = GoButton("Play", at: default, nameof(handler.OnClickPlay))
                    .Bind(out handler.playBtnText),
                handler.freeBoosterBtn = GoldButton(
                    "Free booster", at: (0, -3.85f), nameof(handler.OnClickReward), height: 76, icon: "glyph_video")))
            .With(handler.mycoin = MyCoinLayout.Counter());
    }

    private static Item Booster(BoosterPopupHandler handler, int index)
    {
        var ware = Boosters[index];
        // Subtracting 1 centres a row of three: indexes 0, 1 and 2 stand at -2.75, 0 and 2.75. The
        // name given below is the id by which the handler looks up the wallet.
        var item = Button(width: 140, height: 140, at: ((index - 1) * Pitch, 1), nameof(handler.OnClickItem),
                Inset(width: 140, height: 140, at: default),
                handler.itemImage[index] = Picture(ware.Icon, width: 112),
                handler.selectedIcons[index] = Picture("button_round_go", at: (1, 1), width: 58).Object
                    .With(Picture("glyph_check", at: (0, 0.03f), width: 26)))
            .Named(ware.Id)
            .WithBadges(ware.Price, countAt: (1, 1), priceAt: (0, -1.25f));
        handler.itemCounts[index] = item.itemcountbg;
        return handler.items[index] = item;
    }
}
