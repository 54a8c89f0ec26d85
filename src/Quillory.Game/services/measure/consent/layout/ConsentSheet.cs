/*
 * Stacks a dialog's rows and wraps them in a panel inside a hidden scene object. Each row method
 * builds its content and passes it with its height to Add, which places it under the rows before
 * it and advances the running height in filled. Finish, reached through OnSky or OverGame, sizes
 * the panel from that height, so all rows must be in before either is called. Sizes are reckoned
 * in pixels and converted to units when things are placed.
 */
using TesselModule.CVSound;
using static Layouts;

namespace TesselModule.CVConsent;

/// <summary>
/// A consent dialog's panel, filled from the top down. Its controls are the engine's plain ones, which work under
/// the screen lock and before there is a UI manager.
/// </summary>
internal sealed class ConsentSheet(string title, bool isWide = false)
{
    private const float CameraDepth = 300;
    private const float Padding = 32;
    private const float RibbonRoom = 66;
    private const float RibbonOverhang = 56;
    private const float TextSize = 26;
    private const float LineHeight = 1.28f;
    private const float NameHeight = 150;

    private readonly SceneObject rows = new("rows");
    private readonly float width = isWide ? 900 : 540;
    /// <summary>
    /// Pixels used so far, counted down from the panel's top edge. It starts below the room kept
    /// for the title ribbon.
    /// </summary>
    private float filled = RibbonRoom;

    /// <summary>
    /// 476 pixels in the narrow panel and 836 in the wide one.
    /// </summary>
    private float RowWidth => width - 2 * Padding;

    public void Illustration(string image)
    {
        // Leaving the picture out saves a wide panel 156 pixels of height: the row's 140 and its
        // gap of 16.
        if (!isWide)
            Add(Group("picture", at: default, Halo(at: default, width: 230), Picture(image, width: 128)), 140);
    }

    /// <param name="lines">The room it gets in the narrow panel.</param>
    public Label Text(string text, int lines, float size = TextSize)
    {
        var label = Body(text, size: size, width: RowWidth, height: HeightOf(lines, size));
        Add(label.Object, label.Box.Y);
        return label;
    }

    public void Note(string text) => Text(text, lines: 1, size: 22);

    /// <summary>Small print in a well.</summary>
    public Label Document(string text, int lines)
    {
        const float Margin = 20;
        const float Size = 23;

        // The text gives up a margin on each side, 436 of 476 pixels in the narrow panel, so that
        // the well around it can take the full row.
        var label = Body(text, size: Size, width: RowWidth - 2 * Margin, height: HeightOf(lines, Size));
        label.Align = TextAlign.Left;
        var height = label.Box.Y + 2 * Margin;
        Add(Inset(RowWidth, height, at: default, label), height);
        return label;
    }

    /// <summary>A check box with its text; the whole row can be clicked.</summary>
    public Toggle Choice(string name, string text, int lines, Action onChange, out Label label)
    {
        const float BoxRoom = 88;
        const float Margin = 18;
        const float HalfLip = 3;

        // Positions count from the row's middle: in the narrow panel the left edge is -238, and
        // the text begins 88 pixels further on, at -150.
        var left = -RowWidth / 2;
        var textHeight = HeightOf(lines, TextSize);
        // Three lines in the narrow panel take 3 * 26 * 1.28 = 99.84 pixels, and the margins bring
        // the row to 141.84.
        var height = textHeight + 2 * (Margin + HalfLip);
        label = Body(text, Px(left + BoxRoom, HalfLip), TextSize, RowWidth - BoxRoom - Margin, textHeight)
            .Anchored(Anchor.MiddleLeft);
        var mark = Picture("check").Object;
        // The new state is not passed on, so a handler has to read it from the toggle.
        var toggle = new Toggle(mark) { Changed = _ => Click(onChange) };
        Add(
            Group(name, at: default,
                toggle,
                BoxCollider.OfPixels(RowWidth, height),
                Sliced("row", RowWidth, height),
                Picture("checkbox", Px(left + BoxRoom / 2 + 2, HalfLip)).Holding(mark),
                label),
            height);
        return toggle;
    }

