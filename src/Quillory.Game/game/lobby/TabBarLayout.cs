/*
 * Builds the lobby's tab bar at the lower edge of the view: three equal tabs over a tinted ground,
 * with a hover sprite that MainButton is given. Build makes the tabs through Tab and hands them
 * and their icons to MainButton, filling handler.leaue_alarm and handler.mainButton as it goes.
 */
using static Layouts;
using static Palette;

public static class TabBarLayout
{
    private const float TabWidth = Screen.LayoutWidth / 3f;
    private const float BarHeight = 100;

    public static SceneObject Build(MainSceneHandler handler, KitCamera kitCam)
    {
        // Separators go on the first two tabs only, one for each border between neighbours. They
        // are added after Tab has placed the icons, which keep child slots 0 and 1.
        SceneObject[] tabs =
        [
            Tab(LobbyPage.Packages, "icon_tab_packages", nameof(handler.OnClickSlide)).With(Separator()),
            Tab(LobbyPage.Main, "icon_tab_home", nameof(handler.OnClickSlide)).With(Separator()),
            Tab(LobbyPage.League, "icon_tab_league", nameof(handler.OnClickLeague))
                .With(handler.leaue_alarm = Badge("!", at: (0.85f, 0.45f)).Nearer(0.4f).Hidden()),
        ];
        var hover = new SlicedSprite("tab", TabWidth, MainButton.HoverHeight) { SizeUnit = new Vector2(1.07f, 1.36f) };
        return Group("tabs", at: (0, -Units.ViewHeight / 2),
            handler.mainButton = new MainButton
            {
                cam = handler.cam,
                kitCam = kitCam,
                buttons = tabs,
                selectIcons = [.. tabs.Select(tab => tab.Children[0])],
                icons = [.. tabs.Select(tab => tab.Children[1])],
                hover = hover,
            },
            Group("ground", at: (0, MainButton.TabY),
                new Sprite("white", Screen.LayoutWidth, BarHeight).Tinted(Midnight),
                new FitBackground { cam = kitCam, isSclaeY = false }),
            Group("hover", at: (0, 0.82f), hover).Nearer(0.3f)).With(tabs);
    }

    private static SceneObject Tab(string page, string icon, string onClick)
    {
        var selected = Picture(icon, at: (0, 0.1f), width: 80).Nearer(0.3f).Hidden().Object;
        var resting = Picture(icon, width: 60).Tinted(Color.FromHex(0xC4CCE6)).Nearer(0.3f).Object;
        // Page index 0 gives a factor of -1 and sits one tab width left of the centre, 1 at the
        // centre, 2 to the right. The selected icon must stay before the resting one, because
        // Build reads them as Children[0] and Children[1].
        return Group(page, at: (Units.FromPixels(TabWidth) * (LobbyPage.IndexOf(page) - 1), MainButton.TabY),
            selected,
            resting,
            new KitUIScaleUpDown { icon = [selected, resting] })
            .Pressable(TabWidth, BarHeight, onClick);
    }

    private static SceneObject Separator() =>
        Group(MainButton.SeparatorName, at: default, new Sprite("white", 2, 56).Tinted(SkyBlue.WithAlpha(0.5f)));
}
