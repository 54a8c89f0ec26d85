using static Quillory.Backends.DialogLook;

namespace Quillory.Backends;

/// <summary>A line or two near the lower edge, above everything. It takes no input and goes away by itself.</summary>
public sealed class Notice : Component
{
    private const float Seconds = 3.5f;
    private const float FadeSeconds = 0.3f;
    private const float Depth = 500;
    private const float Width = 520;
    private const float Padding = 22;
    private const float Bottom = 28 - Screen.LayoutHeight / 2;
    private const float Outline = 2;

    private static Notice? shown;

    private readonly Renderer[] faded;
    private float secondsLeft = Seconds;

    private Notice(params Renderer[] faded) => this.faded = faded;

    /// <summary>Takes the place of the notice that is showing.</summary>
    public static void Show(string text)
    {
        var label = Writing(text, BodySize - 2, Ink, Width, maxHeight: 150);
        label.Anchor = Anchor.MiddleCenter;
        var size = label.TextSize + new Vector2(3 * Padding, 2 * Padding);
        var edge = Plate(size.X + 2 * Outline, size.Y + 2 * Outline, Line, Padding + Outline);
        var paper = Plate(size.X, size.Y, Paper, Padding);
        var level = Bottom + size.Y / 2;

        shown?.Object.DestroyNow();
        new SceneObject("Notice").With(
            shown = new Notice(edge, paper, label),
            new SceneObject("cam").At(0, 0, -10).With(new Camera { Depth = Depth }),
            Piece("edge", 0, level, edge),
            Piece("paper", 0, level, paper),
            Piece("text", 0, level, label)).Keep();
    }

    protected override void OnFrame()
    {
        secondsLeft -= Clock.RealDelta;
        foreach (var renderer in faded)
            renderer.Color = renderer.Color.WithAlpha(Maths.Clamp01(secondsLeft / FadeSeconds));
        if (secondsLeft <= 0)
            Object.Destroy();
    }
}
