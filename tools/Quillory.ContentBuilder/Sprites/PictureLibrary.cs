/*
 * Resolves a picture reference by the part before its colon, which selects a package or the art
 * folder. The lookups return null for a picture that does not exist, and Find alone turns that
 * into an error naming the reference. Lettering stands apart: it turns text into path data, so
 * that a drawing needs no font when it is rendered.
 */
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillory.ContentBuilder;

/// <summary>Looks up pictures by references such as noto:coin, flag:gb, icon:gear and art:shared/gift.</summary>
public sealed class PictureLibrary(ContentSources sources)
{
    private const int NotoSize = 128;

    /// <summary>
    /// The set is parsed at the first noto reference and then kept, since Noto reads from it at
    /// each call.
    /// </summary>
    private readonly Lazy<JsonDocument> _noto =
        new(() => JsonDocument.Parse(File.ReadAllBytes(sources.PackagePath("@iconify-json/noto", "icons.json"))));

    /// <summary>A fresh copy of the picture, which the caller may change.</summary>
    public XElement Find(string reference) =>
        reference.Split(':', 2) switch
        {
            ["noto", var name] => Noto(name),
            ["flag", var name] => FromFile(sources.PackagePath("circle-flags", $"flags/{name}.svg")),
            ["icon", var name] => Icon("fill", name),
            ["icon-bold", var name] => Icon("bold", name),
            ["art", var name] => FromFile(sources.PathOf($"art/{name}.svg")),
            _ => null,
        } ?? throw new ContentException($"there is no picture '{reference}'");

    /// <summary>Path data for a text in the game's title font, centred on x and standing on y.</summary>
    public string Lettering(string text, float size, float x, float y)
    {
        using var typeface = SKTypeface.FromFile(FontStep.TitleFont(sources));
        using var font = new SKFont(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        // The text starts half its measured width left of x: one 80 wide, centred on 100, starts
        // at 60.
        using var outline = font.GetTextPath(text, new SKPoint(x - font.MeasureText(text) / 2, y));
        return outline.ToSvgPathData();
    }

    /// <summary>
    /// The weight is both the folder and the file's ending: icon-bold:gear is
    /// assets/bold/gear-bold.svg.
    /// </summary>
    private XElement? Icon(string weight, string name) =>
        FromFile(sources.PackagePath("@phosphor-icons/core", $"assets/{weight}/{name}-{weight}.svg"));

    private XElement? FromFile(string file) => File.Exists(file) ? SvgXml.Load(file, sources.NameOf(file)) : null;

    /// <summary>
    /// A name that is no icon may be an alias, which is followed to its parent, through further
    /// aliases if need be.
    /// </summary>
    private XElement? Noto(string name)
    {
        var set = _noto.Value.RootElement;
        if (!set.GetProperty("icons").TryGetProperty(name, out var icon))
        {
            return set.GetProperty("aliases").TryGetProperty(name, out var alias)
                ? Noto(alias.GetProperty("parent").GetString()!)
                : null;
        }

        double Side(string side) => icon.TryGetProperty(side, out var value) ? value.GetDouble() : NotoSize;
        // Invariant formatting keeps a decimal point in the view box whatever the machine's
        // culture. The body is bare markup, so the wrapper must declare the namespaces that it may
        // use, xlink included.
        return XElement.Parse(FormattableString.Invariant($"""
            <svg xmlns="{SvgXml.Namespace}" xmlns:xlink="http://www.w3.org/1999/xlink"
                 viewBox="0 0 {Side("width")} {Side("height")}">{icon.GetProperty("body").GetString()}</svg>
            """));
    }
}
