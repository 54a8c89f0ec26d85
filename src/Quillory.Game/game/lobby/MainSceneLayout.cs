/*
 * Builds the lobby's object tree and hands its parts to the handler as it goes. Build makes the
 * parts that several pages share, then assembles a pager of three masked pages, a top group and a
 * bottom group that keep clear of the unsafe strips, and the tutorial. Many handler fields are
 * assigned inside the argument lists, so the order of the expressions matters wherever a later one
 * reads such a field. Visibility is left to the handler at run time.
 */
using static Layouts;
using static Palette;

/// <summary>The lobby's frame and its main page. The other pages and the tutorial bring their own layouts.</summary>
public static class MainSceneLayout
{
    // The bars lie in front of the pages' lists, and behind the league's match card and the tutorial.
    private const float BarDepth = 30;
    /// <summary>
    /// Greater than BarDepth, so the coin counter comes nearer than the headers and the settings
    /// button.
    /// </summary>
    private const float CoinDepth = 50;

    [ScreenLayout]
    public static SceneObject Build(MainSceneHandler handler)
    {
        // The camera is bound first because the package list below takes handler.cam.
        var scene = GameScene("MainScene", handler).Bind(out handler.cam).Bind(out KitCamera kitCam);
        scene.Child("sky")?.Add(new FitBackground { cam = kitCam });

        // One button serves the whole lobby: the league page receives this same object, which is
        // then placed in the top group.
        var settings = RoundButton("glyph_gear", at: (-CornerX, TopRow), nameof(handler.OnClickSetting));
        // Must exist before the package and league pages, which are both given this counter.
        handler.mycoin = MyCoinLayout.Counter();
        // The same collider goes to the league page and to the pager that owns it, so it is
        // created once here, at the size of the layout.
        var swipeArea = BoxCollider.OfPixels(Screen.LayoutWidth, Screen.LayoutHeight);
        handler.packagelist = PackageListLayout.Page(handler.cam, handler.mycoin);
        // Built from the package list and stored back in it, so the list has to come first; the
        // league page then takes the tutorial too.
        var tutorial = handler.packagelist.tutorial = MainTutorialLayout.Build(handler.packagelist);
        handler.multi = MultiUILayout.Page(settings, swipeArea, handler.mycoin, tutorial);

        // The order of the three pages must match LobbyPage.IndexOf, since the pager knows them by
        // index: packages 0, main 1, league 2.
        return scene.With(
            Pager(handler, kitCam, swipeArea,
                handler.contentClassic = Page(handler.packagelist),
                handler.contentMain = Page(MainPage(handler)),
                handler.contentMulti = Page(handler.multi)),
            Group("top", at: default,
                new SafeAreaControl { location = SafeAreaControl.Location.TOP },
                handler.packageTop = Header("Packages"),
                handler.leagueTop = Header("League"),
                settings.Nearer(BarDepth),
                handler.mycoin.Nearer(CoinDepth)),
            Group("bottom", at: default,
                new SafeAreaControl { location = SafeAreaControl.Location.BOTTOM },
                TabBarLayout.Build(handler, kitCam).Nearer(BarDepth)),
            tutorial);
    }

    private static SceneObject Pager(
        MainSceneHandler handler, KitCamera kitCam, BoxCollider swipeArea, params SceneObject[] pages)
    {
        // All pages hang under one container, which the scrollable area moves along X; SetContent
        // later spaces them by the real page width.
        var content = Group("content", at: default, pages);
        return Group("pages", at: default,
            swipeArea,
            new KitUIItem(),
            new KitUIScrollableArea
            {
                contentContainer = content,
                scrollAxes = KitUIScrollableArea.Axes.XAxis,
                limitScrollRange = true,
            },
            handler.mainlist = new KitUIScrollPage
            {
                pageCamera = kitCam,
                eventListener = handler.Object,
                customPages = pages,
                autoDeactivePage = false,
            },
            content);
    }

    /// <summary>Thanks to its mask, a page that is out of view costs nothing to draw.</summary>
    private static SceneObject Page(Entity content) =>
        Group("page", at: default, ClipMask.OfPixels(Screen.LayoutWidth - 1, Screen.LayoutHeight), content);

    /// <summary>
    /// Starts hidden; ShowHeaderOf shows the packages or league header with its page, and the main
    /// page has none.
    /// </summary>
    private static SceneObject Header(string title) =>
        Group(title, at: (0, TopRow),
            new Sprite("white", Screen.LayoutWidth, 2 * Units.PixelsPerUnit).Tinted(Midnight.WithAlpha(0.6f)),
            LightText(title, at: (-3.7f, 0), size: 42, width: 280).Anchored(Anchor.MiddleLeft))
        .Nearer(BarDepth).Hidden();

    /// <summary>
    /// The editor button starts hidden and is switched each frame by the handler's OnFrame, while
    /// the A / B label is hidden whenever the lobby is entered.
    /// </summary>
    private static SceneObject MainPage(MainSceneHandler handler) =>
        Group("home", at: default,
            Logo(at: (0, 5.6f)),
            NextLevelCard(handler),
            GoButton("Play", at: (0, -5.9f), nameof(handler.OnClickPlay), width: 360, height: 116),
            handler.editorButton =
                RoundButton("glyph_edit", at: (1.45f - CornerX, TopRow), nameof(handler.OnClickEditor)).Hidden(),
            handler.abtest = LightText("A / B", at: (0, TopRow), size: 26)
                .Pressable(width: 80, height: 60, nameof(handler.OnClickABTest)));

    /// <summary>
    /// Holds both states of the card. DisplayPlayInfoIcon shows either the two pictures or the
    /// all-clear group, but the caption serves both, so it must stay outside the all-clear group.
    /// The pictures named here are replaced when a next level is found.
    /// </summary>
    private static SceneObject NextLevelCard(MainSceneHandler handler) =>
        Panel(width: 400, height: 390, at: (0, -0.4f),
            handler.allClearInfo = Group("all clear", at: default,
                Picture("img_medal_final", at: (0, 1.9f), width: 110),
                Body("You have cleared\nevery level!", at: (0, -1.6f), size: 28, width: 340).Tinted(FadedInk)),
            Group("next level", at: (0, 0.35f),
                handler.playInfoIcon = Picture("img_job_chef", at: (0, 0.38f), width: 124).Nearer(0.1f)
                    .Holding(Picture("circle", at: (0, -0.03f), width: 164).Tinted(Ice).Nearer(-0.05f)),
                handler.playInfoSubIcon = Picture("img_job_chef_icon", at: (1.25f, -0.6f), width: 58).Nearer(0.1f),
                handler.playinfoText = Title(size: 30, width: 240)).Scaled(1.46f));
}
