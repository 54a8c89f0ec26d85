/*
 * Builds the context that holds the item table and the bundles made from it. The items leave count
 * at 0, so a new wallet starts with none of them, yet consumable gives each a row there from the
 * start. The wallet itself is opened later, in the context's OnWake.
 */
using TesselPlatform.Store;

/// <summary>The game's items, and the bundles that a gift message can name.</summary>
public static class ShopCatalogue
{
    public static TillbrookContext CreateContext() => new()
    {
        inventoryItems =
        [
            Consumable(ItemId.Coin, "Coins"),
            Consumable(ItemId.Letter, "Letter"),
            Consumable(ItemId.Clue, "Clue"),
            Consumable(ItemId.Twinkle, "Twinkle"),
            Consumable(ItemId.FrozenTime, "Frozen Time"),
        ],
        shopItems =
        [
            Bundle("coin_pouch", "Coin Pouch", (ItemId.Coin, 250)),
            Bundle("hint_box", "Hint Box", (ItemId.Letter, 3), (ItemId.Clue, 3), (ItemId.Twinkle, 3)),
        ],
    };

    private static InventoryItem Consumable(string id, string name) =>
        new() { id = id, name = name, consumable = true };

    /// <summary>
    /// Leaves type at its default, Cash2Item, so a bundle is no action and its productId is not
    /// used.
    /// </summary>
    private static ShopItem Bundle(string id, string name, params (string Item, int Count)[] rewards) => new()
    {
        id = id,
        name = name,
        rewards = [.. rewards.Select(reward => new ShopItem.Package { itemId = reward.Item, count = reward.Count })],
    };
}
