/*
 * Shows a dialog with a countdown and a filling bar, and tells its opener whether the countdown
 * ran out. Show builds the card, places it in the dialog's stage as a component and makes it
 * Current. From then on OnFrame adds up the time and either redraws or ends the card. The button,
 * a dismissal and the end of the countdown all go through End.
 */
using static Quillory.Backends.DialogLook;

namespace Quillory.Backends;

/// <summary>The card that takes the place of a full-screen ad. It closes itself when its countdown ends.</summary>
public sealed class StandInCard : Component
{
    public const string CloseText = "Close";

    private const float StageHeight = 300;
    private const float BarWidth = Dialog.RowWidth - 80;
    private const float BarHeight = 8;
    private const float BarLevel = -112;

    private readonly Label count = new("", 84, Color.White) { Weight = FontWeight.Black };
    private readonly Sprite bar = new("white", 0, BarHeight) { Color = Color.White };
    private readonly Dialog dialog;
    private readonly float seconds;
    private readonly Action<bool> onClosed;
    /// <summary>
    /// The number now in the label, so that the text is set only when it changes.
    /// </summary>
    private int shownCount;

    private StandInCard(string title, float seconds, Action<bool> onClosed)
    {
        dialog = new Dialog(title) { OnDismiss = () => End(watched: false) };
        this.seconds = seconds;
        this.onClosed = onClosed;
    }

    /// <summary>The card that is on screen.</summary>
    public static StandInCard? Current { get; private set; }

    /// <summary>Seconds on screen; the time during which the window is minimised does not count.</summary>
    public float Elapsed { get; private set; }

    /// <param name="onClosed">Told whether the countdown ran out.</param>
    internal static void Show(string title, string advice, float seconds, Action<bool> onClosed)
    {
        var card = Current = new StandInCard(title, seconds, onClosed);
        card.dialog.AddRow(card.Stage(), StageHeight);
        // Sets the first count and an empty bar before the dialog appears.
        card.Draw();
        card.dialog.AddText(advice);
        card.dialog.AddNote("A local stand-in: no ad network is contacted.");
        card.dialog.AddButtons(new DialogButton(CloseText, () => card.End(watched: false)));
        card.dialog.Show();
    }

    protected override void OnFrame()
    {
        Elapsed += Clock.RealDelta;
        if (Elapsed < seconds)
            Draw();
        else
            End(watched: true);
    }

    private SceneObject Stage() =>
        Piece("stage", 0, 0,
            this,
            Plate(Dialog.RowWidth, StageHeight, Ink),
            Piece("mark", 0, 116, new Label("STAND-IN FOR AN AD", SmallSize, Line) { Weight = FontWeight.Black }),
            Piece("disc", 0, 2, new Sprite("circle", 156, 156) { Color = Accent }),
            Piece("count", 0, 2, count),
            Piece("track", 0, BarLevel, new Sprite("white", BarWidth, BarHeight) { Color = FaintInk }),
            Piece("bar", 0, BarLevel, bar));

    private void Draw()
    {
        // Rounds up, so that with 5 seconds the count starts at 5, reads 2 after 3.2 seconds, and
        // never shows 0 while time is left.
        var left = (int)MathF.Ceiling(seconds - Elapsed);
        if (left != shownCount)
            (shownCount, count.Text) = (left, $"{left}");

        // The bar is placed by its centre, so it moves left by half the missing width to keep its
        // left end still: at half time, by a quarter of BarWidth.
        var width = BarWidth * Elapsed / seconds;
        bar.Size = new Vector2(width, BarHeight);
        bar.Object.At(Units.FromPixels((width - BarWidth) / 2), Units.FromPixels(BarLevel));
    }

    private void End(bool watched)
    {
        // Cleared before the callback runs, so that a card opened from there would remain Current.
        Current = null;
        dialog.Close();
        onClosed(watched);
    }
}
