using System.Globalization;
using Corvelle.Diagnostics;
using TesselPlatform.Store;

namespace Corvelle;

public static partial class ControlCenter
{
    // The sender chooses the idx, so the marks have a corner of the preferences to themselves.
    private const string UsedKeyPrefix = "ControlCenter.used.";

    private const string InventorySource = "inventory";
    private const string ShopSource = "shop";
    private const string GameMoney = "gamemoney";
    private const string PackageSuffix = "_pkg";

    /// <summary>Shows the message; OK uses it, and any other answer leaves it for the next fetch.</summary>
    public static void ShowAlert(Msg msg)
    {
        if (!msg.HasContent)
        {
            Debugger.Assert(false, "ControlCenter.ShowMessage item and desc is null");
            return;
        }

        Debugger.Log($"ControlCenter.ShowMessage - {msg.idx}");
        var body = UrlText.Unescape(msg.desc);
        if (msg.item is { Length: > 0 } item)
        {
            if (CountOf(msg, "ControlCenter.ShowMessage") is not { } count || GiftName(item, msg) is not { } name)
                return;
            body += FormattableString.Invariant($"{(body.Length > 0 ? "\n" : "")}{name} x {count}");
        }

        NativeInterface.ShowAlert(UrlText.Unescape(msg.title), body, "OK", isPressed =>
        {
            if (isPressed)
                UseMessage(msg);
        });
    }

    /// <summary>Grants the message's gift, whole or not at all, and marks the message as used.</summary>
    public static void UseMessage(Msg? msg)
    {
        if (msg is not { HasContent: true })
        {
            Debugger.Assert(false, $"ControlCenter.UseMessage {(msg is null ? "msg" : "item or desc")} is null");
            return;
        }

        Debugger.Log($"ControlCenter::UseMessage - {msg}");
        var count = string.IsNullOrEmpty(msg.item) ? null : CountOf(msg, "ControlCenter.UseMessage");
        if (count == 0)
            return;
        if (count > 0)
            Grant(msg, count.Value);

        // One save holds the gift and the mark, so that no crash can keep one without the other.
        Preferences.SetInt(UsedKey(msg), 1);
        if (Wallet.IsValid)
            Wallet.Save();
        else
            Preferences.Save();
    }

    // Escaped, because a key that is no whole Unicode would come back from the file as another.
    private static string UsedKey(Msg msg) => UsedKeyPrefix + UrlText.Escape(msg.idx);

    private static bool IsUsed(Msg msg) => Preferences.HasKey(UsedKey(msg));

    /// <summary>Null when the amount is no 32-bit number.</summary>
    private static int? CountOf(Msg msg, string step)
    {
        try
        {
            var count = Convert.ToInt32(msg.amount, CultureInfo.InvariantCulture);
            Debugger.Assert(count > 0, $"{step} amount is Zero");
            return count;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Debugger.LogError($"{step} {failure.Message}");
            return null;
        }
    }

    /// <summary>Null when the catalogue has no such gift.</summary>
    private static string? GiftName(string item, Msg msg)
    {
        if (item == GameMoney)
            return ItemId.Coin;

        switch (msg.source)
        {
            case null or "" or InventorySource:
                return FindInventoryItem(item) is { } row ? NameOr(row.name, row.id) : null;
            case ShopSource:
                return FindShopItem(item) is { } entry ? NameOr(entry.name, entry.id) : null;
            default:
                ReportUnsupportedSource(msg);
                return "";
        }

        static string NameOr(string name, string id) => name.Length > 0 ? name : id;
    }

    private static void Grant(Msg msg, int count)
    {
        try
        {
            if (msg.source is null or "" or InventorySource)
                GainInventoryItem(msg, count);
            else if (msg.source == ShopSource)
                GainShopItem(msg, count);
            else
                ReportUnsupportedSource(msg);
        }
        catch (Exception failure)
        {
            Debugger.LogError($"ControlCenter.UseMessage {failure.Message}");
        }
    }

    private static void GainInventoryItem(Msg msg, int count)
    {
        // The alert has promised coins, and coins are the money of a catalogue that has no item of that name.
        var isCoins = msg.item == GameMoney && TillbrookContext.Instance?.GetInventoryItemByID(GameMoney) is null;
        if (FindInventoryItem(isCoins ? ItemId.Coin : msg.item) is { } item && !HandlePackageItem(item, count, msg))
            Gain([new ShopItem.Package { itemId = item.id, count = 1 }], count, msg);
    }

    private static bool HandlePackageItem(InventoryItem item, int count, Msg msg)
    {
        if (!item.id.EndsWith(PackageSuffix, StringComparison.Ordinal))
            return false;

        var entryId = item.id[..^PackageSuffix.Length];
        Debugger.Log($"shopItem: {entryId}");
        if (TillbrookContext.Instance?.GetShopItemByID(entryId) is not { } entry)
            return false;
        Gain(entry.rewards, count, msg);
        return true;
    }

    private static void GainShopItem(Msg msg, int count)
    {
        if (FindShopItem(msg.item) is { } entry)
            Gain(entry.rewards, count, msg);
    }

    private static void Gain(ShopItem.Package[] rewards, int times, Msg msg)
    {
        if (!Array.TrueForAll(rewards, reward => Fits(reward.itemId, (long)times * reward.count)))
            throw new OverflowException($"The wallet cannot hold {msg.item} x {times}.");
        foreach (var reward in rewards)
            Wallet.Gain(reward.itemId, times * reward.count, $"ControlCenter_{msg.idx}");

        // A gift can come over any screen, and screens redraw their counts only after their own moves.
        foreach (var counter in World.FindAll<MyCoin>())
            counter.DisplayCoin();
        foreach (var button in World.FindAll<Item>())
            button.RefreshCount();
    }

    private static bool Fits(string itemId, long gain)
    {
        var held = Wallet.Get(itemId) is { IsInfinite: false } item ? item.count : 0;
        return gain >= 0 && held + gain < InventoryItem.InfiniteCount;
    }

    private static InventoryItem? FindInventoryItem(string? id)
    {
        var row = TillbrookContext.Instance?.GetInventoryItemByID(id ?? "");
        Debugger.Assert(row is not null, $"ControlCenter.Showmessage inventory item not found {id}");
        return row;
    }

    private static ShopItem? FindShopItem(string? id)
    {
        var entry = TillbrookContext.Instance?.GetShopItemByID(id ?? "");
        Debugger.Assert(entry is not null, $"ControlCenter.Showmessage shop item not found {id}");
        return entry;
    }

    private static void ReportUnsupportedSource(Msg msg) =>
        Debugger.LogError($"ControlCenter.UseMessage _ UnSupported source : {msg.source}");
}
