/*
 * Gathers the strokes of immediate-mode controls once per frame and paints them later. RunPass
 * empties the list, notes where a press began and runs the GUI passes; in them the control calls
 * add strokes in depth order and answer at once from the pointer's state. Draw then walks the
 * finished list from back to front. Labels outlive the pass, keyed by rectangle, while one shared
 * editor, with its scroll and focused rectangle, serves every text field.
 */
namespace Quillory.Engine;

/// <summary>
/// Controls that exist for as long as they are asked for in <c>OnGui</c>, drawn over all cameras. Rectangles are in
/// screen pixels from the upper left corner, and a control is known by its rectangle.
/// </summary>
public static class Gui
{
    private const float FontSize = 16;
    private const float Padding = 5;

    private static readonly Color Ink = Color.FromHex(0x181818);
    private static readonly Color Face = Color.FromHex(0x2672D1);
    private static readonly Color PressedFace = Color.FromHex(0x184C8F);
    private static readonly Color FocusRing = Color.FromHex(0xFFC83D);

    private static readonly List<Stroke> Strokes = [];
    private static readonly Dictionary<Rect, Label> Labels = [];
    private static readonly TextEditor Editor = new();
    private static Vector2 pressPoint;
    private static Rect focusedField;
    private static float scroll;
    private static bool focusedFieldSeen;

    /// <summary>What is asked for with a lower depth is drawn on top. Each component starts at 0.</summary>
    public static int Depth { get; set; }

    private static Vector2 Pointer => new(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);

    public static void Fill(Rect area, Color color, Texture? texture = null) =>
        Add(new Stroke(Depth, area, color, texture));

    /// <summary>True in the frame in which the button is clicked.</summary>
    public static bool Button(Rect area, string text)
    {
        Fill(area.Inset(1), IsPressed(area) && Input.PointerHeld ? PressedFace : Face);
        var label = LabelOf(area, text, Color.White);
        label.Box = area.Inset(Padding).Size;
        Add(new Stroke(Depth, area, Label: label, Origin: area.Center));
        return IsPressed(area) && Input.PointerWentUp && !Input.PressWasCancelled;
    }

    /// <summary>A button that is lit while it is on. Returns the new state.</summary>
    public static bool Toggle(Rect area, bool isOn, string text)
    {
        // Reaches 2 pixels outside the area while the button's face starts 1 pixel inside it, so a
        // frame of 3 pixels stays visible.
        Fill(area.Inset(-2), isOn ? FocusRing : PressedFace);
        // A click inverts the state: true != true gives false, while without a click false != true
        // stays true.
        return Button(area, text) != isOn;
    }

    /// <summary>Returns the text as the player has changed it.</summary>
    public static string TextField(Rect area, string text, int maxLength)
    {
        var inner = area.Inset(Padding);
        var label = LabelOf(area, text, Ink);
        label.Anchor = Anchor.MiddleLeft;
        if (Input.PointerWentDown && area.Contains(Pointer))
        {
            scroll = focusedField == area ? scroll : 0;
            (focusedField, Editor.Text) = (area, text);
            Editor.Focus();
            Editor.PlaceCaret(label, Pointer.X - inner.X + scroll);
        }

        var hasFocus = Editor.HasFocus && focusedField == area;
        if (hasFocus)
        {
            focusedFieldSeen = true;
            // The caret jumps to the end when the caller's text differs from the editor's, so a
            // caller must pass back the returned text to keep the caret in place.
            Editor.Text = text;
            // Under a modal dialog the field keeps its focus but takes no typing.
            if (ModalDialog.Top is null && Editor.Edit(maxLength))
                Editor.Blur();
            label.Text = Editor.Text;
            scroll = Editor.ScrollToCaret(label, scroll, inner.Width);
        }

        var origin = new Vector2(inner.X - (hasFocus ? scroll : 0), area.Center.Y);
        Fill(area, hasFocus ? FocusRing : Ink);
        Fill(area.Inset(hasFocus ? 2 : 1), Color.White);
        Add(new Stroke(Depth, area.Inset(2), Label: label, Origin: origin));
        if (hasFocus && Editor.ShowsCaret)
            Fill(Rect.Around(origin + new Vector2(label.PenX(Editor.Caret), 0), new Vector2(1.5f, FontSize)), Ink);
        return label.Text;
    }

    internal static void RunPass()
    {
        Strokes.Clear();
        if (Input.PointerWentDown)
        {
            pressPoint = Pointer;
            // Done before the pass, so that a field under the pointer can take the focus back
            // within it, while a press elsewhere leaves none focused.
            Editor.Blur();
        }

        focusedFieldSeen = false;
        World.GuiPasses.Run();
        if (!focusedFieldSeen)
            Editor.Blur();
    }

    internal static void Draw(DrawList list)
    {
        var toTarget = Matrix3x2.CreateScale(list.Area.Size / Screen.Size);
        foreach (var stroke in Strokes)
        {
            var area = stroke.Area.Transformed(toTarget);
            // Turns label units into pixels, with y negated because screen rows run downward here.
            var place =
                new Matrix3x2(Units.PixelsPerUnit, 0, 0, -Units.PixelsPerUnit, stroke.Origin.X, stroke.Origin.Y);
            if (stroke.Label is { } label)
                label.Draw(list, place * toTarget, area.Intersect(list.Area));
            else
                list.AddRectangle(area, stroke.Texture ?? Texture.White, stroke.Color);
        }
    }

    /// <summary>
    /// The press must have begun in the area and the pointer must still be there, so sliding off a
    /// button before letting go clicks nothing.
    /// </summary>
    private static bool IsPressed(Rect area) => area.Contains(pressPoint) && area.Contains(Pointer);

    private static Label LabelOf(Rect area, string text, Color color)
    {
        if (!Labels.TryGetValue(area, out var label))
            Labels[area] = label = new SceneObject("gui").Add(
                new Label("", FontSize, color) { Weight = FontWeight.Bold, ReadsTags = false });
        label.Text = text;
        return label;
    }

    private static void Add(Stroke stroke)
    {
        // Searches from the end for the first stroke at least as deep, so equal depths keep the
        // order of asking: 3 added to 5, 0, 0 gives 5, 3, 0, 0.
        var index = Strokes.Count;
        while (index > 0 && Strokes[index - 1].Depth < stroke.Depth)
            index--;
        Strokes.Insert(index, stroke);
    }

    private readonly record struct Stroke(
        int Depth,
        Rect Area,
        Color Color = default,
        Texture? Texture = null,
        Label? Label = null,
        Vector2 Origin = default);
}
