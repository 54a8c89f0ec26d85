using System.Globalization;

namespace Quillory.ContentBuilder;

/// <summary>The words of one line of a source, and the place to name when they are wrong.</summary>
public sealed record SourceLine(string Place, string[] Words)
{
    public ContentException Fault(string reason) => new($"{Place}: {reason}");

    public double Number(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Fault($"'{word}' is not a number");
}
