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

    internal IEnumerable<DataSnapshot> Select(IEnumerable<DataSnapshot> children) =>
        Select(children, child => child.Key, (child, member) => child.Child(member).Value);

    /// <summary>
    /// The children that the query answers, in its order: by the member, then by key. Of two by one key the first
    /// counts. Only those chosen so far are held while the children are read, so that many cost no more than their
    /// text.
    /// </summary>
    /// <param name="valueOf">The plain value of a child's member, as <see cref="DataSnapshot.Value"/> has it.</param>
    internal IEnumerable<T> Select<T>(IEnumerable<T> children, Func<T, string> keyOf, Func<T, string, object?> valueOf)
    {
        var order = Comparer<(T Child, string Key, object? Value)>.Create((a, b) =>
            Compare(a.Value, b.Value) is var byValue and not 0 ? byValue : string.CompareOrdinal(a.Key, b.Key));
        var member = OrderChild;
        var keyed = children.Select(child =>
            (Child: child, Key: keyOf(child), Value: member is null ? null : valueOf(child, member)));
        if (Limit is not { } count)
            return keyed.DistinctBy(child => child.Key).Order(order).Select(child => child.Child);

        // The queue gives up the child that is least wanted: the last in the order, or the first from the end.
        var kept = new PriorityQueue<(T, string, object?), (T, string, object?)>(
            FromEnd ? order : Comparer<(T, string, object?)>.Create((a, b) => order.Compare(b, a)));
        HashSet<string> keys = [];
        foreach (var child in keyed)
        {
            if (!keys.Add(child.Key))
                continue;

            kept.Enqueue(child, child);
            if (kept.Count > count)
                keys.Remove(kept.Dequeue().Item2);
        }

        return kept.UnorderedItems.Select(item => item.Element).Order(order).Select(child => child.Item1);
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
