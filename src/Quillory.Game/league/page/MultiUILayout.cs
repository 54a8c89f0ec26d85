/*
 * Builds the league page, the rows of its list and its sign-in panel as trees of scene objects.
 * Page makes a blank MultiUI first and then fills its fields while the tree is put together,
 * partly by assignments inside the arguments and partly through out parameters. Row does the same
 * for a MultiWidget and is a template under that class's PoolName. Buttons are tied to their
 * handlers by method name through nameof. The content, the network note and the sign-in panel
 * start hidden, and MultiUI shows them as its state changes.
 */
using static Layouts;
using static Palette;

public static class MultiUILayout
{
    private const string LocalAccounts =
        "Accounts are local: all you need is\na name. Add an e-mail address\nso that friends can find you.";

    private const float ListWidth = 552;
    private const float ListHeight = 596;
    /// <summary>
    /// Height before scaling. On screen a row takes 136 × 0.93, about 126.5, so a list 596 high
    /// holds four rows and about 0.7 of a fifth, leaving aside any gap between rows.
    /// </summary>
    private const float RowHeight = 136;
    private const float TabWidth = 206;
    private const float TabHeight = 72;

    // Lets a fifth row peep out, which tells the player that the list scrolls.
    private const float RowScale = 0.93f;

    private static readonly Color GreyTabInk = Color.FromHex(0x434A60);

    /// <summary>The league page, around its own middle, with the parts of the lobby that it switches.</summary>
    public static MultiUI Page(
        SceneObject settingBtn, BoxCollider slideCol, MyCoin mycoin, MainTutorialHandler tutorial)
    {
        // Has to exist before the tree, because the builders below write into its fields and Group
        // takes it as one of its parts.
        var page = Blank<MultiUI>();
        (page.settingBtn, page.slideCol, page.tutorial) = (settingBtn, slideCol, tutorial);
        Group("league", at: default, page,
            page.multiContent = Content(page).Hidden(),
            page.disconnection = NoNetworkNote().Nearer(30).Hidden(),
            (page.multiloginUI = SignInPanel()).Object,
            (page.multimatch = MultiMatchLayout.Card(page, mycoin)).Object);
        // The back button belongs to the card, and multimatch is assigned only inside the Group
        // call above, so this line cannot move before it.
        page.backBtn = page.multimatch.backBtn;
        return page;
    }

    /// <summary>
    /// The button and the clock lie in the same place at the right end, and MultiWidget.InitSet
    /// shows one of them at a time. The width is divided by RowScale because the "rows" group
    /// shrinks its content: (552 - 24) / 0.93 is about 568, which comes out as 528 on screen.
    /// </summary>
    [Template(MultiWidget.PoolName)]
    public static SceneObject Row()
    {
        // The names "photo" and "picture" below are those given in Portrait.Frame and must match
        // them. "picture" is bound twice, once as a scene object and once as its sprite.
        var row = Blank<MultiWidget>();
        return ListRow((ListWidth - 24) / RowScale, RowHeight, nameof(row.OnClickButton),
                Portrait.Frame(width: 90, at: (-3.85f, 0.05f)).Bind("photo", out row.photo)
                    .Bind("picture", out row.pictureObject).Bind("picture", out row.picture),
                row.name = Title(at: (-2.65f, 0.05f), size: 34, width: 230).Anchored(Anchor.MiddleLeft).Plain(),
                row.badge = Sliced("rounded", width: 176, height: 30, at: (-1.12f, 0.74f)).Tinted(Gold).Object
                    .With(Title("Match of the day", size: 19, width: 160)),
                row.button = Sliced("button_go", width: 168, height: 72, at: (3.2f, 0.02f)).Object
                    .With(row.buttonText = LightText(at: (0, 0.06f), size: 28, width: 140)),
                row.time = Inset(width: 168, height: 64, at: (3.2f, 0.05f),
                    Picture("glyph_clock", at: (-0.88f, 0), width: 32).Tinted(FadedInk),
                    row.timeText = Title(at: (0.35f, 0), size: 28, width: 96)))
            .Named(MultiWidget.PoolName).Bind("bg", out row.bg).Bind(out row.boxcol).With(row);
    }

