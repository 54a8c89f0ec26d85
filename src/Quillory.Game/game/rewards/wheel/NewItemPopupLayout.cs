using static Layouts;
using static RewardLayouts;

public static class NewItemPopupLayout
{
    // The handler sets the heights at which the title, the item and the button stand.
    [ScreenLayout]
    public static SceneObject Build(NewItemPopupHandler handler) =>
        Popup("NewItemPopup", handler,
            handler.bg = PrizePanel().Nearer(-0.5f),
            handler.title = RibbonTitle(),
            handler.itemObj = Group("item", at: default,
                Sunburst(at: default, width: 340).Nearer(-1.2f),
                Group("picture", at: default, handler.itemSprite = Picture("icon_twinkle_get")).Scaled(1.15f),
                handler.itemCountText = CountOnPill("", at: (2.1f, -0.9f), width: 104),
                Glitter(at: default, side: 3.2f),
                handler.particle = Sparks()),
            handler.description = Body(at: (0, -1.05f), size: 30, height: 120),
            handler.btn = GoButton("Great", at: default, nameof(handler.OnClickClose), width: 300, height: 84)
                .Bind(out handler.btnText));
}
