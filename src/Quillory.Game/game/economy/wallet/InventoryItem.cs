namespace TesselPlatform.Store;

/// <summary>A row of the item catalogue, or an item held in a wallet.</summary>
public sealed class InventoryItem
{
    public const int InfiniteCount = int.MaxValue;

    public string id { get; init; } = "";

    public string name { get; init; } = "";

    /// <summary>The held count; in the catalogue, the count that a new wallet starts with.</summary>
    public int count { get; set; }

    /// <summary>A consumable item is in every wallet from its creation.</summary>
    public bool consumable { get; init; }

    public bool hidden { get; init; } = true;

    public bool IsInfinite => MeansInfinite(count);

    internal static bool MeansInfinite(int count) => count is InfiniteCount or < 0;

    /// <summary>Stops at zero and just short of infinite, since a count beyond either would never run out.</summary>
    internal void Add(long amount) => count = (int)Math.Clamp(count + amount, 0, InfiniteCount - 1);

    internal InventoryItem CopyForWallet() => new()
    {
        id = id,
        name = name,
        count = count < 0 ? InfiniteCount : count,
        consumable = consumable,
        hidden = hidden,
    };
}
