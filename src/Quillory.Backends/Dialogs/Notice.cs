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
    private readonly int framesShownBefore = Screen.FramesShown;
    private Action? onSeen;
    private float secondsLeft = Seconds;

    private Notice(Action? onSeen, params Renderer[] faded) => (this.onSeen, this.faded) = (onSeen, faded);

    /// <summary>Takes the place of the notice that is showing.</summary>
    /// <param name="onSeen">
    /// Called once a frame has shown the notice whole; never when it goes before, taken over by another or while the
    /// screen is still dark.
    /// </param>
    public static void Show(string text, Action? onSeen = null)
    {
        var label = Writing(text, BodySize - 2, Ink, Width, maxHeight: 150);
        label.Anchor = Anchor.MiddleCenter;
        var size = label.TextSize + new Vector2(3 * Padding, 2 * Padding);
        var edge = Plate(size.X + 2 * Outline, size.Y + 2 * Outline, Line, Padding + Outline);
        var paper = Plate(size.X, size.Y, Paper, Padding);
        var level = Bottom + size.Y / 2;

        shown?.Object.DestroyNow();
        new SceneObject("Notice").With(
            shown = new Notice(onSeen, edge, paper, label),
            new SceneObject("cam").At(0, 0, -10).With(new Camera { Depth = Depth }),
            Piece("edge", 0, level, edge),
            Piece("paper", 0, level, paper),
            Piece("text", 0, level, label)).Keep();
    }

    protected override void OnFrame()
    {
        if (onSeen is { } seen && Screen.FramesShown > framesShownBefore)
        {
            onSeen = null;
            seen();
        }

        secondsLeft -= Clock.RealDelta;
        foreach (var renderer in faded)
            renderer.Color = renderer.Color.WithAlpha(Maths.Clamp01(secondsLeft / FadeSeconds));
        if (secondsLeft <= 0)
            Object.Destroy();
    }
}
