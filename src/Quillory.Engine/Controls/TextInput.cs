namespace Quillory.Engine;

/// <summary>
/// A field for one line of text, centred on its object. It brings its own labels, caret and collider.
/// </summary>
public sealed class TextInput(float width, float height, float fontSize, Color color) : Control
{
    private const float Padding = 18;
    private const float CaretWidth = 2.5f;

    private readonly TextEditor editor = new();
    private readonly Label label = Line(fontSize, color);
    private readonly Label placeholder = Line(fontSize, color.WithAlpha(0.4f));
    private readonly MeshView caret =
        MeshView.Rectangle(Units.FromPixels(CaretWidth), Units.FromPixels(fontSize * 1.1f), color);
    private float scroll;
    private bool isEditing;
    private bool isTabbedOut;

    public string Text
    {
        get => editor.Text;
        set => editor.Text = value;
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    public int MaxLength { get; set; } = 254;

    public bool HasFocus => editor.HasFocus;

    /// <summary>The player pressed Enter, moved on with Tab or clicked elsewhere.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>The player pressed Enter; follows <see cref="EditEnded"/>.</summary>
    public Action? Submitted { get; set; }

    /// <summary>The field that the Tab key moves on to.</summary>
    public TextInput? Next { get; set; }

    private float InnerWidth => width - 2 * Padding;

    private bool IsUnderDialog => ModalDialog.Top is { } dialog && !Object.IsWithin(dialog.Object);

    public void Focus()
    {
        editor.Focus();
        isEditing = true;
    }

    protected override void OnWake()
    {
        var left = Units.FromPixels(-InnerWidth / 2);
        placeholder.Box = new Vector2(InnerWidth, 0);
        Object.With(
            BoxCollider.OfPixels(width, height),
            new SceneObject("view").With(
                ClipMask.OfPixels(InnerWidth + 2 * CaretWidth, height),
                new SceneObject("placeholder").At(left, 0).With(placeholder),
                new SceneObject("text").With(label, new SceneObject("caret").With(caret))));
    }

    protected override void OnDisable() => StopEditing();

    protected override void OnDownChanged()
    {
        if (!IsDown || Camera.Showing(Object) is not { } camera)
            return;
        Focus();
        editor.PlaceCaret(
            label, label.Transform.ToLocal(camera.ScreenToWorld(Input.PointerPosition)).X * Units.PixelsPerUnit);
    }

    protected override void OnClick() { }

    protected override void OnFrame()
    {
        if (!isEditing || IsUnderDialog)
            return;

        // The keyboard is gone already when the click elsewhere was on another field.
        var submitted = HasFocus && editor.Edit(MaxLength);
        isTabbedOut = HasFocus && Next is not null && Input.Device.WentDown(Key.Tab);
        var isLeft = !HasFocus || isTabbedOut || (Input.Device.WentDown(Key.Pointer) && !IsDown);
        if (!submitted && !isLeft)
            return;

        StopEditing();
        EditEnded?.Invoke(Text);
        if (submitted)
            Submitted?.Invoke();
    }

    protected override void OnLateFrame()
    {
        // Not sooner, or the next field would take this frame's keys as well.
        if (isTabbedOut)
            Next?.Focus();
        isTabbedOut = false;

        label.Text = Text;
        placeholder.Enabled = Text.Length == 0;
        caret.Enabled = editor.ShowsCaret;

        var caretX = label.PenX(editor.Caret);
        scroll = editor.ScrollToCaret(label, scroll, InnerWidth);
        label.Object.At(Units.FromPixels(-InnerWidth / 2 - scroll), 0);
        caret.Object.At(Units.FromPixels(caretX), 0);
    }

    private void StopEditing()
    {
        editor.Blur();
        isEditing = false;
    }

    private static Label Line(float fontSize, Color color) =>
        new("", fontSize, color) { Weight = FontWeight.Bold, Anchor = Anchor.MiddleLeft, ReadsTags = false };
}
