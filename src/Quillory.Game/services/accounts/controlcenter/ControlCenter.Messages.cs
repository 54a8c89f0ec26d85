using System.Globalization;
using System.Text.Json;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Store;

namespace Corvelle;

public static partial class ControlCenter
{
    /// <summary>The name of <see cref="OwedKind.MessageGift"/>, under which a message's gift is owed.</summary>
    public const string GiftKind = "ControlCenter";

    // The sender chooses the idx, so the marks have a corner of the preferences to themselves.
    private const string UsedKeyPrefix = "ControlCenter.used.";

    // The ids of the pushes whose gifts were owed, newest last: a push comes again until it is acknowledged. Of those
    // that the service has let go, the newest hundred are kept, in case one comes back all the same.
    private const string OwedPushesKey = "ControlCenter.owedPushes";
    private const int OwedPushesKept = 100;

    // The ids of the owed pushes that the service still holds, as it holds one whose file cannot go: each comes again
    // at every start, so each is kept, however many there are, until an acknowledgement lets it go.
    private const string HeldPushesKey = "ControlCenter.heldPushes";

    private const string InventorySource = "inventory";
    private const string ShopSource = "shop";
    private const string GameMoney = "gamemoney";
    private const string PackageSuffix = "_pkg";

    /// <summary>Shows the message; OK uses it, and any other answer leaves it for the next fetch.</summary>
    public static void ShowAlert(Msg msg) => ShowAlert(msg, messageId: null);