    /// <summary>Links side by side, in the middle of a row.</summary>
    public void Links(params ReadOnlySpan<(string Text, Action OnClick)> links)
    {
        const float Height = 44;
        const float Gap = 36;

        // The links are laid out from zero to the right, since each one's width is known only once
        // its label exists. The whole row is centred afterwards.
        var row = new SceneObject("links");
        var x = 0f;
        foreach (var (text, onClick) in links)
        {
            var label = Title(text, size: 24).Tinted(Palette.NeutralBlue);
            var length = label.TextSize.X;
            // The click area reaches 9 pixels past the text on either side, which leaves 18
            // between neighbours, so they do not overlap.
            row.With(Group(text, Px(x + length / 2, 0),
                BoxCollider.OfPixels(length + Gap / 2, Height),
                new PushButton(() => Click(onClick)),
                label,
                Group("underline", Px(0, -16), new Sprite("white", length, 2) { Color = Palette.NeutralBlue })));
            x += length + Gap;
        }

        // After the loop x includes one gap too many, hence Gap - x. Links of 100 and 60 pixels
        // give x = 232 and a visible width of 196, so the shift is -98. It sits on an inner object
        // because Add positions the outer one.
        Add(Group("centred", at: default, row.At(Units.FromPixels((Gap - x) / 2), 0)), Height, gap: 8);
    }

    /// <returns>The button's face.</returns>
    public Sprite Button(string name, string text, Action onClick)
    {
        const float Width = 360;
        const float Height = 96;

        var face = Sliced("button_go", Width, Height);
        Add(
            Group(name, at: default,
                BoxCollider.OfPixels(Width, Height),
                new PushButton(() => Click(onClick)),
                face,
                LightText(text, Px(0, 3.5f), size: 39, width: Width - 44)),
            Height);
        return face;
    }

    /// <summary>The finished dialog, hidden, under the game's name on the sky.</summary>
    public SceneObject OnSky(string name, Component dialog) =>
        Finish(name, dialog, Sky(), isWide ? null : Logo(at: default));

    /// <summary>The finished dialog, hidden, over the darkened game.</summary>
    public SceneObject OverGame(string name, Component dialog) => Finish(name, dialog, Dim(), heading: null);

    private static (float X, float Y) Px(float x, float y) => (Units.FromPixels(x), Units.FromPixels(y));

    /// <summary>
    /// Check boxes, links and buttons all come through here, so each click sounds before its action
    /// runs.
    /// </summary>
    private static void Click(Action action)
    {
        CVSoundHelper.Play("btn_click");
        action();
    }

    /// <summary>
    /// A wide panel needs fewer lines for the same text: 60 percent, rounded up, so 3 become 2, 8
    /// become 5 and 1 stays 1.
    /// </summary>
    private float HeightOf(int lines, float size) => (isWide ? MathF.Ceiling(lines * 0.6f) : lines) * size * LineHeight;

    private void Add(SceneObject row, float height, float gap = 16)
    {
        // A row is placed by its middle. A first row of 96 pixels lies 66 + 16 + 48 = 130 below
        // the top edge, and filled then becomes 178.
        rows.With(row.At(0, -Units.FromPixels(filled + gap + height / 2)));
        filled += gap + height;
    }

    private SceneObject Finish(string name, Component dialog, Sprite backdrop, SceneObject? heading)
    {
        var height = filled + Padding + ShadowMargin;
        var above = heading is null ? 0 : NameHeight;
        // The rows hang from the panel's top edge, half its height above its middle. With a
        // heading the panel moves down 75 pixels, half of NameHeight, to make room for the name.
        var sheet = Group("sheet", at: default,
            heading?.At(0, Units.FromPixels(height / 2 + RibbonOverhang)),
            Panel(width, height, Px(0, -above / 2), rows.At(0, Units.FromPixels(height / 2)), Ribbon(title)));

        var camera = new Camera { Depth = CameraDepth, IsModal = true };
        // ConsentView shrinks the sheet when the canvas is smaller than this and never enlarges
        // it. A narrow sheet asks for 640 pixels of width, so a canvas 576 wide gives a scale of
        // at most 0.9.
        var needed = new Vector2(width + 100, height + above + 2 * RibbonOverhang);
        // Inactive before the components go in, so that the OnEnable of ConsentView, which does
        // the fitting, waits until the dialog is shown.
        return new SceneObject(name).Inactive().With(
            dialog,
            new ConsentView(camera, backdrop, sheet, needed),
            new SceneObject("cam").At(0, 0, -10).With(camera),
            backdrop.Nearer(-1),
            sheet);
    }
}
