using static Layouts;

public static class MultiOverLayout
{
    /// <summary>The overlay, with its origin in the middle of the screen. The play scene gives it its depth.</summary>
    public static MultiOverUI Build()
    {
        var overlay = Blank<MultiOverUI>();
        return Group("multiover", at: default,
            overlay.curtain = Dim().Hidden().Object,
            overlay.timesup = Banner("Time's Up!", "icon_timer"),
            overlay.perfectclear = Banner("Perfect Clear!", "img_trophy_gold"),
            overlay.bonusTime = LightText(at: (0, -2), size: 46, width: 560).Tinted(Palette.Gold).Hidden())
            .Add(overlay);
    }

    private static SceneObject Banner(string text, string icon) =>
        Group("banner", at: (0, 1),
            Halo(at: (0, 1.7f), width: 420),
            Picture(icon, at: (0, 1.7f), width: 170),
            Ribbon(text, at: (0, -0.9f))).Hidden();
}
