/*
 * Builds the daily wheel's popup: the backdrop, the wheel with its pointer, and the buttons below.
 * Wheel makes a segment for each prize of both spins, all at the centre, and the handler's SetItem
 * later picks the ones to show and sets them in a circle. The handler finds prizes by the
 * segments' names, so these have to match the names in WheelPrizes.
 */
using static Layouts;
using static RewardLayouts;

public static class DailyWheelPopupLayout
{
    /// <summary>
    /// Eight segments are built, but SetItem leaves out the box on the first wheel and the fewest
    /// coins on the second, so seven show, each about 51.4 degrees wide. The pointer needs this
    /// count to notice the edges.
    /// </summary>
    private const int Slots = 7;
    /// <summary>
    /// The three buttons share one spot, because Offer shows at most one of them.
    /// </summary>
    private const float ButtonY = -6.4f;

    private static readonly Color Night = Color.FromHex(0x1F3478);
    /// <summary>
    /// Covers the same area as the dark panel, 592 by 852 around (0, -1), so the rays are cut off
    /// at its edge and leave the gold rim free.
    /// </summary>
    private static readonly Rect RaysWindow = Rect.Around(new Vector2(0, -1), Units.FromPixels(592, 852));

    [ScreenLayout]
    public static SceneObject Build(DailyWheelPopupHandleer handler) =>
        Popup("DailyWheelPopup", handler,
            // Opaque, or the lobby would show between the pieces.
            Sliced("rounded", width: 600, height: 860, at: (0, -1)).Tinted(Palette.Gold),
            Sliced("rounded", width: 592, height: 852, at: (0, -1)).Tinted(Night),
            Group("rays", at: default, new ClipMask(RaysWindow), Sunburst(at: default, width: 900)),
            Wheel(handler),
            Ribbon("Daily Bonus", at: (0, 6.6f), width: 560),
            handler.topCloseBtn = CloseButton(at: (4.6f, 7.2f), nameof(handler.OnClosePopup)).Named("cross"),
            handler.stopBtn = GoButton("Spin", at: (0, ButtonY), nameof(handler.OnClickStop), height: 104),
            handler.closeBtn = NeutralButton("Close", at: (0, ButtonY), nameof(handler.OnClosePopup)),
            handler.rewardBtn = GoldButton(
                    "Spin again", at: (0, ButtonY), nameof(handler.OnClickVideo), width: 380, icon: "glyph_video")
                .With(LightText("Watch a video for a richer wheel", at: (0, -1.42f), size: 26, width: 560)))
        .With(handler.mycoin = MyCoinLayout.Counter());

    private static SceneObject Wheel(DailyWheelPopupHandleer handler)
    {
        // The box stands next to the segment whose place it takes, so that the others keep theirs.
        handler.items =
        [
            Segment("coin100", "img_coin_499", "100", width: 104),
            Segment(ItemId.Letter, IconOf(ItemId.Letter), "x1"),
            Segment("coin50", "img_coin_299", "50"),
            Segment(ItemId.Twinkle, IconOf(ItemId.Twinkle), "x1"),
            Segment(WheelPrizes.FewestCoins, IconOf(ItemId.Coin), "20", width: 68),
            Segment(WheelPrizes.Box, "img_dailybonus_giftbox", "Gift"),
            Segment("coin75", "img_coin_299", "75", width: 100),
            Segment(ItemId.Clue, IconOf(ItemId.Clue), "x1"),
        ];
        // Arguments run in order: the disc has to come first, because its Bind sets handler.wheel,
        // which the pointer's component reads two lines on. The hub and the pointer stay outside
        // the disc and so do not turn with it.
        return Group("wheel", at: default,
            Picture("wheel_disc", width: 560).Holding(handler.items).Bind(out handler.wheel),
            Picture("wheel_hub", width: 116).Nearer(2),
            Group("pointer", at: (0, 5.15f), new WheelPointer(handler.wheel, Slots),
                Picture("wheel_pointer", at: (0, -0.25f))).Nearer(2));
    }

    /// <summary>
    /// The name decides what is paid: "coin75" is read as 75 coins. The count is only the text
    /// shown, which SetItem rewrites for hints, as "x2" on the second wheel.
    /// </summary>
    private static SceneObject Segment(string name, string image, string count, float width = 86) =>
        Group(name, at: default,
            Picture(image, at: (0, 0.3f), width),
            LightText(count, at: (0, -0.95f), size: 34, width: 90));
}
