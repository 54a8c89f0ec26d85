using static Layouts;

public static class TutorialLayout
{
    // The steps place the boxes from here, which keeps them between the clue and the first board.
    private const float SpeechY = -1.05f;

    private const float BottomEdge = -10;

    /// <summary>The overlay, with its origin in the middle of the screen. The play scene gives it its depth.</summary>
    public static TutorialHandler Build(BlockBoard board)
    {
        var tutorial = Blank<TutorialHandler>();
        tutorial.blockBoard = board;
        Group("tutorial", at: default,
            tutorial,
            tutorial.curtain = Dim().Holding(new BoardCover()),
            Group("speeches", at: (0, SpeechY),
                tutorial.mcBg = SpeechBox.OfHost().Bind(out tutorial.mcText).Object,
                tutorial.celebrityBg = SpeechBox.OfOpponent()
                    .Bind(out tutorial.celebrityText).Bind("portrait", out tutorial.celebrity).Object,
                tutorial.btn = GoButton("", at: default, nameof(tutorial.OnClickBtn), width: 280)
                    .Bind(out tutorial.btnText)),
            tutorial.itemobj = Picture("icon_twinkle_get"),
            Group("bottom", at: (0, BottomEdge), tutorial.arrow = Arrow()),
            tutorial.ring = Picture("ring", width: 96).Tinted(Palette.Gold).Object,
            tutorial.finger = Finger()).Hidden();
        return tutorial;
    }

    /// <summary>Its tip is on its origin.</summary>
    private static SceneObject Arrow() => Group("arrow", at: default, Picture("arrow", at: (0, 0.8f)).Named("shape"));

    /// <summary>Its tip is a little off its origin, so that the letter under it can be read.</summary>
    private static SceneObject Finger() =>
        Group("finger", at: default, Picture("finger", at: (0.6f, -1.35f), width: 128).Named("shape"));
}
