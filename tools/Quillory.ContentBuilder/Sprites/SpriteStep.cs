/*
 * Drives the sprite build: reads the sources, then renders, packs and paints each group and writes
 * its pages. The index gathers lines from all groups and is written once, after the last page. The
 * window icon is rendered separately at the end and gets no index line.
 */
using System.Text;

namespace Quillory.ContentBuilder;

/// <summary>Renders art/ into pages, each holding sprites of one group, with their index and the window icon.</summary>
public sealed class SpriteStep : IContentStep
{
    private const string IconSource = "art/icon.svg";

    public string Name => "sprites";

    public IEnumerable<string> Inputs(ContentSources sources) => sources.Find("art");

    public void Build(ContentSources sources, StepOutput output)
    {
        var renderer = new SpriteRenderer(new PictureLibrary(sources));
        var index = new StringBuilder();
        foreach (var group in SpriteSources.Read(sources).GroupBy(sprite => sprite.Group))
        {
            // Pack runs through its input once, so each sprite is rendered once although many page
            // widths are tried.
            foreach (var (number, page) in AtlasPacker.Pack(group.Select(renderer.Render)).Index())
            {
                // The first page has no number and the second is 2: ui.png, ui.2.png, ui.3.png.
                var file = number == 0 ? $"{group.Key}.png" : $"{group.Key}.{number + 1}.png";
                output.Write($"sprites/{file}", SpriteRenderer.EncodePng(page.Width, page.Height, page.Paint()));
                foreach (var (sprite, x, y) in page.Placed)
                {
                    // A line has ten columns: name, file, x, y, width, height, then the left, top,
                    // right and bottom insets. The corner is that of the sprite itself, inside its
                    // repeated edge.
                    int[] numbers = [x, y, sprite.Width, sprite.Height, .. sprite.Borders];
                    index.Append($"{sprite.Name}\t{file}\t{string.Join('\t', numbers)}\n");
                }
            }
        }

        output.WriteText("sprites/index.tsv", index.ToString());
        var icon = renderer.Render(new("icon", "", IconSource, SvgXml.Load(sources.PathOf(IconSource), IconSource)));
        output.Write("icon.png", SpriteRenderer.EncodePng(icon.Width, icon.Height, icon.Pixels));
    }
}
