using static Quillory.Backends.DialogLook;

namespace Quillory.Backends;

// A row keeps the height it has when it is added: a label that is given a longer text later shrinks it to fit.
public sealed partial class Dialog
{
    private const float ControlHeight = 68;
    private const float TallestText = 560;
    private const float Inset = 20;
    private const float Outline = 2;

    public Label AddText(string text) => AddWriting(text, BodySize, Ink);

    /// <summary>Small print.</summary>
    public Label AddNote(string text) => AddWriting(text, SmallSize, FaintInk);

    /// <summary>An empty line on which to say what is wrong with the player's entries.</summary>
    public Label AddComplaint() => AddWriting("", SmallSize, Alarm);

    /// <summary>Text on a grey ground, for what is quoted rather than said.</summary>
    public void AddQuote(string text)
    {
        var label = Writing(text, BodySize - 2, Ink, RowWidth - 2 * Inset, TallestText / 2);
        var height = label.TextSize.Y + 2 * Inset;
        AddRow(
            Piece("quote", 0, 0, Plate(RowWidth, height, Well), Piece("text", Inset - RowWidth / 2, 0, label)),
            height);
    }

    /// <summary>A picture, as large as fits the row and that height.</summary>
    public void AddPicture(SpriteImage image, float maxHeight)
    {
        var size = image.Size * MathF.Min(RowWidth / image.Size.X, maxHeight / image.Size.Y);
        AddRow(Piece("picture", 0, 0, new Sprite { Image = image, Size = size }), size.Y);
    }

    /// <summary>A line to type in, which is named by its placeholder.</summary>
    public TextInput AddField(string placeholder)
    {
        var input = new TextInput(RowWidth, ControlHeight, BodySize, Ink) { Placeholder = placeholder };
        AddRow(Piece("field", 0, 0, Frame(RowWidth, ControlHeight), Piece(placeholder, 0, 0, input)), ControlHeight);
        return input;
    }

    public Toggle AddCheckBox(string text)
    {
        const float Side = 40;
        const float Left = -RowWidth / 2;

        var mark = Piece("mark", 0, 0,
            Plate(Side, Side, Accent), Piece("check", 0, 0, new Sprite("glyph_check", 26, 26)));
        var toggle = new Toggle(mark);
        var label = Writing(text, BodySize, Ink, RowWidth - Side - Inset, 2 * ControlHeight);
        var height = MathF.Max(Side, label.TextSize.Y);
        AddRow(
            Piece(text, 0, 0,
                toggle,
                BoxCollider.OfPixels(RowWidth, height),
                Piece("box", Left + Side / 2, 0, Frame(Side, Side), mark),
                Piece("text", Left + Side + Inset, 0, label)),
            height);
        return toggle;
    }

    /// <summary>An entry of a list that leads on: a click closes the dialog and runs the action.</summary>
    public void AddChoice(string text, Action onClick)
    {
        const float Arrow = 24;

        var label = Writing(text, BodySize - 2, Ink, RowWidth - 3 * Inset - Arrow, ControlHeight - 8);
        var choice = Pressable(new DialogButton(text, onClick), 0, RowWidth).With(
            Piece("text", Inset - RowWidth / 2, 0, label),
            Piece("arrow", (RowWidth - Arrow) / 2 - Inset, 0,
                new Sprite("glyph_next", Arrow, Arrow) { Color = FaintInk }));
        AddRow(choice, ControlHeight);
    }

    /// <summary>Buttons of equal width, from left to right.</summary>
    public void AddButtons(params ReadOnlySpan<DialogButton> buttons)
    {
        const float Gap = 16;

        var row = new SceneObject("buttons");
        var width = (RowWidth + Gap) / buttons.Length - Gap;
        var x = (width - RowWidth) / 2;
        foreach (var button in buttons)
        {
            var label = new Label(button.Text, BodySize, button.IsPrimary ? Color.White : Ink)
            {
                Box = new Vector2(width - Inset, ControlHeight),
                ReadsTags = false,
            };
            row.With(Pressable(button, x, width).With(Piece("text", 0, 0, label)));
            x += width + Gap;
        }

        AddRow(row, ControlHeight);
    }

    private static SceneObject Frame(float width, float height) =>
        Piece("frame", 0, 0,
            Plate(width, height, Line),
            Piece("inside", 0, 0,
                Plate(width - 2 * Outline, height - 2 * Outline, Color.White, ControlRadius - Outline)));

    private Label AddWriting(string text, float size, Color color)
    {
        var label = Writing(text, size, color, RowWidth, TallestText);
        var height = MathF.Ceiling(MathF.Max(label.TextSize.Y, size * label.LineSpacing));
        label.Box = new Vector2(RowWidth, height + 1);
        AddRow(Piece("text", -RowWidth / 2, 0, label), height);
        return label;
    }

    private SceneObject Pressable(DialogButton button, float x, float width) =>
        Piece(button.Text, x, 0,
            Plate(width, ControlHeight, button.IsPrimary ? Accent : Well),
            BoxCollider.OfPixels(width, ControlHeight),
            new PushButton(() => Press(button)));

    private void Press(DialogButton button)
    {
        if (!button.KeepsOpen)
            Close();
        button.OnClick?.Invoke();
    }
}
