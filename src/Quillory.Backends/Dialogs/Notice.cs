using static Quillory.Backends.DialogLook;

namespace Quillory.Backends;

/// <summary>
/// A few lines near the lower edge, above everything. It takes no input and goes away by itself. A notice that comes
/// while another is up shows at once, and what the other said and was not up long enough to be read goes on before
/// it, so that no notice is lost to the one after it.
/// </summary>
public sealed class Notice : Component
{
    private const float Seconds = 3.5f;
    private const float ReadingSeconds = 2;
    private const float FadeSeconds = 0.3f;
    private const float Depth = 500;
    private const float Width = 520;
    private const float MostHeight = 300;
    private const float Padding = 22;
    private const float Bottom = 28 - Screen.LayoutHeight / 2;
    private const float Outline = 2;
    private const string Between = "\n\n";

    private static Notice? shown;

    private readonly Renderer[] faded;
    private readonly List<Told> told;
    private readonly int framesShownBefore = Screen.FramesShown;
    private float secondsLeft = Seconds;

    private Notice(List<Told> told, params Renderer[] faded) => (this.told, this.faded) = (told, faded);

    /// <summary>Shows the text at once, in the place of the notice that is showing.</summary>
    /// <param name="onSeen">
    /// Called once a frame has shown the text whole, here or in a notice that took it on; never when it goes before,
    /// or while the screen is still dark.
    /// </param>
    public static void Show(string text, Action? onSeen = null)
    {
        var told = shown?.Unread() ?? [];
        if (told.Find(each => each.Text == text) is { } same)
            (same.OnSeen, same.SecondsUp) = (same.OnSeen + onSeen, 0);
        else
            told.Add(new Told(text) { OnSeen = onSeen });

        var label = Writing(Join(told), BodySize - 2, Ink, Width, MostHeight);
        label.Anchor = Anchor.MiddleCenter;

        // The oldest make room for the newest, whose callers learn so by never hearing that they were seen.
        while (label.IsCut && told.Count > 1)
        {
            told.RemoveAt(0);
            label.Text = Join(told);
        }

        var size = label.TextSize + new Vector2(3 * Padding, 2 * Padding);
        var edge = Plate(size.X + 2 * Outline, size.Y + 2 * Outline, Line, Padding + Outline);
        var paper = Plate(size.X, size.Y, Paper, Padding);
        var level = Bottom + size.Y / 2;

        shown?.Object.DestroyNow();
        new SceneObject("Notice").With(
            shown = new Notice(told, edge, paper, label),
            new SceneObject("cam").At(0, 0, -10).With(new Camera { Depth = Depth }),
            Piece("edge", 0, level, edge),
            Piece("paper", 0, level, paper),
            Piece("text", 0, level, label)).Keep();
    }

    // Its time runs only once the player can see it.
    protected override void OnFrame()
    {
        if (Screen.FramesShown == framesShownBefore)
            return;

        foreach (var each in told)
        {
            if (each.OnSeen is { } seen)
            {
                each.OnSeen = null;
                seen();
            }

            each.SecondsUp += Clock.RealDelta;
        }

        secondsLeft -= Clock.RealDelta;
        foreach (var renderer in faded)
            renderer.Color = renderer.Color.WithAlpha(Maths.Clamp01(secondsLeft / FadeSeconds));
        if (secondsLeft <= 0)
            Object.Destroy();
    }

    protected override void OnDestroy()
    {
        if (shown == this)
            shown = null;
    }

    private static string Join(List<Told> told) => string.Join(Between, told.Select(each => each.Text));

    private List<Told> Unread() => told.FindAll(each => each.SecondsUp < ReadingSeconds);

    private sealed class Told(string text)
    {
        public string Text { get; } = text;

        public Action? OnSeen { get; set; }

        public float SecondsUp { get; set; }
    }
}
