/*
 * Builds the objects of the clear popup and, as a pooled template, the widget for one reward in
 * its row. Build fills the handler's fields while it nests the pieces, by assignments and Bind
 * calls, so the handler can switch and animate them when the popup is entered. The row starts with
 * an empty list: RewardItemUI later draws widgets from the pool under the name that
 * BuildRewardWidget is registered with.
 */
using static Layouts;
using static RewardLayouts;

public static class ClearPopupLayout
{
    /// <summary>
    /// The three trophies share the popup, and the handler's OnEnterPopup leaves one of them
    /// active. The caption "Continue" is likewise only a start, since the handler sets it on each
    /// entry.
    /// </summary>
    [ScreenLayout]
    public static SceneObject Build(ClearPopupHandler handler) =>
        Popup("ClearPopup", handler,
            Panel(width: 520, height: 620),
            handler.trophy = LevelTrophy("img_trophy", Palette.NeutralBlue, "Well done!"),
            handler.trophyImage = LevelTrophy("img_trophy_again", Palette.Ice, "Still got it!"),
            handler.trophygold = Group("trophygold", at: (0, 2.4f),
                Sunburst(at: default, width: 400),
                Picture("img_trophy_gold"),
                Glitter(at: default, side: 3.6f)),
            RewardRow(handler.rewarditemUI = Blank<RewardItemUI>()),
            handler.ribbon = Picture("obj_levelclear", at: (0, 5.3f), width: 598).Nearer(AboveConfetti),
            handler.nextBtn = GoButton("Continue", at: (0, -4), nameof(handler.OnClickNext))
                .Bind("face", out handler.nextBtnBg)
                .Bind(out handler.nextBtnText),
            handler.rewardBtn = BonusButton(handler).Bind("face", out handler.rewardBtnBG),
            handler.confetti = Confetti(at: (0, 4.6f)))
        .With(handler.mycoin = MyCoinLayout.Counter());

    [Template(RewardItemUI.PoolName)]
    public static SceneObject BuildRewardWidget()
    {
        // Created before the tree, so that its fields can be filled while the children are built.
        // The sparks stay outside the inset bound as widget, so scaling that part does not scale
        // them.
        var reward = Blank<RewardWidget>();
        return Group(RewardItemUI.PoolName, at: default,
            reward,
            Inset(width: 150, height: 146, at: default,
                reward.item = Picture("icon_coin_get", at: (0, 0.36f)).Named("icon"),
                reward.hint = Title(at: (0, -0.85f), size: 32, width: 130)).Bind(out reward.widget),
            reward.particle = Sparks(at: (0, 0.3f)));
    }

    /// <summary>
    /// The image name also names the group. The tinted disc, 264 wide on a circle of 284, leaves a
    /// rim of 10 all round.
    /// </summary>
    private static SceneObject LevelTrophy(string image, Color disc, string praise) =>
        Group(image, at: (0, 1.45f),
            Sunburst(at: default, width: 520),
            Picture("circle", width: 284),
            Picture("circle", width: 264).Tinted(disc),
            Picture("glow", width: 264).Tinted(Palette.Ice.WithAlpha(0.8f)),
            Picture(image, width: 208),
            Glitter(at: default, side: 4.6f),
            Title(praise, at: (0, -3.55f), size: 44));

    /// <summary>
    /// The row component sits on the outer group and its list is a child, so RewardItemUI can hide
    /// the list while the row itself stays active.
    /// </summary>
    private static SceneObject RewardRow(RewardItemUI row) =>
        Group("rewards", at: default, row, Group("list", at: default).Bind(out row.list));

    // Below the panel, clear of its edge: the offer is an extra beside the popup's own way on.
    private static SceneObject BonusButton(ClearPopupHandler handler) =>
        GoldButton("", at: (0, -6.25f), nameof(handler.OnClickVideoAd), width: 260, height: 78).OnFace(
            Picture("glyph_video", at: (-1.35f, 0.06f)).Tinted(Palette.Ink),
            handler.rewardText = Title($"+{ClearPopupHandler.BONUS_COIN}", at: (0, 0.06f), size: 36),
            Picture("icon_coin", at: (1.35f, 0.06f), width: 48).Bind(out handler.rewardIcon));
}
