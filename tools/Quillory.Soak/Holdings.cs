/*
 * Totals counts per item in the constructor, through which parsing, adding and subtracting all
 * pass, so each result is a new instance and the operands stay unchanged.
 */
namespace Quillory.Soak;

/// <summary>
/// Counts of coins and items. Items held none of are left out, so that two holdings compare by their text.
/// </summary>
internal sealed class Holdings
{
    /// <summary>
    /// Ordinal order gives equal counts the same text, whatever order the entries came in.
    /// </summary>
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public Holdings(IEnumerable<(string Item, int Count)> entries)
    {
        // Repeated items add up, which lets Plus and Minus simply join entries: 3 and -1 of one
        // item leave 2.
        foreach (var (item, count) in entries)
            counts[item] = counts.GetValueOrDefault(item) + count;
    }

    public static Holdings None => new([]);

    /// <summary>
    /// Minus can leave items stored at zero, so the counts decide; a negative one is not empty.
    /// </summary>
    public bool IsEmpty => Entries.All(entry => entry.Count == 0);

    /// <summary>Reads the text that <see cref="ToString"/> writes.</summary>
    public static Holdings Parse(string text) => new(text
        .Split(", ", StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split(' ') is [var item, var count]
            ? (item, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture))
            : throw new SoakFault($"\"{entry}\" is no count of an item.")));

    public static Holdings Sum(IEnumerable<Holdings> holdings) => new(holdings.SelectMany(one => one.Entries));

    public Holdings Plus(Holdings other) => new(Entries.Concat(other.Entries));

    /// <summary>
    /// Counts may fall below zero: 5 less 8 gives -3.
    /// </summary>
    public Holdings Minus(Holdings other) =>
        new(Entries.Concat(other.Entries.Select(entry => (entry.Item, -entry.Count))));

    public override string ToString() =>
        string.Join(", ", Entries.Where(entry => entry.Count != 0).Select(entry => $"{entry.Item} {entry.Count}"));

    private IEnumerable<(string Item, int Count)> Entries => counts.Select(entry => (entry.Key, entry.Value));
}
