using static Quillory.Backends.DialogLook;

namespace Quillory.Backends;

/// <summary>A card over the game that takes all input. Add rows from the top down, then show it, once.</summary>
/// <example>
/// <code>
/// var dialog = new Dialog("Your name") { OnDismiss = GiveUp };
/// var name = dialog.AddField("Name");
/// dialog.AddButtons(new("Cancel", GiveUp), new("OK", () => Greet(name.Text)) { IsPrimary = true });
/// dialog.Show();
/// </code>
/// </example>
public sealed partial class Dialog(string title)
{
    /// <summary>The width of a row in layout pixels.</summary>
    public const float RowWidth = CardWidth - 2 * Padding;

    private const float CardWidth = 560;
    private const float CardRadius = 20;
    private const float Padding = 32;
    private const float HeaderHeight = 88;
    private const float RowGap = 24;
    private const float TallestCard = Screen.LayoutHeight - 60;
    private const float LowestDepth = 400;

    private readonly List<(SceneObject Content, float Height)> rows = [];
    private SceneObject? root;

    /// <summary>
    /// The dialog stands for another app's screen: the game is paused while it is open, and the resume clears the
    /// recover point that was set for the visit.
    /// </summary>
    public bool PausesGame { get; init; } = true;

    /// <summary>Runs when Escape or the cross has closed the dialog.</summary>
    public Action? OnDismiss { get; init; }

    public bool IsOpen => root is { IsActive: true };

    /// <summary>Adds a row of any content, which is centred on <paramref name="content"/>'s position.</summary>
    public void AddRow(SceneObject content, float height) => rows.Add((content, height));

    public void Show()
    {
        var depth = ModalDialog.Top?.Object.GetBelow<Camera>()?.Depth + 1 ?? LowestDepth;
        root = new SceneObject("Dialog").With(
            new ModalDialog { OnEscape = Dismiss, PausesGame = PausesGame },
            new SceneObject("cam").At(0, 0, -10).With(new Camera { Depth = depth, IsModal = true }),
            new SceneObject("shade").With(
                MeshView.Rectangle(2 * Units.ViewHeight, 2 * Units.ViewHeight, Color.Black.WithAlpha(0.6f))),
            Card()).Keep();
    }

    public void Close()
    {
        root?.SetActive(false);
        root?.Destroy();
    }

    private void Dismiss()
    {
        Close();
        OnDismiss?.Invoke();
    }

    private SceneObject Card()
    {
        var height = HeaderHeight + rows.Sum(row => RowGap + row.Height) + Padding;
        var card = Piece("card", 0, 0,
            Piece("shadow", 0, -6, Plate(CardWidth + 8, height + 8, Color.Black.WithAlpha(0.25f), CardRadius + 4)),
            Piece("paper", 0, 0, Plate(CardWidth, height, Paper, CardRadius)),
            Header((height - HeaderHeight) / 2));

        var top = height / 2 - HeaderHeight;
        foreach (var (content, rowHeight) in rows)
        {
            card.With(Piece("row", 0, top - RowGap - rowHeight / 2, content));
            top -= RowGap + rowHeight;
        }

        return card.Scaled(MathF.Min(1, TallestCard / height));
    }

    private SceneObject Header(float y)
    {
        const float CrossSize = 48;

        var heading = Writing(title, 30, Ink, RowWidth - CrossSize - 8, HeaderHeight - 16);
        heading.Weight = FontWeight.Black;
        return Piece("header", 0, y,
            Piece("title", -RowWidth / 2, 0, heading),
            Piece("dismiss", (RowWidth - CrossSize) / 2 + 8, 0,
                Plate(CrossSize, CrossSize, Well, CrossSize / 2),
                BoxCollider.OfPixels(CrossSize + 16, CrossSize + 16),
                new PushButton(Dismiss),
                Piece("cross", 0, 0, new Sprite("glyph_close", 24, 24) { Color = FaintInk })),
            Piece("rule", 0, -HeaderHeight / 2, new Sprite("white", CardWidth, 2) { Color = Well }));
    }
}
