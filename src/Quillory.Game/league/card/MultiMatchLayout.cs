/*
 * Builds the match card in code and wires it to its MultiMatchUI. Card creates the blank component
 * first, and the helpers store the labels, sprites and groups they make in its fields while the
 * tree is put together; the component joins the finished group last. Buttons refer to their
 * handlers by method name. Many pieces start at the default position because MultiMatchUI places
 * them whenever it clears the card for a new duel.
 */
using static Layouts;
using static Palette;

public static class MultiMatchLayout
{
    /// <summary>
    /// Sets the number of slots as well as the length of the bar, so the two stay in step.
    /// </summary>
    private const int BoxCount = MultiTavelinData.GiftBoxCount;
    private const float BoxPitch = 1.95f;
    private const float BoxY = 1.2f;
    private const float RowWidth = 548;
    /// <summary>
    /// Places the portraits and also the figures in the record rows, which thus stand in the same
    /// columns.
    /// </summary>
    private const float SideX = 3.26f;
    private const float ScoreX = 3.6f;

    // The card's face lies between the two depths of the coin counter, which thus stays usable while the card is up.
    private const float FaceDepth = 10;

    /// <summary>A screen of its own, which covers the lobby's tabs and catches the presses meant for them.</summary>
    public static MultiMatchUI Card(MultiUI page, MyCoin mycoin)
    {
        var card = Blank<MultiMatchUI>();
        (card.multi, card.mycoin) = (page, mycoin);
        // Starts below the screen at the same place as MultiMatchUI.Down. The card's z is -65, so
        // the face, 10 further back, is at -55, between the coin counter's -50 and -60. The sky, 3
        // further back again, is at -52 and still covers what lies at -50.
        return Group("card", at: (0, -20),
            Group("face", at: default,
                Sky().Holding(BoxCollider.OfPixels(Screen.LayoutWidth, Screen.LayoutHeight)).Nearer(-3),
                card.backBtn = RoundButton("glyph_back", at: (-CornerX, TopRow), nameof(page.OnClickBack)),
                Ribbon("", at: (0, 7.35f), width: 460).Bind(out card.statusinfo),
                card.description = Sentence(),
                Duel(card)).Nearer(-FaceDepth))
            .Nearer(65).Hidden().Add(card);
    }

    private static Label Sentence()
    {
        // Leaves room for two lines, since the offers put the opponent's name on a line of its
        // own.
        var sentence = LightText(at: (0, 5.62f), size: 34, width: 560, height: 84);
        (sentence.SizeTagUnit, sentence.LineSpacing) = (0.8f, 1.1f);
        return sentence;
    }

    /// <summary>
    /// The groups highScore, winStreak and resultScore are switched on or off as a whole, while the
    /// row inside each slides in. The crown hangs 0.85 left of its group's origin, because CoCrown
    /// moves that group to the winner's x. Cancel and Close share a handler and, later, a place:
    /// one belongs to the offer and the other to the result, and the handler tells them apart by
    /// isClose.
    /// </summary>
    private static SceneObject Duel(MultiMatchUI card) =>
        Group("duel", at: (0, -1.4f),
            Panel(width: 584, height: 428, at: (0, 2.2f)),
            Title("VS", at: (0, 4.5f), size: 64).Tinted(RibbonRed),
            card.myInfo = Side("myInfo", -SideX, out card.myName, out card.myPictureD, out card.myPicture),
            card.yourInfo = Side("yourInfo", SideX, out card.yourName, out card.yourPictureD, out card.yourPicture),
            card.winSet = Group("winSet", at: default,
                Picture("icon_crown", at: (-0.85f, 5.55f), width: 70).Object.Turned(28)),
            card.highScore = Group("highScore", at: default,
                card.highScoreObj = Record("High Score", "img_trophy_gold", out card.myScore, out card.yourScore)),
            card.winStreak = Group("winStreak", at: default,
                card.winStreakObj = Record("Win Streak", "icon_streak", out card.myStreak, out card.yourStreak)),
            card.resultScore = Group("resultScore", at: default, card.resultObj = Scores(card)),
            card.multigiftbox = Track(),
            card.playBtn = PlayButton(card),
            card.cancelBtn = NeutralButton("Cancel", at: default, nameof(card.OnClickDecline), width: 380)
                .Named("cancelBtn").Bind(out card.cancelBtnText),
            card.closeBtn = NeutralButton("Close", at: default, nameof(card.OnClickDecline), width: 380)
                .Named("closeBtn").Bind(out card.closeBtnText));

    /// <summary>
    /// The group's own x carries the side, and CoCrown reads it from there to place the crown.
    /// </summary>
    private static SceneObject Side(
        string name, float x, out Label title, out Sprite placeholder, out Sprite picture) =>
        Group(name, at: (x, 4.2f),
            Portrait.Frame(width: 116, at: (0, 0.35f)).Bind("photo", out placeholder).Bind("picture", out picture),
            title = Title(at: (0, -1.2f), size: 30, width: 180).Plain());

