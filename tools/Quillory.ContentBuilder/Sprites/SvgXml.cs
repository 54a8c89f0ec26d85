/*
 * Loads drawings and reads numeric attributes for the other sprite code. Number and ViewBox both
 * build on Numbers, which parses independently of the machine's culture, and malformed input ends
 * in a ContentException.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quillory.ContentBuilder;

/// <summary>Reads the XML of drawings.</summary>
internal static class SvgXml
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Only malformed XML is reported with the place; a file that cannot be opened throws its own
    /// exception.
    /// </summary>
    public static XElement Load(string file, string place)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{place}: {fault.Message}");
        }
    }

    /// <summary>The numbers of an attribute; none when it is absent.</summary>
    public static float[] Numbers(this XElement element, string attribute) =>
        Array.ConvertAll(
            element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ContentException($"{attribute} must be given in plain numbers, not as '{word}'"));

    /// <summary>
    /// The fallback serves when there is not exactly one number. A word that is no number, such as
    /// 64px, throws in Numbers even if a fallback is given.
    /// </summary>
    public static float Number(this XElement element, string attribute, float? fallback = null) =>
        element.Numbers(attribute) is [var number]
            ? number
            : fallback ?? throw new ContentException($"<{element.Name.LocalName}> needs a {attribute}");

    /// <summary>The left, top, width and height of what a drawing shows.</summary>
    public static float[] ViewBox(this XElement svg) =>
        svg.Numbers("viewBox") is { Length: 4 } box ? box : [0, 0, svg.Number("width"), svg.Number("height")];
}
