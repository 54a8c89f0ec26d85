/*
 * Builds the object tree of the play scene and wires its three components, the handler, the
 * Tavelin and the ControlManager, to each other and to their parts. Most references are assigned
 * inside the arguments of the Group calls, so a piece is placed and handed to its owner in one
 * expression. The board comes first because the frame, the lessons and the hints are built around
 * it, and the camera is passed on once the screen exists. Positions inside a group are relative to
 * that group.
 */
using static Layouts;

/// <summary>
/// The play scene, from the back: the sky, the board, the buttons and the clue at depth 0, then the overlays. A block
/// that a lesson or a hint points out comes forward past that overlay's curtain.
/// </summary>
public static class PlaySceneLayout
{
    // The arrows of the lessons point at these places.
    public const float BonusX = -2.18f;
    /// <summary>
    /// The clue and the freeze button both stand here, as does the clue's lock.
    /// </summary>
    public const float ClueX = 0.1f;
    public const float WandX = 2.213803f;
    public const float ButtonRowY = -7.85f;

    /// <summary>
    /// Mirrors the clue about the wand, so the three are evenly spaced: 2 * 2.213803 - 0.1 =
    /// 4.327606, which puts 2.113803 between neighbours.
    /// </summary>
    private const float LetterX = 2 * WandX - ClueX;
    private const float ClueY = 6.65f;
    /// <summary>
    /// With BoardBottom this leaves the frame a height of 5.3 + 6.35 = 11.65.
    /// </summary>
    private const float BoardTop = 5.3f;
    private const float BoardBottom = -6.35f;

    /// <summary>
    /// A smaller z is nearer to the viewer. The overlays need wide gaps, 34 between lesson and hint
    /// and 50 between hint and round end, because blocks come forward past a curtain and must still
    /// stay behind the next overlay.
    /// </summary>
    private const float SkyZ = 10;
    private const float BoardZ = 2;
    private const float TutorialZ = -26;
    private const float HintZ = -60;
    private const float RoundEndZ = -110;

    /// <summary>
    /// Expects the three components to exist already, and fills their fields while it builds.
    /// Buttons are given the names of handler methods, and nameof makes the compiler catch a
    /// renamed one.
    /// </summary>
    [ScreenLayout]
    public static SceneObject Build(PlaySceneHandler handler, Tavelin tavelin, ControlManager control)
    {
        var board = tavelin.blockBoard = BlockBoard.Build();
        // C# evaluates these arguments from left to right, so the assignments inside them run in
        // the order in which the pieces are listed.
        var screen = GameScene("PlayScene", handler,
            Weather(tavelin).At(0, 0, SkyZ),
            Group("frame", at: default, new BoardFrame(board, BoardBottom, BoardTop), board).At(0, 0, BoardZ),
            Group("clueholder", at: (0, ClueY), tavelin.clue = Clue.Build()),
            ClassicTopRow(handler, tavelin),
            LeagueTopRow(handler, tavelin),
            ButtonRow(handler, tavelin),
            Offers(handler),
            // Compliments pop up above this object, between the clue and the rows.
            Group("puzzle", at: (0, 1.9f), tavelin, control),
            tavelin.tutorialHandler = TutorialLayout.Build(board).Nearer(-TutorialZ),
            tavelin.hintHandler = HintHandler.Build(board, textY: ButtonRowY - 0.15f).Nearer(-HintZ),
            tavelin.multioverUI = MultiOverLayout.Build().Nearer(-RoundEndZ));

        // Pushes the backdrop to the same depth as the weather. A screen without a child of that
        // name is left as it is.
        screen.Child("sky")?.At(0, 0, SkyZ);
        screen.Bind(Scene.CameraName, out handler.cam);
        // Must follow the Bind above, which sets handler.cam. Control and board get the same
        // camera as the handler.
        control.cam = board.cam = handler.cam;
        (handler.controlManager, control.tavelin) = (control, tavelin);
        // A camera of its own for sharing: the handler passes its RenderTextureCamera to
        // ShareCapture together with the main one.
        return screen.With(
            Group("capture", at: default, new Camera(), handler.renderTextureCamera = new RenderTextureCamera()));
    }

    /// <summary>
    /// The frost starts hidden and holds the snow, so that FrozeTime and Thaw switch both with the
    /// one frozenBg object.
    /// </summary>
    private static SceneObject Weather(Tavelin tavelin) =>
        Group("weather", at: default,
            Sparkles.Motes(),
            tavelin.frozenBg = Picture("frost", width: Screen.LayoutWidth).Holding(Sparkles.Snow()).Hidden().Object);

    /// <summary>
    /// The group itself is never kept: the handler switches the pieces one by one, and so needs
    /// each object. For the level text, Tavelin gets the label to write to and the handler the
    /// object to show or hide.
    /// </summary>
    private static SceneObject ClassicTopRow(PlaySceneHandler handler, Tavelin tavelin) =>
        Group("classic", at: default,
            handler.backBtn = RoundButton("glyph_back", at: (-CornerX, TopRow), nameof(handler.OnClickClose)),
            handler.settingBtn = RoundButton("glyph_gear", at: (-3.35f, TopRow), nameof(handler.OnClickSetting)),
            tavelin.levelInfo = LightText(at: (-0.5f, TopRow), size: 31, width: 226).Bind(out handler.levelInfo),
            handler.mycoin = MyCoinLayout.Counter());

