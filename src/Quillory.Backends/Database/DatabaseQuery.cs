namespace Quillory.Backends;

/// <summary>Which children a read answers, and in which order.</summary>
/// <param name="OrderChild">The member of each child to order by; null orders by key.</param>
/// <param name="Limit">The most children to answer; null for all.</param>
/// <param name="FromEnd">The limit keeps the last children, not the first.</param>
/// <param name="IsShallow">
/// Each child answers with true when it holds children of its own, or with its plain value; with no order but by key,
/// and no limit.
/// </param>
public readonly record struct DatabaseQuery(
    string? OrderChild = null, int? Limit = null, bool FromEnd = false, bool IsShallow = false)
{
    internal bool IsValid =>
        (OrderChild is null || DatabaseKey.IsValid(OrderChild))
        && Limit is null or > 0
        && !(IsShallow && (OrderChild is not null || Limit is not null));

    internal IEnumerable<DataSnapshot> Select(IEnumerable<DataSnapshot> children)
    {
        var ordered = children.OrderBy(child => child.Key, StringComparer.Ordinal);
        if (OrderChild is { } member)
            ordered = ordered.OrderBy(child => child.Child(member).Value, Comparer<object?>.Create(Compare));
        return Limit is not { } count ? ordered : FromEnd ? ordered.TakeLast(count) : ordered.Take(count);
    }

    private static int Compare(object? left, object? right) => (left, right) switch
    {
        (string a, string b) => string.CompareOrdinal(a, b),
        (long or double, long or double) => Convert.ToDouble(left).CompareTo(Convert.ToDouble(right)),
        _ => Rank(left) - Rank(right),
    };

    private static int Rank(object? value) => value switch
    {
        null => 0,
        false => 1,
        true => 2,
        long or double => 3,
        string => 4,
        _ => 5,
    };
}
