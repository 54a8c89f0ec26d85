namespace Quillory.Engine;

/// <summary>
/// Draws text, with the tags of <see cref="RichText"/>. Text that is too large for its <see cref="Box"/> wraps if it
/// may, then shrinks, and at half its size is cut with an ellipsis. Sizes are layout pixels.
/// </summary>
public class Label : Renderer
{
    private readonly TextLayout layout;
    private Texture page = Texture.White;
    private bool isLayoutStale = true;
    private float sharpScale;
    private float lastScale;
    private Color builtColor;

    public Label() => layout = new TextLayout(this);

    public Label(string text, float fontSize, Color color)
        : this() => (Text, FontSize, Color) = (text, fontSize, color);

    public string Text
    {
        get;
        set => Reflow(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Reflow(ref field, value);
    } = 32;

    public FontWeight Weight
    {
        get;
        set => Reflow(ref field, value);
    }

    /// <summary>The most room that the text may take; a side of 0 has no limit.</summary>
    public Vector2 Box
    {
        get;
        set => Reflow(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => Reflow(ref field, value);
    }

    public Anchor Anchor
    {
        get;
        set => Reflow(ref field, value);
    } = Anchor.MiddleCenter;

    /// <summary>How lines stand in the box; unless set, toward the side of the anchor.</summary>
    public TextAlign? Align
    {
        get;
        set => Reflow(ref field, value);
    }

    /// <summary>The height of a line as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get;
        set => Reflow(ref field, value);
    } = 1.22f;

    /// <summary>Switch this off for a label that shows only what a player wrote.</summary>
    public bool ReadsTags
    {
        get;
        set => Reflow(ref field, value);
    } = true;

    /// <summary>The layout pixels that 1 in a size tag stands for.</summary>
    public float SizeTagUnit
    {
        get;
        set => Reflow(ref field, value);
    } = 1;

    /// <summary>The colour of a copy of the text that lies a little below it.</summary>
    public Color Shadow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>When set, each letter runs from <see cref="Renderer.Color"/> at its top to this.</summary>
    public Color? BottomColor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The room that the text takes.</summary>
    public Vector2 TextSize => Layout.Area.Size;

    /// <summary>The factor by which the text was made smaller to fit its box.</summary>
    public float Shrink => Layout.Shrink;

    public bool IsCut => Layout.IsCut;

    public override Bounds LocalBounds =>
        new(Units.FromPixels(Layout.Area.Center).WithZ(0), Units.FromPixels(Layout.Area.Size).WithZ(0));

    protected override Texture Texture => page;

    // The letters carry their colours themselves, so that tags and the shadow are not tinted; fading applies to all.
    private protected override Color Tint => Color.White.WithAlpha(Color.A);

    private TextLayout Layout
    {
        get
        {
            if (isLayoutStale)
                layout.Update();
            isLayoutStale = false;
            return layout;
        }
    }

    /// <summary>The x of the left edge of a character, or of the end of the text, from the label's position.</summary>
    public float PenX(int characterIndex)
    {
        var cells = Layout.Cells;
        if (characterIndex < cells.Length)
            return cells[characterIndex].Pen.X;
        return cells is [.., var last] ? last.Pen.X + last.Glyph.Advance * last.Size * Shrink : Layout.Area.X;
    }

    protected override void PrepareFor(float pixelsPerUnit)
    {
        // Glyphs are drawn anew only for a scale that holds still, not for every step of a tween.
        var scale = MathF.Round(pixelsPerUnit / Units.PixelsPerUnit, 2);
        if (sharpScale == 0)
            Change(ref sharpScale, MathF.Max(scale, 1));
        else if (scale == lastScale && scale > 0)
            Change(ref sharpScale, scale);
        lastScale = scale;
        Change(ref builtColor, Color.WithAlpha(1));
    }

    protected override void Build(Mesh mesh)
    {
        if (TryBuild(mesh))
            return;
        GlyphPage.StartFresh();
        mesh.Clear();
        TryBuild(mesh);
    }

    private bool TryBuild(Mesh mesh)
    {
        page = GlyphPage.Current.Texture;
        return (Shadow.A <= 0 || AddGlyphs(mesh, asShadow: true)) && AddGlyphs(mesh, asShadow: false);
    }

    private bool AddGlyphs(Mesh mesh, bool asShadow)
    {
        const float ShadowDrop = 0.06f;

        foreach (var cell in Layout.Cells)
        {
            if (cell.IsBlank)
                continue;

            var size = cell.Size * Shrink;
            if (GlyphPage.Current.Place(cell.Glyph, GlyphPage.SizeFor(size * sharpScale)) is not var (area, uv))
                return false;

            var pen = cell.Pen - new Vector2(0, asShadow ? size * ShadowDrop : 0);
            var quad = Rect.Between(Units.FromPixels(pen + area.Min * size), Units.FromPixels(pen + area.Max * size));
            var top = asShadow ? Shadow : cell.Color ?? builtColor;
            mesh.AddQuad(quad, uv, asShadow ? top : cell.Color ?? BottomColor ?? top, top);
        }

        return true;
    }

    private void Reflow<T>(ref T current, T value) => isLayoutStale |= Change(ref current, value);
}