    /// <summary>
    /// The empty-list note, the scrolling list and the spinner share the middle of one inset, so
    /// the page has to switch them; the note starts hidden. The list's top lies half its height,
    /// 298 pixels, above that middle. The "response" fields belong to the "My League" tab and the
    /// "send" fields to the "Sent" tab.
    /// </summary>
    private static SceneObject Content(MultiUI page) =>
        Group("multiContent", at: default,
            Panel(width: 584, height: 772, at: (0, 1.05f),
                Button(width: 96, height: 96, at: (-3.9f, 5.68f), nameof(page.OnClickProfile),
                        Picture("button_round", at: (0, -0.04f), width: 112),
                        Portrait.Frame(width: 68, at: (0, 0.04f)))
                    .Bind(out page.profileCol).Bind("photo", out page.photo)
                    .Bind("picture", out page.pictureObject).Bind("picture", out page.picture),
                Tab("My League", x: -0.95f, nameof(page.OnClickMyLeague), isChosen: true,
                    out page.responseBg, out page.responseText, out page.responseTextG),
                Tab("Sent", x: 2.85f, nameof(page.OnClickMySendLeague), isChosen: false,
                    out page.sendBg, out page.sendText, out page.sendTextG),
                Inset(ListWidth, ListHeight + 8, at: (0, -0.62f),
                    page.noMatchtext = EmptyListNote().Hidden(),
                    (page.scrollArea = ScrollList(ListWidth, ListHeight, top: (0, Units.FromPixels(ListHeight / 2)),
                        Group("rows", at: (0, -1.28f)).Scaled(RowScale).Bind(out page.multilist))).Nearer(),
                    page.multiListLoading = LoadingLayout.Spinner(at: default, NeutralBlue).Nearer(3))),
            page.statusInfo = Body(at: (0, -5.2f), size: 21, width: 520, height: 28).Tinted(RibbonRed),
            page.newGameBtn = GoButton("New Game", at: (0, -6.92f), nameof(page.OnClickNewGame), width: 380)
                .Nearer().Bind(out page.newGameCol));

    /// <summary>
    /// Both captions are built in the same place and one is hidden, so that the page can later
    /// change a tab's look by switching them and the background. For "My League", isChosen is true:
    /// the light caption shows on the green image and the grey one is hidden.
    /// </summary>
    private static SceneObject Tab(
        string text, float x, string onClick, bool isChosen,
        out SlicedSprite bg, out SceneObject caption, out SceneObject greyCaption)
    {
        caption = LightText(text, at: (0, 0.05f), size: 30, width: TabWidth - 28).Object;
        greyCaption = Title(text, at: (0, 0.05f), size: 30, width: TabWidth - 28).Tinted(GreyTabInk).Object;
        (isChosen ? greyCaption : caption).Hidden();
        return Button(TabWidth, TabHeight, at: (x, 5.68f), onClick,
            bg = Sliced(isChosen ? "btn_green_on" : "btn_grey_off", TabWidth, TabHeight), caption, greyCaption);
    }

    private static SceneObject EmptyListNote() =>
        Group("noMatch", at: default,
            Picture("icon_tab_league", at: (0, 1.5f), width: 110),
            Title("No games here", at: (0, -0.3f), size: 34),
            Body("Press New Game to\nchallenge someone.", at: (0, -1.6f), size: 26).Tinted(FadedInk));

    /// <summary>
    /// Hidden by Page at first; the network pass in MultiUI shows it when offline and hides it when
    /// the network is back.
    /// </summary>
    private static SceneObject NoNetworkNote() =>
        Sliced("pill", width: 420, height: 64, at: (0, 7.4f)).Named("disconnection").Object.With(
            Picture("glyph_warning", at: (-3, 0), width: 34).Tinted(Gold),
            LightText("No network connection", at: (0.4f, 0), size: 26, width: 330));

    // Of the providers, only the one behind OnClickFacebookLogin can succeed here: it opens the local sign-in.
    private static MultiLoginUI SignInPanel()
    {
        // The panel's own parts go into MultiLoginUI, but the buttons name handlers of MultiUI, so
        // renaming those affects this method.
        var panel = Blank<MultiLoginUI>();
        panel.bg = new SlicedSprite("white", 0, 0) { Anchor = Anchor.MiddleLeft, Color = Midnight.WithAlpha(0.15f) };
        // The two button groups share one position, and the iOS one starts hidden, so just the
        // other shows until something switches them.
        return Group("signIn", at: default,
            Group("bg", at: default, panel.bg),
            Panel(width: 520, height: 730, at: (0, 0.1f),
                Ribbon("Vantors League"),
                Halo(at: (0, 3.2f)),
                Picture("img_league", at: (0, 3.2f)),
                Body("Duel other players and the\ncomputer, and win gift boxes!", at: (0, 0.35f)),
                panel.androidButtons = Group("androidButtons", at: (0, -1.85f),
                    GoButton("Sign In", at: default, nameof(MultiUI.OnClickFacebookLogin), icon: "glyph_user")),
                panel.iOSButtons = Group("iOSButtons", at: (0, -1.85f),
                    GoButton("Sign In", at: default, nameof(MultiUI.OnClickAppleLogin), icon: "glyph_user")).Hidden(),
                Inset(width: 456, height: 124, at: (0, -4.55f),
                    Body(LocalAccounts, size: 23, width: 424, height: 104))))
            .Hidden().Add(panel);
    }
}