    /// <summary>
    /// The group stands at TopRow, so its children use y = 0, where the classic row gives TopRow to
    /// each piece. The pause button calls the same OnClickSetting as the classic gear.
    /// </summary>
    private static SceneObject LeagueTopRow(PlaySceneHandler handler, Tavelin tavelin) =>
        Group("league", at: (0, TopRow),
            handler.pausedBtn = RoundButton("glyph_pause", at: (-CornerX, 0), nameof(handler.OnClickSetting)),
            handler.multiTime = Group("time", at: default,
                Sliced("rounded", width: 236, height: 72).Tinted(Palette.Midnight),
                tavelin.timer = Timer.Build(at: (0.68f, 0))),
            handler.multiTimeText = LightText("Time", at: (-1.2f, 0), size: 24, width: 70).Tinted(Palette.Ice).Object,
            handler.multiScore = Group("score", at: (4.02f, 0),
                Sliced("rounded", width: 144, height: 50).Tinted(Palette.Midnight),
                Picture("icon_score", at: (-1.14f, 0), width: 58),
                tavelin.multiScore = LightText("0", at: (0.27f, 0), size: 32, width: 92).Tinted(Palette.Gold)));

    private static SceneObject ButtonRow(PlaySceneHandler handler, Tavelin tavelin)
    {
        var letter = ItemButton(Ware.Letter, LetterX, nameof(handler.OnClickHint));
        var clue = ItemButton(Ware.Clue, ClueX, nameof(handler.OnClickClueHint));
        var wand = ItemButton(Ware.Twinkle, WandX, nameof(handler.OnclickTwinkle));
        // Takes the same place as the clue button, so the two would cover each other if both were
        // shown.
        var freeze = ItemButton(Ware.FrozenTime, ClueX, nameof(handler.OnClickFrozeTime));
        // The order counts for whatever reads this by index: 0 letter, 1 clue, 2 wand, 3 freeze.
        // It is not the order of the children below.
        handler.items = [letter, clue, wand, freeze];
        // The indexes differ from those of items: lock 0 belongs to the clue and lock 1 to the
        // wand.
        handler.itemLocks = [Lock(ClueX), Lock(WandX)];
        // The ClueHint sits on the clue button's own object and borrows that button's item,
        // collider and hover part.
        var cover = handler.clueHint = clue.Object.Add(Blank<ClueHint>());
        cover.item = clue.Bind(out cover.collider).Bind("hover", out cover.hover);
        (tavelin.clueBtn, tavelin.twinkleBtn) = (clue.Object, wand.Object);

        // The inner groups stand at the origin of the row, so a lock or an item keeps its x while
        // its group can be switched as a whole.
        return Group("buttons", at: (0, ButtonRowY),
            handler.shareBtn = RoundButton("glyph_share", at: (-4.5f, 0), nameof(handler.OnClickShare)),
            handler.bonusBtn = tavelin.bonusBtn =
                PictureButton("button_square", at: (BonusX, 0), nameof(handler.OnClickBonus),
                    handler.bonusIcon = Picture("icon_bonusword", at: (0, 0.08f), width: 72).Named("icon")),
            handler.clueslot = Group("clueslot", at: default, handler.itemLocks[0]),
            handler.itemLocks[1],
            handler.itemRow = Group("items", at: default, clue, freeze, wand, letter));
    }

    /// <summary>
    /// Only x is asked for, because the row's group supplies ButtonRowY.
    /// </summary>
    private static Item ItemButton(Ware ware, float x, string onClick) =>
        ItemLayout.SquareButton(ware.Id, ware.Price, at: (x, 0), onClick);

    /// <summary>
    /// The glyph is a child of the dark plate, so both appear and vanish together.
    /// </summary>
    private static SceneObject Lock(float x) =>
        Sliced("rounded", width: 84, height: 84, at: (x, 0)).Tinted(Palette.Midnight.WithAlpha(0.46f)).Named("lock")
            .Object.With(Picture("glyph_lock").Tinted(Palette.Ice.WithAlpha(0.3f)));

    // On the two ends of the clue's banner, the only places that no board reaches.
    private static SceneObject Offers(PlaySceneHandler handler) =>
        Group("offers", at: (CornerX, ClueY),
            handler.specialItem = Button(width: 88, height: 88, at: default, nameof(handler.OnClickSpecialItem),
                Halo(at: default, width: 130),
                Picture("button_round_go", width: 84),
                Picture("icon_special_item", at: (0, 0.06f), width: 50)),
            handler.cheatButton =
                RoundButton("glyph_check", at: (-2 * CornerX, 0), nameof(handler.OnClickLevelCheat))).Nearer();
}
