using System.Xml.Linq;

namespace Quillory.ContentBuilder;

/// <summary>One sprite as written: a drawing sized in layout pixels, and the place to name if it is wrong.</summary>
public sealed record SpriteSource(string Name, string Group, string Place, XElement Svg);
