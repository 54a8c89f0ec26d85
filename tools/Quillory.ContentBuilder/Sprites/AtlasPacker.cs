/*
 * Packs sprites greedily, page after page, until none are waiting. Pack sorts them tallest first
 * and has Fill try a range of page widths; Fill asks HighestFreeSpot for a place for each sprite
 * in turn. Sprites that do not fit wait for the next page.
 */
namespace Quillory.ContentBuilder;

/// <summary>Lays sprites out on pages that are as small as it can find.</summary>
public static class AtlasPacker
{
    public const int MaxPageSize = 2048;
    public const int MaxSpriteSize = MaxPageSize - Padding;

    private const int Padding = 2 * AtlasPage.Extrusion;
    private const int WidthStep = 32;

    public static List<AtlasPage> Pack(IEnumerable<PaintedSprite> sprites)
    {
        var waiting = sprites.OrderByDescending(sprite => sprite.Height).ThenByDescending(sprite => sprite.Width)
            .ThenBy(sprite => sprite.Name, StringComparer.Ordinal).ToList();
        List<AtlasPage> pages = [];
        while (waiting.Count > 0)
        {
            // Tries widths from 32 to 2048 and keeps the page with the most sprites, the smaller
            // painted area deciding ties. First would throw once only sprites above MaxSpriteSize,
            // 2044, were left; SpriteRenderer refuses those beforehand.
            var page = Enumerable.Range(1, MaxPageSize / WidthStep)
                .Select(step => Fill(waiting, step * WidthStep))
                .Where(tried => tried.Placed.Count > 0)
                .OrderByDescending(tried => tried.Placed.Count).ThenBy(tried => tried.Width * tried.Height)
                .First();
            pages.Add(page);
            waiting = [.. waiting.Except(page.Placed.Select(place => place.Sprite))];
        }

        return pages;
    }

    // Each sprite goes as high up as it can, on the skyline of those placed before it.
    private static AtlasPage Fill(List<PaintedSprite> sprites, int pageWidth)
    {
        var page = new AtlasPage();
        var skyline = new int[pageWidth];
        foreach (var sprite in sprites)
        {
            var (width, height) = (sprite.Width + Padding, sprite.Height + Padding);
            var (x, y) = HighestFreeSpot(skyline, width);
            // Where no spot was found, y is MaxPageSize, so this fails and the sprite is left for
            // a later page.
            if (y + height <= MaxPageSize)
            {
                skyline.AsSpan(x, width).Fill(y + height);
                page.Placed.Add((sprite, x + AtlasPage.Extrusion, y + AtlasPage.Extrusion));
            }
        }

        return page;
    }

    private static (int X, int Y) HighestFreeSpot(int[] skyline, int width)
    {
        var best = (X: 0, Y: MaxPageSize);
        for (var x = 0; x + width <= skyline.Length; x++)
        {
            // A spot inside a level run reaches at least as far down as the one before it, so only
            // the start of each run is measured. For [10, 10, 4, 4] and width 2, x = 0 gives 10, x
            // = 1 is skipped and x = 2 wins with 4.
            if (skyline[x] < best.Y && (x == 0 || skyline[x] != skyline[x - 1])
                && skyline[x..(x + width)].Max() is var y && y < best.Y)
            {
                best = (x, y);
            }
        }

        return best;
    }
}
