using static Layouts;

/// <summary>The board, and the plate and captions over which the handler draws its form.</summary>
public static class EditorSceneLayout
{
    private const float FormHeight = 284;
    private const float BoardTop = 4.4f;
    private const float BoardBottom = -7.6f;

    // A dragged block is at depth -1, and each row is one unit nearer than the row above it.
    private const float BoardZ = 12;
    private const float SkyZ = 20;

    [ScreenLayout]
    public static SceneObject Build(EditorSceneHandler handler, EditorControlManager control)
    {
        var board = control.blockBoard = BlockBoard.Build();
        var screen = GameScene("EditorScene", handler,
            Group("frame", at: default, new BoardFrame(board, BoardBottom, BoardTop), board).At(0, 0, BoardZ),
            Group("form", at: default,
                handler.ecm = control,
                Group("plate", at: FormPoint(Screen.LayoutWidth / 2, FormHeight / 2),
                    new Sprite("white", Screen.LayoutWidth, FormHeight).Tinted(Palette.Midnight)),
                Caption("theme", 25, 35),
                Caption("name", 25, 65),
                Caption("answer", 25, 95),
                Caption("board", 25, 125),
                Caption("moves", 25, 155),
                Caption("pack", 18, 210),
                Caption("clue", 398, 40),
                Caption("levels", 175, 220)));

        screen.Child("sky")?.At(0, 0, SkyZ);
        screen.Bind(Scene.CameraName, out control.cam);
        board.cam = control.cam;
        return screen;
    }

    private static Label Caption(string text, float x, float y) =>
        LightText(text, FormPoint(x, y), size: 12, width: 44).Tinted(Palette.Ice);

    /// <summary>The place of a point that is measured as the form is, in pixels from the upper left corner.</summary>
    private static (float X, float Y) FormPoint(float x, float y) =>
        (Units.FromPixels(x - Screen.LayoutWidth / 2), Units.FromPixels(Screen.LayoutHeight / 2 - y));
}
