/*
 * Builds the objects of the theme clear popup and hands them to its handler, whose routine then
 * reveals them. The badge, ribbon, description and buttons belong to the panel, while the confetti
 * lies beside it. A separate capture group holds a camera with its own background and the render
 * texture camera that sharing takes its picture with.
 */
using static Layouts;
using static RewardLayouts;

public static class ThemeClearPopupLayout
{
    /// <summary>
    /// For each button the handler gets the whole and its "face": Appear activates the first and
    /// fades in the second. The camera bound by name only lends its aspect to the capture, which is
    /// 400 high: an aspect of 0.5 gives a width of 200.
    /// </summary>
    [ScreenLayout]
    public static SceneObject Build(ThemeClearPopupHandler handler) =>
        Popup("ThemeClearPopup", handler,
            Panel(width: 520, height: 790,
                handler.badge = Medal(at: (0, 2.9f)),
                handler.ribbon = Ribbon("Theme Clear").Nearer(AboveConfetti),
                handler.description = Group("description", at: (0, -1.25f),
                    handler.descriptionBg = Inset(width: 440, height: 130, at: default,
                        handler.themecleardes = Title(size: 40, width: 410))),
                handler.continueBtn = GoButton("Continue", at: (0, -3.7f), nameof(handler.OnClickNext))
                    .Bind("face", out handler.continueBtnBg),
                handler.shareBtn = NeutralButton(
                        "Share", at: (0, -5.55f), nameof(handler.OnClickShare), 260, 78, icon: "glyph_share")
                    .Bind("face", out handler.shareBtnBg)),
            handler.confetti = Confetti(at: (0, 5), pieces: 150))
        .Bind(Scene.CameraName, out handler.cam)
        .With(Group("capture", at: default,
            new Camera { Background = Palette.SkyBlue },
            handler.renderTextureCamera = new RenderTextureCamera()));

    // The theme's flag in a golden rim. What lies behind it hangs from it, so that all grows as one.
    private static Sprite Medal((float X, float Y) at) =>
        Picture("circle", at, width: 216).Named("badge").Nearer(0.5f).Holding(
            Sunburst(at: default, width: 500).Nearer(-0.4f),
            Picture("circle", at: (0, -0.12f), width: 252).Tinted(Color.FromHex(0xB9770E)).Nearer(-0.2f),
            Picture("circle", width: 252).Tinted(Palette.Gold).Nearer(-0.2f),
            Picture("circle", width: 226).Nearer(-0.1f),
            Picture("img_trophy_gold", at: (1.75f, -1.5f), width: 104),
            Glitter(at: default, side: 5));
}
