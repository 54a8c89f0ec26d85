/*
 * Gives the game one static entry to the current WalletInstance and forwards calls to it.
 * TillbrookContext assigns the instance and then loads it. With no instance, a call logs an error
 * and returns false, 0 or null, or does nothing. The instance raises both events through this
 * class, so listeners stay subscribed when the wallet is replaced.
 */
namespace TesselPlatform.Store;

/// <summary>The player's coins and items. Gains and uses change memory only, until <see cref="Save"/>.</summary>
public static class Wallet
{
    /// <summary>
    /// The number is the change asked for, not the one made: using 5 when 3 are held passes -5,
    /// though the count stops at 0. A load passes the restored count itself.
    /// </summary>
    public static event Action<InventoryItem, int>? itemChangedCallback;

    public static event Action? loadingDoneCallback;

    public static WalletInstance? current
    {
        get;
        set
        {
            // An unloaded wallet is dropped without saving, as it holds only catalogue counts.
            if (field is { loaded: true })
                field.Save();
            field = value;
        }
    }

    /// <summary>
    /// Asks without logging, unlike the members that go through Required.
    /// </summary>
    public static bool IsValid => current is { loaded: true };

    public static IReadOnlyList<InventoryItem>? inventory => Required?.inventory;

    private static WalletInstance? Required
    {
        get
        {
            if (current is null)
                EngineLog.Error("Wallet.current is null");
            return current;
        }
    }

    public static void Gain(string inventoryItemId, int count, string where, float unitPrice = 0) =>
        Required?.Gain(inventoryItemId, count, where, unitPrice);

    /// <inheritdoc cref="WalletInstance.Use"/>
    public static bool Use(string id, int count, string where, float unitPrice = 0) =>
        Required?.Use(id, count, where, unitPrice) ?? false;

    public static int GetItemCount(string id) => Required?.GetItemCount(id) ?? 0;

    public static InventoryItem? Get(string id) => Required?.Get(id);

    public static bool Save() => Required?.Save() ?? false;

    /// <inheritdoc cref="WalletInstance.Store"/>
    internal static void Store() => Required?.Store();

    /// <inheritdoc cref="WalletInstance.LoadFromJson"/>
    public static bool LoadFromJson(string json, bool ignoreChangedEvent = false) =>
        Required?.LoadFromJson(json, ignoreChangedEvent) ?? false;

    public static string? ToJson() => Required?.ToJson();

    public static void MigrationFromBalanceToInventory(string inventoryItemId) =>
        Required?.MigrateBalance(inventoryItemId);

    internal static void RaiseItemChanged(InventoryItem item, int delta) => itemChangedCallback?.Invoke(item, delta);

    internal static void RaiseLoadingDone() => loadingDoneCallback?.Invoke();
}
