/*
 * Renders one sprite at a time and encodes finished pixels. Render checks the size, has Draw
 * compose and rasterise a copy of the drawing, and reads the slice insets from the untouched one.
 * Sizes and insets go through ToPixels, so they are in page pixels from there on. Pixels are
 * straight-alpha RGBA, one uint each, both in PaintedSprite and in EncodePng.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillory.ContentBuilder;

/// <summary>Turns drawings into pixels, and pixels into PNG files.</summary>
public sealed class SpriteRenderer(PictureLibrary pictures)
{
    /// <summary>Page pixels to one layout pixel.</summary>
    public const int Density = 2;

    public PaintedSprite Render(SpriteSource sprite)
    {
        try
        {
            // Sides are checked after rounding, in page pixels; the message gives the limit in
            // layout pixels, 2044 / 2 = 1022.
            var (width, height) = (ToPixels(sprite.Svg.Number("width")), ToPixels(sprite.Svg.Number("height")));
            if (Math.Min(width, height) < 1 || Math.Max(width, height) > AtlasPacker.MaxSpriteSize)
            {
                throw new ContentException($"each side must be 1 to {AtlasPacker.MaxSpriteSize / Density} long");
            }

            // Composing rewrites the tree in place, so it gets a copy and the source stays as it
            // was written.
            var pixels = Draw(new XElement(sprite.Svg), width, height);
            // A pixel of 0 is fully transparent, so a drawing with nothing else has painted
            // nothing.
            return pixels.AsSpan().ContainsAnyExcept(0u)
                ? new PaintedSprite(sprite.Name, width, height, pixels, Borders(sprite.Svg, width, height))
                : throw new ContentException("the drawing is empty");
        }
        catch (ContentException fault)
        {
            // Faults from composing, drawing and slicing do not know the sprite, so its place is
            // put in front here.
            throw new ContentException($"{sprite.Place}: {fault.Message}");
        }
    }

    /// <summary>Rows are left unfiltered, which the engine's page reader relies on for its speed.</summary>
    public static byte[] EncodePng(int width, int height, uint[] pixels)
    {
        using var image = SKImage.FromPixelCopy(StraightRgba(width, height), MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, zLibLevel: 6))
            ?? throw new ContentException("a page cannot be encoded");
        return png.ToArray();
    }

    private uint[] Draw(XElement drawing, int width, int height)
    {
        // This must come before the drawing is read: references such as noto:coin mean something
        // only to the composer.
        new SvgComposer(pictures).Compose(drawing);
        // Package icons take the current colour, and white ones can be tinted by the game.
        drawing.SetAttributeValue("color", drawing.Attribute("color")?.Value ?? "#fff");
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.ToString()) ?? throw new ContentException("the drawing cannot be read");

        var format = StraightRgba(width, height);
        // Skia draws on premultiplied pixels; ReadPixels below converts them to the straight alpha
        // of the bitmap's format.
        using var surface = SKSurface.Create(format.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Scale(Density);
        surface.Canvas.DrawPicture(picture);
        using var bitmap = new SKBitmap(format);
        surface.ReadPixels(format, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        // The span points into the bitmap, which is disposed on return, so the pixels are copied
        // out.
        return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }

    private static int[] Borders(XElement svg, int width, int height)
    {
        int[] borders = Array.ConvertAll(svg.Numbers("data-slice"), ToPixels) switch
        {
            [] => [0, 0, 0, 0],
            [var all] => [all, all, all, all],
            { Length: 4 } each => each,
            _ => throw new ContentException("data-slice takes one inset, or four: left, top, right, bottom"),
        };
        // At least one pixel must remain between opposite insets. A sprite 40 pixels wide with
        // data-slice 10 has insets of 20 and 20, which leave none, and is refused.
        return borders.Min() >= 0 && borders[0] + borders[2] < width && borders[1] + borders[3] < height
            ? borders
            : throw new ContentException("data-slice leaves no middle to stretch");
    }

    /// <summary>
    /// Halves round to the even number: 0.25 becomes 0.5 and then 0, while 0.75 becomes 1.5 and
    /// then 2.
    /// </summary>
    private static int ToPixels(float layoutPixels) => (int)MathF.Round(layoutPixels * Density);

    private static SKImageInfo StraightRgba(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
