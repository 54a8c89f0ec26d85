/*
 * Describes one shop entry, whose type decides which of its data counts. A bundle lists its
 * packages in rewards, and each package finds its held item through Wallet. An action instead
 * packs a button, a target and a message into productId, which three getters split and pass
 * through ActionPart.
 */
namespace TesselPlatform.Store;

/// <summary>A catalogue entry that bundles items, or stands for an action.</summary>
public sealed class ShopItem
{
    private const string PlainAction = "buy";

    public string id { get; init; } = "";

    public Texture? icon { get; init; }

    public string name { get; init; } = "";

    public string description { get; init; } = "";

    public ItemType type { get; init; }

    public bool enabled { get; init; } = true;

    public Package[] rewards { get; init; } = [];

    /// <summary>For an action, the text <c>Button@Target.Message</c>.</summary>
    public string productId { get; init; } = "";

    public bool IsInfinite
    {
        get
        {
            // The first package alone decides for the whole bundle, so the order of rewards
            // matters.
            if (rewards is [var first, ..])
                return first.IsInfinite;
            EngineLog.Error($"ShopItem {id} : its rewards are not set.");
            return false;
        }
    }

    public bool IsActionPrice() => type == ItemType.Action2Item;

    public PriceType GetPriceType() => IsActionPrice() ? PriceType.Action : PriceType.Cash;

    public string GetBuyButtonName() => ActionPart(productId.Split('@') is [var button, _] ? button : null);

    public string GetActionTarget() =>
        ActionPart(productId.Split('@') is [_, var call] && call.Split('.') is [var target, _] ? target : null);

    public string GetActionMethod() => ActionPart(productId.Split('.') is [_, var method] ? method : null);

    /// <summary>
    /// A null part means that productId did not match. It is logged and becomes an empty string, so
    /// callers never get null.
    /// </summary>
    private string ActionPart(string? part)
    {
        if (!IsActionPrice())
            return PlainAction;
        if (part is null)
            EngineLog.Error($"ShopItem {id} : the action '{productId}' must have the form Button@Target.Message");
        return part ?? "";
    }

    public sealed class Package
    {
        public string itemId { get; init; } = "";

        public int count { get; init; }

        public bool IsInfinite => InventoryItem.MeansInfinite(count);

        public InventoryItem? GetItem() => Wallet.Get(itemId);
    }
}
