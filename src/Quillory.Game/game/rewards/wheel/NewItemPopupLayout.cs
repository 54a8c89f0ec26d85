/*
 * Builds the popup that reveals an unlocked hint or a prize. The picture, its count and the sparks
 * sit in one group, so the handler places and animates them together. The picture and button text
 * given here are replaced in OnEnterPopup, which also decides whether the count or the description
 * shows.
 */
using static Layouts;
using static RewardLayouts;

public static class NewItemPopupLayout
{
    // The handler sets the heights at which the title, the item and the button stand.
    [ScreenLayout]
    public static SceneObject Build(NewItemPopupHandler handler) =>
        Popup("NewItemPopup", handler,
            handler.bg = PrizePanel(),
            handler.title = RibbonTitle(),
            handler.shine = Sunburst(at: default, width: 360),
            handler.itemObj = Group("item", at: default,
                handler.itemSprite = Picture("icon_twinkle_get"),
                handler.itemCountText = CountOnPill("", at: (2.2f, -0.7f), width: 104),
                Glitter(at: default, side: 3.2f),
                handler.particle = Sparks()),
            handler.description = Body(at: (0, -1.05f), size: 30, height: 120),
            handler.btn = GoButton("Great", at: default, nameof(handler.OnClickClose), width: 300, height: 84)
                .Bind(out handler.btnText));
}
