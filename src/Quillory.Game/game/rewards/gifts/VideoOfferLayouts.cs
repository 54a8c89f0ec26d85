/*
 * Builds the two popups that offer something for a video. Both builders go through Offer, which
 * lays out the shared panel and fills the fields of the common base handler, so they differ only
 * in name, wording and picture. Pressing Watch or the close button runs the methods of that base
 * class.
 */
using static Layouts;
using static RewardLayouts;

public static class VideoOfferLayouts
{
    private static readonly Color PinnedOrange = Color.FromHex(0xFF7B10);

    [ScreenLayout]
    public static SceneObject BuildFreeReward(FreeRewardPopupHandler handler) =>
        Offer("FreeRewardPopup", handler, "Free Reward", "Watch a short video and open a gift of coins or a hint!",
            Picture("img_coin_299", at: (-2.1f, -0.7f)),
            Picture(IconOf(ItemId.Twinkle), at: (2.1f, -0.5f), width: 104),
            Picture("img_dailybonus_giftbox", width: 190));

    /// <summary>
    /// The tiles spell WORD with its middle letters swapped: W and D are in place and so pinned,
    /// while R and O stay loose.
    /// </summary>
    [ScreenLayout]
    public static SceneObject BuildSpecialItem(SpecialItemPopupHandler handler) =>
        Offer("SpecialItemPopup", handler, "Need Help?",
            "Watch a short video to pin every letter that is already in its place!",
            Block("W", -3, isPinned: true),
            Block("R", -1, isPinned: false),
            Block("O", 1, isPinned: false),
            Block("D", 3, isPinned: true));

    /// <summary>
    /// The note and the Watch button stand on the same spot, which works because ShowOffer switches
    /// one on and the other off.
    /// </summary>
    private static SceneObject Offer(
        string name, VideoOfferHandler handler, string title, string promise, params ReadOnlySpan<Entity?> picture) =>
        Popup(name, handler,
            Panel(width: 520, height: 580,
                Group("picture", at: (0, 1.85f), Sunburst(at: default, width: 400))
                    .With(picture).With(Glitter(at: default, side: 3.6f)),
                Ribbon(title),
                CloseButton(nameof(handler.OnClickClose)),
                Body(promise, at: (0, -1.3f), height: 90),
                handler.noVideoNote = Inset(width: 400, height: 96, at: (0, -3.45f),
                    Body("No video is ready just now.\nPlease try again later.", size: 25).Tinted(Palette.FadedInk)),
                handler.watchBtn = GoldButton(
                    "Watch", at: (0, -3.45f), nameof(handler.OnClickWatch), icon: "glyph_video")));

    /// <summary>
    /// A loose tile passes null where a pinned one has its nail, so the group must accept empty
    /// children.
    /// </summary>
    private static SceneObject Block(string letter, float x, bool isPinned) =>
        Group("block", at: (x, 0),
            Picture("tile", width: 118).Tinted(isPinned ? PinnedOrange : Color.White),
            Title(letter, at: (0, 0.05f), size: 56).Tinted(isPinned ? Color.White : Palette.Midnight),
            isPinned ? Picture("nail", at: (0.62f, 0.7f)) : null);
}
