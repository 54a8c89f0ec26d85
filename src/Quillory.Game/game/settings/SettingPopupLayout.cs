/*
 * Builds the settings popup and fills the handler's fields on the way, so that the handler can
 * later show, hide and move the pieces. Build puts together both panels, the switches, the input
 * choice and the buttons, with small helpers for the repeated kinds. Clicks are tied to handler
 * methods by name. Some pieces share a place, and the handler's Arrange and ActiveLogouts pick
 * which of them show.
 */
using static Layouts;

public static class SettingPopupLayout
{
    private const float SheetTop = 5.5f;
    private const float ButtonRow = -3.2f;
    private const float RowHeight = 80;

    [ScreenLayout]
    public static SceneObject Build(SettingPopupHandler handler)
    {
        // Has to exist before the sheets are built, since each Sheet call writes its button
        // straight into a slot through the out argument.
        handler.privacynotice = new SceneObject[2];
        handler.bgs =
        [
            Sheet(height: 580, out handler.privacynotice[0]),
            Sheet(height: 676, out handler.privacynotice[1]).Hidden(),
        ];
        // Quit shares the row of Rate us and Contact, at -3.35 against -3.2; Arrange shows either
        // the two links or Quit. Its text starts empty because Arrange writes it.
        return Popup(SettingPopupHandler.PopupName, handler,
                handler.bgs[0],
                handler.bgs[1],
                handler.topBbtns = Switches(handler),
                handler.tapBtn = InputMode(handler),
                handler.rateBtn = Link("Rate us", "glyph_star", x: -2.1f, nameof(handler.OnClickRate)),
                handler.contactBtn = Link("Contact", "glyph_mail", x: 2.1f, nameof(handler.OnClickContact)),
                handler.quiteBtn = DangerButton(
                        "", at: (0, ButtonRow - 0.15f), nameof(handler.OnClickQuit), 300, RowHeight, "glyph_close")
                    .Bind(out handler.quiteBtnText),
                handler.logoutBtn = TextButton(
                    "button_grey", "Log out", at: (0, -5.05f), nameof(handler.OnClickLogout), 300, 72, "glyph_logout"))
            .With(handler.consentCurtain = Dim().Nearer().Hidden().Object);
    }

    /// <summary>Both panels share their top edge. The privacy choices hang below them, so they leave no gap.</summary>
    private static SceneObject Sheet(float height, out SceneObject privacy)
    {
        // A panel is placed by its middle, so half its height comes off SheetTop: the 580 pixel
        // sheet has its middle 290 pixels below the edge, the 676 one 338, and the taller reaches
        // 96 pixels further down. The privacy button is set from that middle too, one unit below
        // the lower edge.
        var half = Units.FromPixels(height) / 2;
        return Panel(width: 520, height, at: (0, SheetTop - half),
            Ribbon("Settings"),
            CloseButton(nameof(SettingPopupHandler.OnClickClose)),
            privacy = NeutralButton(
                "Privacy choices", at: (0, -half - 1), nameof(SettingPopupHandler.OnClickPivacyNotice),
                width: 300, height: 64, icon: "glyph_shield"));
    }

    private static SceneObject Link(string text, string glyph, float x, string onClick) =>
        NeutralButton(text, at: (x, ButtonRow), onClick, width: 224, RowHeight, glyph);

    /// <summary>
    /// Reminders and Home share the place at x 3; Arrange shows the first in the lobby and the
    /// second in a classic game. Sound and music have their own group so that they can be shifted
    /// together.
    /// </summary>
    private static SceneObject Switches(SettingPopupHandler handler) =>
        Group("switches", at: default,
            handler.soundBtns = Group("sounds", at: default,
                Switch("Sound", "icon_sound_on", x: -3, nameof(handler.OnClickSoundOnOff))
                    .Bind("bg", out handler.soundIconBg).Bind("icon", out handler.soundIcon),
                Switch("Music", "icon_bgm_on", x: 0, nameof(handler.OnClickBGMOnOff))
                    .Bind("bg", out handler.bgmIconBg).Bind("icon", out handler.bgmIcon)),
            handler.notiBtn = Switch("Reminders", "icon_noti_on", x: 3, nameof(handler.OnClickNotification))
                .Bind("bg", out handler.nofifiIconBg).Bind("icon", out handler.nofifiIcon),
            handler.homeBtn = RoundButton("glyph_home", at: (3, 1.3f), nameof(handler.OnClickHome), width: 98)
                .With(Caption("Home")));

    /// <summary>
    /// The Bind calls in Switches look the picture up by the name given here, so the two must
    /// change together.
    /// </summary>
    private static SceneObject Switch(string caption, string icon, float x, string onClick) =>
        PictureButton("btn_green_circle", at: (x, 1.3f), onClick, Picture(icon, at: (0, 0.05f)).Named("icon"))
            .With(Caption(caption));

    private static Label Caption(string text) => Title(text, at: (0, -1.35f), size: 24, width: 150);

    private static SceneObject InputMode(SettingPopupHandler handler) =>
        Group("input", at: default,
            Inset(width: 464, height: 140, at: (0, -0.3f),
                Title("Swap letters with", at: (0, 0.76f), size: 24),
                Side("Swipe", "glyph_swipe", x: -1.95f, nameof(handler.OnClickSwipeMode))
                    .Bind("bg", out handler.swipeBg)
                    .Bind("chosen", out handler.swipeText).Bind("grey", out handler.swipeTextG),
                Side("Tap", "glyph_tap", x: 1.95f, nameof(handler.OnClickTapMode))
                    .Bind("bg", out handler.tapBg)
                    .Bind("chosen", out handler.tapText).Bind("grey", out handler.tapTextG)));

    /// <summary>
    /// Makes the same sign twice, light for the chosen side and dimmed for the other, and the
    /// caller binds each look to its own handler field.
    /// </summary>
    private static SceneObject Side(string text, string glyph, float x, string onClick)
    {
        const float Width = 212;
        const float Height = 68;
        const float GlyphRoom = 46;

        return Button(Width, Height, at: (x, -0.36f), onClick,
            Sliced("btn_green_on", Width, Height).Named("bg"),
            Signed("chosen", LightText(text, size: 30)),
            Signed("grey", Title(text, size: 30).Tinted(Palette.Midnight.WithAlpha(0.62f))));

        // The glyph takes its label's colour, so the grey sign's glyph is at 0.62 opacity too.
        SceneObject Signed(string name, Label label)
        {
            var sign = Picture(glyph, width: 38).Tinted(label.Color);
            return Group(name, at: (0, 0.05f), sign, label, new IconBesideText(sign, label, GlyphRoom));
        }
    }
}
