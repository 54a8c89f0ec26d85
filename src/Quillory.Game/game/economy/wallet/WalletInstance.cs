using Corvelle.Diagnostics;
using TesselPlatform.AnalyticsBase;

namespace TesselPlatform.Store;

/// <summary>The held items of one wallet: the consumables in catalogue order, then the others as they came.</summary>
public sealed partial class WalletInstance(TillbrookContext cntx)
{
    private readonly List<InventoryItem> items =
        [.. cntx.inventoryItems.Where(row => row.consumable).Select(row => row.CopyForWallet())];

    /// <summary>A load was made, even if it found nothing. Until then a save would wipe the stored wallet.</summary>
    public bool loaded { get; private set; }

    public IReadOnlyList<InventoryItem> inventory
    {
        get
        {
            ReportIfUnloaded();
            return items;
        }
    }

    public InventoryItem? Get(string id)
    {
        ReportIfUnloaded();
        foreach (var item in items)
        {
            if (item.id == id)
                return item;
        }

        return null;
    }

    public int GetItemCount(string id) => Get(id)?.count ?? 0;

    public void Gain(string inventoryItemId, int count, string where, float unitPrice = 0)
    {
        EngineLog.Info($"wallet.Gain : {inventoryItemId}  count:{count}");
        var item = Get(inventoryItemId) ?? Append(inventoryItemId);
        if (!item.IsInfinite)
            item.Add(count);
        Wallet.RaiseItemChanged(item, count);
        AnalyticsHelper.LogItemEarn(inventoryItemId, count, item.count, where, ToCents(unitPrice));
    }

    /// <summary>False when none is held. Using more than is held succeeds and leaves none.</summary>
    public bool Use(string id, int count, string where, float unitPrice = 0)
    {
        if (Get(id) is not { } item)
        {
            EngineLog.Error($"Wallet Error : Use of non-existing item [{id}]");
            return false;
        }

        if (item.count == 0)
            return false;
        if (item.IsInfinite)
            return true;

        item.Add(-(long)count);
        Wallet.RaiseItemChanged(item, -count);
        AnalyticsHelper.LogItemUse(id, count, item.count, where, ToCents(unitPrice));
        return true;
    }

    private static float ToCents(float price) => MathF.Round(price * 100, MidpointRounding.ToEven) / 100;

    private InventoryItem Append(string id)
    {
        var row = cntx.GetInventoryItemByID(id);
        Debugger.Assert(row is not null, "Inventory Item Not Found : " + id);
        var item = row?.CopyForWallet() ?? new InventoryItem { id = id, hidden = false };
        items.Add(item);
        return item;
    }

    private void ReportIfUnloaded()
    {
        if (!loaded)
            EngineLog.Error("Accessing Unloaded Wallet");
    }
}
