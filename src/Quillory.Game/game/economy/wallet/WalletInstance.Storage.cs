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

    /// <summary>Set when a text is set aside under <see cref="DamagedKey"/>, until a screen has told the player.</summary>
    public const string UntoldKey = DamagedKey + "_untold";

    private const string BalanceKey = "wallet_balance";

    private const string DamageNotice = "Your coins and items could not be read in full, and what could not be read "
        + "counts from 0 again. What was stored is kept for a repair.";

    /// <summary>
    /// What the player is to be told of a stored text that was set aside, until <see cref="ForgetNotice"/>, which is
    /// for once a frame has shown it; null when there is nothing to tell.
    /// </summary>
    public static string? Notice => Preferences.HasKey(UntoldKey) ? DamageNotice : null;

    /// <summary>Forgets that the notice is to be told, without saving.</summary>
    public static void ForgetNotice() => Preferences.DeleteKey(UntoldKey);

    public void Load()
    {
        if (!LoadFromJson(Preferences.GetString(InventoryKey)) && Preferences.HasKey(InventoryKey))
            SetAside(StoredText());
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

    /// <summary>
    /// Told once: the same text found again, as a kill before the next save of the wallet leaves it, was set aside and
    /// told before.
    /// </summary>
    private static void SetAside(string text)
    {
        if (Preferences.GetString(DamagedKey) == text)
            return;
        Preferences.SetString(DamagedKey, text);
        Preferences.SetInt(UntoldKey, 1);
    }

    // A number in the place of the text is no wallet either, and is kept as its text: an integer is the one value that
    // reads the same whatever the default.
    private static string StoredText() =>
        Preferences.GetString(InventoryKey, defaultValue: null!)
        ?? (Preferences.GetInt(InventoryKey, 0) == Preferences.GetInt(InventoryKey, 1)
            ? Preferences.GetInt(InventoryKey).ToString(CultureInfo.InvariantCulture)
            : Preferences.GetFloat(InventoryKey).ToString(CultureInfo.InvariantCulture));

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
