namespace Quillory.Soak;

/// <summary>
/// Counts of coins and items. Items held none of are left out, so that two holdings compare by their text.
/// </summary>
internal sealed class Holdings
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public Holdings(IEnumerable<(string Item, int Count)> entries)
    {
        foreach (var (item, count) in entries)
            counts[item] = counts.GetValueOrDefault(item) + count;
    }

    public Holdings Plus(Holdings other) => new(Entries.Concat(other.Entries));

    public Holdings Minus(Holdings other) =>
        new(Entries.Concat(other.Entries.Select(entry => (entry.Item, -entry.Count))));

    public override string ToString() =>
        string.Join(", ", Entries.Where(entry => entry.Count != 0).Select(entry => $"{entry.Item} {entry.Count}"));

    private IEnumerable<(string Item, int Count)> Entries => counts.Select(entry => (entry.Key, entry.Value));
}
