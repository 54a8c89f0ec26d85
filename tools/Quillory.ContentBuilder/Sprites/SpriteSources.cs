/*
 * Collects sprite definitions without rendering them. Read takes the group of each file from the
 * folder below art/, loads an SVG file as it is, and has FromLine build a small drawing around one
 * picture for each line of a list. Names must be unique across all groups, not just within one.
 */
using System.Xml.Linq;

namespace Quillory.ContentBuilder;

/// <summary>Finds the sprites under art/: one for each SVG file and one for each line of a list.</summary>
public static class SpriteSources
{
    /// <summary>Drawings here are only embedded in others; they are no sprites themselves.</summary>
    private const string SharedGroup = "shared";

    public static List<SpriteSource> Read(ContentSources sources)
    {
        List<SpriteSource> sprites = [];
        foreach (var file in sources.Find("art"))
        {
            var place = sources.NameOf(file);
            // At least three parts are needed: art/ui/button.svg is in the group ui, while
            // art/icon.svg has no group and is passed over.
            if (place.Split('/') is not [_, var group, _, ..] || group == SharedGroup)
            {
                continue;
            }

            if (file.EndsWith(".svg", StringComparison.Ordinal))
            {
                sprites.Add(new(Path.GetFileNameWithoutExtension(file), group, place, SvgXml.Load(file, place)));
            }
            else if (file.EndsWith(".list", StringComparison.Ordinal))
            {
                sprites.AddRange(sources.ReadLines(file).Select(line => FromLine(line, group)));
            }
        }

        if (sprites.GroupBy(sprite => sprite.Name).FirstOrDefault(same => same.Count() > 1) is { } twins)
        {
            var places = string.Join(" and ", twins.Select(sprite => sprite.Place));
            throw new ContentException($"{places}: the sprite '{twins.Key}' is defined more than once");
        }

        return sprites;
    }

    private static SpriteSource FromLine(SourceLine line, string group)
    {
        if (line.Words is not [var name, var picture, var size])
        {
            throw line.Fault("expected a name, a picture and a size");
        }

        // A size of 64x32 gives 64 and 32. For a plain 64 the first and last parts are the same,
        // which makes a square.
        var sides = size.Split('x', 2);
        XAttribute[] box = [new("width", line.Number(sides[0])), new("height", line.Number(sides[^1]))];
        var image = new XElement(SvgXml.Namespace + "image", new XAttribute("href", picture), box);
        // The box is used on both elements; LINQ to XML copies an attribute that already has a
        // parent, so sharing it works.
        return new SpriteSource(name, group, line.Place, new XElement(SvgXml.Namespace + "svg", box, image));
    }
}
