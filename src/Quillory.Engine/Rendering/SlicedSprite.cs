namespace Quillory.Engine;

/// <summary>A sprite that takes any size by stretching its middle, while its corners keep their shape.</summary>
public class SlicedSprite : Sprite
{
    public SlicedSprite()
    {
    }

    public SlicedSprite(string imageName, float width, float height)
        : base(imageName, width, height)
    {
    }

    /// <summary>The layout pixels that one unit of <see cref="Sprite.Size"/> stands for.</summary>
    public Vector2 SizeUnit
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Draws the borders larger or smaller than they are in the image.</summary>
    public float BorderScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Leaves the middle out.</summary>
    public bool BorderOnly
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Build(Mesh mesh)
    {
        var pixels = Size * SizeUnit;
        if (Image is not { } image || pixels.X <= 0 || pixels.Y <= 0)
            return;

        // Borders that would not fit shrink together, so that a small button keeps round corners.
        var room = pixels / Vector2.Max(image.LowerLeftBorder + image.UpperRightBorder, Vector2.One);
        var borderScale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        Span<Vector2> lines = stackalloc Vector2[4];
        Span<Vector2> uvLines = stackalloc Vector2[4];
        Cut(Place(pixels), image, borderScale * Vector2.One / pixels, lines);
        Cut(image.UprightUv, image, Vector2.One / image.Size, uvLines);

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!BorderOnly || row != 1 || column != 1)
                    mesh.AddQuad(Cell(lines, column, row), Cell(uvLines, column, row));
            }
        }

        image.Orient(mesh);
    }

    private static void Cut(Rect whole, SpriteImage image, Vector2 sharePerPixel, Span<Vector2> lines)
    {
        lines[0] = whole.Min;
        lines[1] = whole.Min + whole.Size * image.LowerLeftBorder * sharePerPixel;
        lines[2] = whole.Max - whole.Size * image.UpperRightBorder * sharePerPixel;
        lines[3] = whole.Max;
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
}
