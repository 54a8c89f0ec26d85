/// <summary>The record holders made since the catalogue was last loaded.</summary>
public static class ContextPool
{
    private static readonly List<object> _instances = [];

    public static IReadOnlyList<object> Instances => _instances;

    public static void Add(object one) => _instances.Add(one);

    public static void Reset() => _instances.Clear();
}