    private static SceneObject Record(string caption, string icon, out Label mine, out Label yours) =>
        Inset(RowWidth, height: 92, at: default,
            Picture(icon, at: (0, 0.26f), width: 42),
            Title(caption, at: (0, -0.42f), size: 22).Tinted(FadedInk),
            mine = Title(at: (-SideX, 0), size: 42, width: 150),
            yours = Title(at: (SideX, 0), size: 42, width: 150));

    /// <summary>
    /// The scale sits on the "points" group, because the reveal sets the scale of the opponent's
    /// label itself to 0 and 1. It brings the scores from 3.6 in to 3.26, under the portraits.
    /// </summary>
    private static SceneObject Scores(MultiMatchUI card) =>
        Inset(RowWidth, height: 196, at: default,
            Picture("img_trophy_gold", at: (0, 0.35f), width: 104),
            Title("Score", at: (0, -1), size: 26).Tinted(FadedInk),
            card.reward = Group("reward", at: (1.15f, -0.05f), card.rewardIcon = Picture("icon_gift", width: 60).Object),
            Group("points", at: default,
                card.myResultScore = Title(at: (-ScoreX, 0), size: 62, width: 170),
                card.yourResultScore = Title(at: (ScoreX, 0), size: 62, width: 170)).Scaled(SideX / ScoreX));

    /// <summary>
    /// The face carries both the paid and the free caption, one over the other, and
    /// ShowFreePlayText chooses between them. The price is printed from the constant that
    /// EnterRound charges.
    /// </summary>
    private static SceneObject PlayButton(MultiMatchUI card)
    {
        var button = GoButton("Play", at: default, nameof(card.OnClickAccept), width: 380).Named("playBtn");
        card.playBadgeText = Title(at: (3.35f, 0.5f), size: 20, width: 92);
        card.playBadgeText.LineSpacing = 1;
        // The gold plate hangs on the badge's label, so hiding the label hides the plate too.
        return button.Bind(out card.playBtnText).OnFace(
            card.playCoin = Sliced("rounded", width: 96, height: 46, at: (3.05f, 0.62f)).Tinted(Midnight).Object.With(
                Picture("icon_coin", at: (-0.48f, 0), width: 40),
                LightText($"{MultiMatchUI.ENTARANCE_FEE}", at: (0.32f, 0), size: 28, width: 44)),
            card.playfreeText = LightText("Play Free", at: (0, 0.06f), size: 39, width: 240).Object,
            card.playBadgeText.Nearer(0.2f)
                .Holding(Sliced("rounded", width: 112, height: 58).Tinted(Gold).Nearer(-0.1f)).Object.Turned(-8));
    }

    private static MultiGiftBoxUI Track()
    {
        var track = Blank<MultiGiftBoxUI>();
        track.boxs = [.. Enumerable.Range(0, BoxCount).Select(Slot)];

        // The bar's range runs from the first box to beyond the last, where nothing of it is ever drawn.
        var span = (BoxCount - 1) * BoxPitch;
        // Dividing by the bar's rate makes the part shown at full progress as long as the span.
        // With six boxes the span is 5 * 1.95 = 9.75 units and the fill about 11.9, of which 0.82
        // is 9.75 again.
        var fill = new Sprite("white", span * Units.PixelsPerUnit / track.imageProgressBarRate, 10)
        {
            Anchor = Anchor.MiddleLeft,
            Color = Gold,
        };
        return Group("giftBoxes", at: (0, -3.8f),
                Sliced("pill", width: span * Units.PixelsPerUnit + 30, height: 20),
                track.progress = Group("progress", at: (-span / 2, 0), fill),
                track.shine = ShineRotate.Build(at: default, width: 190))
            .With(track.boxs).Add(track);
    }

    /// <summary>
    /// MultiGiftBoxUI finds the children by the names given here, so a renamed part would no longer
    /// be found.
    /// </summary>
    private static SceneObject Slot(int index)
    {
        var image = $"img_{MultiGiftBoxUI.TierOf(index)}box";
        // Centres the row on 0. With six boxes, index 0 gets (0 - 2.5) * 1.95 = -4.875, which is
        // where the bar begins. Halving as a float matters: whole numbers would give 2 and shift
        // the row.
        return Group($"slot{index}", at: ((index - (BoxCount - 1) / 2f) * BoxPitch, 0),
            Picture("circle", width: 38).Tinted(Midnight),
            Picture("circle", width: 38).Tinted(Gold).Named("numBg").Nearer(0.1f)
                .Holding(Title($"{index + 1}", size: 24)),
            LightText($"{index + 1}", size: 24),
            Button(width: 96, height: 96, at: (0, BoxY), nameof(MultiMatchUI.OnClickRewardItem),
                Picture(image, width: 88)).Named("box"),
            Picture(image, at: (0, BoxY), width: 88).Tinted(Midnight.WithAlpha(0.55f)).Named("hover"),
            Picture("check", at: (0, BoxY - 0.1f), width: 52).Named("check"));
    }
}
