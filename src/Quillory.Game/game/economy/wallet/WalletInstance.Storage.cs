using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvelle.Diagnostics;

namespace TesselPlatform.Store;

// The stored form is a JSON array that alternates id and count: ["coin",200,"letter",5].
public sealed partial class WalletInstance
{
    public const string InventoryKey = "wallet_inventory";

    /// <summary>Keeps a stored text that could not be read in full, so that it can be repaired by hand.</summary>
    public const string DamagedKey = "wallet_inventory_damaged";

    private const string BalanceKey = "wallet_balance";

    public void Load()
    {
        var stored = Preferences.GetString(InventoryKey);
        if (!LoadFromJson(stored) && stored != "")
            Preferences.SetString(DamagedKey, stored);
    }

    /// <summary>Replaces the count of every item that the text names. False when any of it was unreadable.</summary>
    public bool LoadFromJson(string json, bool ignoreChangedEvent = false)
    {
        loaded = true;
        var intact = ParseArray(json) is { } array && Merge(array, ignoreChangedEvent);
        if (!intact)
            EngineLog.Warning("Error loading " + InventoryKey);
        Wallet.RaiseLoadingDone();
        return intact;
    }

    /// <summary>Returns once the wallet is on the disk: what it paid or took must outlast a kill.</summary>
    public bool Save()
    {
        if (!loaded)
        {
            EngineLog.Error("Can't Save non initialized Wallet");
            return false;
        }

        Store();
        Preferences.Flush();
        return true;
    }

    /// <summary>
    /// Puts the held counts into the preferences without saving them, so that whatever save comes next writes them
    /// with the changes made beside them. Only a loaded wallet may: an unloaded one would wipe the stored counts.
    /// </summary>
    internal void Store()
    {
        if (loaded)
            Preferences.SetString(InventoryKey, ToJson());
    }

    public string ToJson() =>
        new JsonArray([.. inventory.SelectMany(item => new JsonNode[] { item.id, item.count })]).ToJsonString();

    /// <summary>Moves the single balance of older versions into an item that is still empty.</summary>
    internal void MigrateBalance(string id)
    {
        const string step = "MigrationFromBalanceToInventory : ";
        if (Get(id) is not { } item)
        {
            Debugger.Assert(false, $"{step}you must prepare Inventory Item at Context _ Id : {id}");
        }
        else if (item.count != 0)
        {
            Debugger.Log($"{step}inventoryItemId Already exist _ now count is : {item.count}");
        }
        else
        {
            Debugger.Assert(
                item.consumable, "MigrationFromBalaceToInventory : plz set GameMoney's consumable to true ");
            item.Add(Preferences.GetInt(BalanceKey));
        }
    }

    private static JsonArray? ParseArray(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonArray;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool Merge(JsonArray array, bool ignoreChangedEvent)
    {
        var intact = array.Count % 2 == 0;
        for (var i = 0; i + 1 < array.Count; i += 2)
        {
            if (array[i] is JsonValue key && key.TryGetValue(out string? id)
                && int.TryParse(array[i + 1]?.ToString(), CultureInfo.InvariantCulture, out var count))
                Restore(id, count, ignoreChangedEvent);
            else
                intact = false;
        }

        return intact;
    }

    private void Restore(string id, int count, bool ignoreChangedEvent)
    {
        var item = Get(id);
        if (item is null && cntx.GetInventoryItemByID(id) is null)
        {
            EngineLog.Warning("Wallet.Load ItemID Not Found : " + id);
            return;
        }

        item ??= Append(id);
        item.count = count;
        if (!ignoreChangedEvent)
            Wallet.RaiseItemChanged(item, count);
    }
}
