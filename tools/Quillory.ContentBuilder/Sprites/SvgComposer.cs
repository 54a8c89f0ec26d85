/*
 * Rewrites a drawing in place until it has neither text nor image elements. Compose outlines the
 * texts, then finds each image's picture, fills in its parameters, composes it in turn and puts it
 * in place with Fit. PrefixIds keeps ids from different pictures apart, which relies on one
 * composer serving the whole drawing, since the counter behind the prefixes lives in the instance.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static System.FormattableString;

namespace Quillory.ContentBuilder;

/// <summary>
/// Makes a drawing self-contained: each &lt;image&gt; becomes the picture it refers to, fitted into the image's box,
/// and each &lt;text&gt; becomes outlines.
/// </summary>
internal sealed partial class SvgComposer(PictureLibrary pictures)
{
    private const int MaxDepth = 8;
    private const string ParameterPrefix = "data-";

    private static readonly XNamespace Ns = SvgXml.Namespace;
    private static readonly string[] BoxAttributes = ["href", "x", "y", "width", "height"];

    private int _embedded;

    public void Compose(XElement svg, int depth = 0)
    {
        // The list is taken first, because ReplaceWith changes the tree that Descendants walks.
        foreach (var text in svg.Descendants(Ns + "text").ToList())
        {
            var outline = pictures.Lettering(text.Value, text.Number("font-size"), text.Number("x"), text.Number("y"));
            text.ReplaceWith(new XElement(Ns + "path", new XAttribute("d", outline), StyleOf(text)));
        }

        foreach (var image in svg.Descendants(Ns + "image").ToList())
        {
            var reference = image.Attribute("href")?.Value ?? "";
            // The outermost drawing has depth 0, so pictures can nest eight deep; an image at
            // depth 8 is taken for an endless cycle.
            if (depth == MaxDepth)
            {
                throw new ContentException($"'{reference}' embeds itself");
            }

            var picture = pictures.Find(reference);
            // Parameters go in before the nested Compose, so that a picture can hand its own on to
            // the images inside it.
            FillInParameters(picture, image);
            Compose(picture, depth + 1);
            // Inner pictures are numbered first and prefixed again with the outer one: an id a
            // ends up as p1-p0-a.
            image.ReplaceWith(Fit(picture, image, prefix: $"p{_embedded++}-"));
        }
    }

    /// <summary>
    /// Scales the view box evenly to fit the image's box and centres it. A view of 0 0 128 128 in a
    /// box of 64 by 32 gets the scale min(0.5, 0.25) = 0.25, so it is 32 wide and moves right by
    /// (64 - 32) / 2 = 16.
    /// </summary>
    private static XElement Fit(XElement picture, XElement image, string prefix)
    {
        PrefixIds(picture, prefix);
        var view = picture.ViewBox();
        var (width, height) = (image.Number("width"), image.Number("height"));
        var scale = Math.Min(width / view[2], height / view[3]);
        var x = image.Number("x", 0) + (width - view[2] * scale) / 2 - view[0] * scale;
        var y = image.Number("y", 0) + (height - view[3] * scale) / 2 - view[1] * scale;

        // Some package pictures draw beyond their view box.
        var clip = new XElement(Ns + "clipPath", new XAttribute("id", prefix), new XElement(Ns + "path",
            new XAttribute("d", Invariant($"M{view[0]} {view[1]}h{view[2]}v{view[3]}h{-view[2]}z"))));
        // The picture's root element is dropped, so a fill set on it is carried over to the group;
        // a missing one adds nothing.
        var content = new XElement(Ns + "g",
            new XAttribute("clip-path", $"url(#{prefix})"), picture.Attribute("fill"), picture.Elements());
        var placed = new XElement(Ns + "g",
            new XAttribute("transform", Invariant($"translate({x} {y}) scale({scale})")), clip, content);
        // The image's attributes go on a group of their own, because they may include a transform,
        // which must apply on top of the placing one.
        return new XElement(Ns + "g", StyleOf(image), placed);
    }

    private static IEnumerable<XAttribute> StyleOf(XElement element) =>
        element.Attributes().Where(attribute => !BoxAttributes.Contains(attribute.Name.LocalName));

    // data-top="#fff" on the image gives the value of var(--top) in the picture.
    private static void FillInParameters(XElement picture, XElement image)
    {
        foreach (var attribute in picture.DescendantsAndSelf().Attributes())
        {
            attribute.Value = Parameter().Replace(attribute.Value, use =>
                image.Attribute(ParameterPrefix + use.Groups[1].Value)?.Value
                ?? throw new ContentException($"the embedded picture needs {ParameterPrefix}{use.Groups[1].Value}"));
        }
    }

    [GeneratedRegex(@"var\(--([a-z]+)\)")]
    private static partial Regex Parameter();

    // Pictures from one package use the same few ids for their gradients.
    private static void PrefixIds(XElement picture, string prefix)
    {
        // Definitions and uses must change together: id a becomes p0-a, href #a becomes #p0-a, and
        // url(#a) becomes url(#p0-a). Matching by local name covers xlink:href too.
        foreach (var attribute in picture.Descendants().Attributes().Where(a => !a.IsNamespaceDeclaration))
        {
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" => prefix + attribute.Value,
                "href" => attribute.Value.Replace("#", "#" + prefix),
                _ => attribute.Value.Replace("url(#", "url(#" + prefix),
            };
        }
    }
}