    /// <param name="messageId">
    /// A push whose gift is not owed: acknowledged once it is used, or refused here, so that the service delivers it
    /// again after any other answer.
    /// </param>
    private static void ShowAlert(Msg msg, string? messageId)
    {
        if (!msg.HasContent)
        {
            Debugger.Assert(false, "ControlCenter.ShowMessage item and desc is null");
            Acknowledge(messageId);
            return;
        }

        Debugger.Log($"ControlCenter.ShowMessage - {msg.idx}");
        var body = UrlText.Unescape(msg.desc);
        var unowed = messageId;
        if (msg.item is { Length: > 0 } item)
        {
            // A gift of less than none is no gift, and would read as a debt.
            if (CountOf(msg, "ControlCenter.ShowMessage") is not { } count || count < 0
                || GiftName(item, msg) is not { } name)
            {
                Acknowledge(messageId);
                return;
            }

            body += FormattableString.Invariant($"{(body.Length > 0 ? "\n" : "")}{name} x {count}");
            if (OweGift(msg, messageId: messageId))
                unowed = null;
        }

        NativeInterface.ShowAlert(UrlText.Unescape(msg.title), body, "OK", isPressed =>
        {
            if (!isPressed)
                return;
            UseMessage(msg);
            Acknowledge(unowed);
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

        // One save holds the gift and the mark, so that no crash can keep one without the other: taking the gift put
        // the wallet's counts into the preferences, or left it owed when the wallet is not loaded.
        Preferences.SetInt(UsedKey(msg), 1);
        if (Wallet.IsValid)
            Wallet.Save();
        else
            Preferences.Save();
    }

    /// <summary>The mark of <see cref="OwedKind.MessageGift"/>: the message is used. Given the escaped idx.</summary>
    internal static void MarkGiftTaken(string subject) => Preferences.SetInt(UsedKeyOf(subject), 1);

    private static string UsedKey(Msg msg) => UsedKeyOf(SubjectOf(msg));

    private static string UsedKeyOf(string subject) => UsedKeyPrefix + subject;

    // Escaped, because an idx that is no whole Unicode would come back from the file as another.
    private static string SubjectOf(Msg msg) => UrlText.Escape(msg.idx ?? "");

    /// <summary>
    /// The one place that owes a message's gift. A gift is owed from the moment that its alert is due, whether the
    /// game shows it or hands it to a subscriber, until it is used, and a start that pays it marks its message used.
    /// A fetched message comes with every fetch until it is used, and is owed once, and never once it is used; a
    /// pushed one comes until it is acknowledged, and is owed at its first arrival even when another under the same
    /// idx is owed, as pushes without an idx all are. What the alert would refuse is not owed. True when the gift is
    /// owed.
    /// </summary>
    /// <param name="messageId">
    /// A push's id, kept in the save that owes its gift, so that the push is not owed again when it comes again; the
    /// push is acknowledged once that save is on the disk.
    /// </param>
    private static bool OweGift(Msg msg, bool isArrival = false, string? messageId = null)
    {
        if (string.IsNullOrEmpty(msg.item) || !IsSupported(msg)
            || !int.TryParse(msg.amount, CultureInfo.InvariantCulture, out var count) || count <= 0
            || (!isArrival && (IsUsed(msg) || OwedRewards.Find(OwedKind.MessageGift, SubjectOf(msg)) is not null)))
            return false;

        try
        {
            if (GiftOf(msg, count, isReported: false) is not { } gift)
                return false;

            OwedRewards.Owe(gift);
            if (messageId is not null)
                KeepOwedId(messageId);

            // Unless the disk has it, the push comes again at the next start, and is owed then or known by its id.
            if (Preferences.Flush() && messageId is not null)
                AcknowledgeOwed(messageId);
            return true;
        }
        catch (OverflowException)
        {
            // Reported when the player presses OK, which marks the message used without a grant.
            return false;
        }
    }

    private static void Acknowledge(string? messageId)
    {
        if (messageId is not null)
            Backend.Messaging.Acknowledge(messageId);
    }

    private static bool WasOwed(string messageId) =>
        OwedPushIds(OwedPushesKey).Contains(messageId) || OwedPushIds(HeldPushesKey).Contains(messageId);

    /// <summary>
    /// Acknowledges a push whose gift is owed on the disk, and keeps its id among the held while the service still
    /// holds the push, or else among the newest let go.
    /// </summary>
    private static void AcknowledgeOwed(string messageId)
    {
        var isLetGo = Backend.Messaging.Acknowledge(messageId);
        var held = OwedPushIds(HeldPushesKey);
        if (isLetGo)
        {
            if (held.Remove(messageId))
                KeepIds(HeldPushesKey, held);
            KeepOwedId(messageId);
        }
        else if (!held.Contains(messageId))
        {
            // Added before it leaves the others, so that no save can hold it in neither.
            KeepIds(HeldPushesKey, [.. held, messageId]);
            var owed = OwedPushIds(OwedPushesKey);
            if (owed.Remove(messageId))
                KeepIds(OwedPushesKey, owed);
        }
    }

    /// <summary>Adds the id to the owed pushes, or moves it to the newest: the oldest beyond the limit go.</summary>
    private static void KeepOwedId(string messageId)
    {
        var ids = OwedPushIds(OwedPushesKey);
        ids.Remove(messageId);
        ids.Add(messageId);
        KeepIds(OwedPushesKey, [.. ids.TakeLast(OwedPushesKept)]);
    }

    private static void KeepIds(string key, List<string> ids)
    {
        if (ids.Count == 0)
            Preferences.DeleteKey(key);
        else
            Preferences.SetString(key, JsonSerializer.Serialize(ids));
    }

    private static List<string> OwedPushIds(string key)
    {
        var text = Preferences.GetString(key);
        try
        {
            return text.Length == 0 ? [] : JsonSerializer.Deserialize<List<string>>(text) ?? [];
        }
        catch (JsonException)
        {
            // The pushes still waiting for their acknowledgement, if any, may be owed once more.
            EngineLog.Warning($"Error loading {key}: {text}");
            return [];
        }
    }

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

    /// <summary>
    /// Pays the gift that is owed for the message, which its alert owed, and nothing else: without one it says why,
    /// such as a gift that the wallet could not hold.
    /// </summary>
    private static void Grant(Msg msg, int count)
    {
        try
        {
            var subject = SubjectOf(msg);
            if (OwedRewards.Take(OwedKind.MessageGift, subject) is not null)
                ShowCounts();
            else if (OwedRewards.Find(OwedKind.MessageGift, subject) is null)
                ReportUnowed(msg, count);
        }
        catch (Exception failure)
        {
            Debugger.LogError($"ControlCenter.UseMessage {failure.Message}");
        }
    }

    /// <summary>Throws for a gift that the wallet could not hold.</summary>
    private static void ReportUnowed(Msg msg, int count)
    {
        if (!IsSupported(msg))
            ReportUnsupportedSource(msg);
        else if (GiftOf(msg, count, isReported: true) is not null)
            EngineLog.Warning($"ControlCenter.UseMessage - no gift is owed for {msg.idx}, so none is paid.");
    }

    private static bool IsSupported(Msg msg) => msg.source is null or "" or InventorySource or ShopSource;

    /// <summary>Null when the catalogue has no such gift; throws when the wallet could not hold it.</summary>
    private static OwedReward? GiftOf(Msg msg, int count, bool isReported)
    {
        if (msg.source == ShopSource)
            return FindShopItem(msg.item, isReported) is { } entry ? GiftOf(entry.rewards, count, msg) : null;

        // The alert has promised coins, and coins are the money of a catalogue that has no item of that name.
        var isCoins = msg.item == GameMoney && TillbrookContext.Instance?.GetInventoryItemByID(GameMoney) is null;
        if (FindInventoryItem(isCoins ? ItemId.Coin : msg.item, isReported) is not { } item)
            return null;
        ShopItem.Package[] single = [new() { itemId = item.id, count = 1 }];
        return GiftOf(PackageOf(item)?.rewards ?? single, count, msg);
    }

    /// <summary>The shop entry that an item named "..._pkg" stands for, if the shop has it.</summary>
    private static ShopItem? PackageOf(InventoryItem item)
    {
        if (!item.id.EndsWith(PackageSuffix, StringComparison.Ordinal))
            return null;

        var entryId = item.id[..^PackageSuffix.Length];
        Debugger.Log($"shopItem: {entryId}");
        return TillbrookContext.Instance?.GetShopItemByID(entryId);
    }

    private static OwedReward GiftOf(ShopItem.Package[] rewards, int times, Msg msg)
    {
        if (!Array.TrueForAll(rewards, reward => Fits(reward.itemId, (long)times * reward.count)))
            throw new OverflowException($"The wallet cannot hold {msg.item} x {times}.");
        var source = $"ControlCenter_{msg.idx}";
        return new(OwedKind.MessageGift, SubjectOf(msg), [
            .. rewards.Select(reward => new OwedItem(reward.itemId, times * reward.count, source)),
        ]);
    }

    // A gift can come over any screen, and screens redraw their counts only after their own moves.
    private static void ShowCounts()
    {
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

    private static InventoryItem? FindInventoryItem(string? id, bool isReported = true)
    {
        var row = TillbrookContext.Instance?.GetInventoryItemByID(id ?? "");
        Debugger.Assert(row is not null || !isReported, $"ControlCenter.Showmessage inventory item not found {id}");
        return row;
    }

    private static ShopItem? FindShopItem(string? id, bool isReported = true)
    {
        var entry = TillbrookContext.Instance?.GetShopItemByID(id ?? "");
        Debugger.Assert(entry is not null || !isReported, $"ControlCenter.Showmessage shop item not found {id}");
        return entry;
    }

    private static void ReportUnsupportedSource(Msg msg) =>
        Debugger.LogError($"ControlCenter.UseMessage _ UnSupported source : {msg.source}");
}
