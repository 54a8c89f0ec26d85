using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <summary>
/// Breaks a label's text into lines, shrinks it into its box and places each character. In layout pixels.
/// </summary>
internal sealed class TextLayout(Label label)
{
    private const float SmallestShrink = 0.5f;
    private const float ShrinkStep = 0.95f;
    private const int Ellipsis = '…';

    // Capitals are about this share of the font size high; lines are centred on them, not on the font's own box.
    private const float CapitalHeight = 0.705f;

    private readonly List<TextCell> cells = [];
    private readonly List<Line> lines = [];

    public ReadOnlySpan<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    /// <summary>The factor by which the text was made smaller to fit.</summary>
    public float Shrink { get; private set; }

    /// <summary>The text did not fit even at its smallest and ends in an ellipsis.</summary>
    public bool IsCut { get; private set; }

    /// <summary>The rectangle that the lines fill, from the label's position.</summary>
    public Rect Area { get; private set; }

    public void Update()
    {
        cells.Clear();
        RichText.Parse(label, cells);
        Shrink = 1;
        while (!BreakLines() && Shrink * ShrinkStep >= SmallestShrink)
            Shrink *= ShrinkStep;

        IsCut = !BreakLines();
        if (IsCut)
            CutToFit();
        PlaceCells();
    }

    private void CutToFit()
    {
        TextCell[] whole = [.. cells];
        var (fitting, tooMany) = (0, whole.Length);
        while (tooMany - fitting > 1)
        {
            var middle = (fitting + tooMany) / 2;
            (fitting, tooMany) = Keep(middle) ? (middle, tooMany) : (fitting, middle);
        }

        Keep(fitting);

        bool Keep(int count)
        {
            cells.Clear();
            cells.AddRange(whole.AsSpan(0, count));
            cells.Add(whole[count] with { CodePoint = Ellipsis, Glyph = Font.Of(label.Weight).GlyphOf(Ellipsis) });
            return BreakLines();
        }
    }

    /// <summary>Fills the list of lines; true when they fit the box.</summary>
    private bool BreakLines()
    {
        lines.Clear();
        var maxWidth = label.Box.X > 0 ? label.Box.X : float.PositiveInfinity;
        for (var start = 0; start < cells.Count;)
            start = AddLine(start, label.Wraps ? maxWidth : float.PositiveInfinity);

        // A single line is held to the height of its letters; the spacing around it may stand out of the box.
        var size = Measure();
        var height = lines.Count == 1 ? size.Y / label.LineSpacing : size.Y;
        return size.X <= maxWidth && (label.Box.Y <= 0 || height <= label.Box.Y);
    }

    /// <summary>Adds the line that starts at a cell and returns where the next one starts.</summary>
    private int AddLine(int start, float maxWidth)
    {
        // A word that is too long makes the text shrink first; it is split only as a last resort.
        var splitsWords = Shrink * ShrinkStep < SmallestShrink || label.Box.Y <= 0;
        var (end, lastBlank, pen) = (start, -1, 0f);
        for (; end < cells.Count && cells[end].CodePoint != '\n'; end++)
        {
            pen += Advance(end);
            if (cells[end].IsBlank)
                lastBlank = end;
            else if (pen > maxWidth && (lastBlank > start || (splitsWords && end > start)))
            {
                end = lastBlank > start ? lastBlank : end;
                break;
            }
        }

        var (width, inkWidth, size) = (0f, 0f, cells[start].Size);
        for (var i = start; i < end; i++)
        {
            width += Advance(i);
            if (!cells[i].IsBlank)
                (inkWidth, size) = (width, MathF.Max(size, cells[i].Size));
        }

        lines.Add(new Line(start, end, inkWidth, size * Shrink));
        return end < cells.Count && cells[end].IsBlank ? end + 1 : end;
    }

    private float Advance(int index)
    {
        var cell = cells[index];
        var kerning = index + 1 < cells.Count ? Font.Kerning(cell.Glyph, cells[index + 1].Glyph) : 0;
        return (cell.Glyph.Advance + kerning) * cell.Size * Shrink;
    }

    private Vector2 Measure()
    {
        var size = Vector2.Zero;
        foreach (var line in lines)
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Size * label.LineSpacing);
        return size;
    }

    private void PlaceCells()
    {
        var (size, pivot) = (Measure(), label.Anchor.Pivot());
        var alignment = label.Align is { } align ? (int)align / 2f : pivot.X;
        var boxWidth = label.Box.X > 0 ? label.Box.X : size.X;
        Area = new Rect(-pivot.X * boxWidth + alignment * (boxWidth - size.X), -pivot.Y * size.Y, size.X, size.Y);

        var top = Area.YMax;
        foreach (var line in lines)
        {
            var height = line.Size * label.LineSpacing;
            var pen =
                new Vector2(Area.X + alignment * (size.X - line.Width), top - (height + line.Size * CapitalHeight) / 2);
            for (var i = line.Start; i < line.End; i++)
            {
                cells[i] = cells[i] with { Pen = pen };
                pen.X += Advance(i);
            }

            top -= height;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
