/*
 * Builds the free item popup and gives the handler each part that it moves, fills or hides. A
 * single gift and a heap for the league boxes are both built, and the handler shows one of them
 * according to the gift's status. The Claim button calls OnClickClose, which pays the gift before
 * closing.
 */
using static Layouts;
using static RewardLayouts;

public static class FreeItemPopupLayout
{
    // The handler sets where the title, the box, its content and the button stand.
    [ScreenLayout]
    public static SceneObject Build(FreeItemPopupHandler handler) =>
        Popup("FreeItemPopup", handler,
            handler.bg = PrizePanel(),
            Sunburst(at: (0, 0.6f), width: 420),
            handler.title = RibbonTitle(),
            handler.boxImage = Picture("img_goldbox_open"),
            Body("A gift for your first league match!", at: (0, 3.45f), size: 25, width: 470)
                .Bind(out handler.description),
            handler.freeItem = Group("gift", at: default,
                handler.freeItemImage = Picture(IconOf(ItemId.Letter), at: (0, 1.15f)).Nearer(),
                handler.freeItemCount = CountOnPill("", at: (2.1f, 0.5f))),
            Group("heap", at: default, BoxContent(handler)).Scaled(1.2f),
            Glitter(at: (0, 1), side: 4),
            handler.sparks = Sparks(at: (0, 1.2f)),
            handler.okBtn = GoButton("Claim", at: default, nameof(handler.OnClickClose), width: 300, height: 80));

    /// <summary>
    /// The caller's outer group holds the 1.2 scale, because the reveal animates this inner group
    /// from 0.5 to 1 and would overwrite a scale set here. The coin's tag is its child, so it moves
    /// and turns with the coin.
    /// </summary>
    private static SceneObject BoxContent(FreeItemPopupHandler handler) =>
        handler.rewardItem = Group("content", at: default,
            handler.rewardLetter = Picture(IconOf(ItemId.Letter), width: 92).Object,
            handler.rewardFrozen = Picture(IconOf(ItemId.FrozenTime), width: 88).Object,
            handler.rewardCoin = Picture("img_coin_499", width: 100).Object.With(
                Group("tag", at: (-0.2f, -0.9f),
                    handler.rewardCoinText = CountOnPill("", at: default).Tinted(Palette.Gold)).Scaled(0.75f)));
}
