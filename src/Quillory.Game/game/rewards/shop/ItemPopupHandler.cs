using System.Globalization;
using Corvelle.Diagnostics;
using TesselPlatform.Store;

/// <summary>Sells packs of the <see cref="ITEM"/> it is given, and closes with whether one was bought.</summary>
public sealed class ItemPopupHandler : RewardPopupHandler
{
    /// <summary>The names of the pack buttons.</summary>
    public static readonly string[] PackNames = ["item1", "item2", "item3"];

    private static readonly int[] itemCounts = [1, 5, 10];

    public required Label[] prices;
    public required Label[] itemTexts;
    public required Sprite[] itemImage;
    public required MyCoin mycoin;
    public required Label description;

    private string itemName = ItemId.Letter;

    /// <summary>The coins for a pack; any size but 1 and 5 counts as the largest.</summary>
    /// <param name="id">A name of <see cref="ITEM"/>; anything else costs 0.</param>
    public static int GetPrice(string id, int count) => (Ware.Named(id)?.Price ?? 0) * (count is 1 or 5 ? count : 10);

    public override void OnEnterPopup(object param)
    {
        mycoin.DisplayCoin();
        var id = param is ITEM item && Enum.IsDefined(item) ? item.ToString() : nameof(ITEM.LETTER);
        var ware = Ware.Named(id)!;
        (itemName, description.Text) = (ware.Id, ware.Description);
        foreach (var (pack, count) in itemCounts.Index())
        {
            itemImage[pack].ImageName = ware.Icon;
            prices[pack].Text = $"{GetPrice(id, count)}";
            itemTexts[pack].Text = $"{count}";
        }
    }

    public void OnClickItem(KitUIItem? button)
    {
        Debugger.Assert(button is not null, "StorePopupHandler.OnClickShowItem button is null");
        if (button is null || !TakePress())
            return;

        Scene.Lock("loading");
        var (price, count) = Array.IndexOf(PackNames, button.Object.Name) is >= 0 and var pack
            ? (int.Parse(prices[pack].Text, CultureInfo.InvariantCulture), itemCounts[pack])
            : (0, 0);
        EngineLog.Info($"{price} {count} {itemName}");
        if (Wallet.GetItemCount(ItemId.Coin) < price)
            Scene.ShowPopup("StorePopup", null, OnCloseStorePopup);
        else
            Buy(count, price);
        Scene.Unlock();
    }

    public void OnCloseStorePopup(object? result) => mycoin.DisplayCoin();

    public void OnClickClose()
    {
        if (TakePress())
            Close(false);
    }

    public void OnEscape() => OnClickClose();

    private void Buy(int count, int price)
    {
        // Paying saves the wallet, so the pack goes in first and both reach the disk in one write.
        var source = "BUY_ITEM_" + itemName;
        Wallet.Gain(itemName, count, source);
        mycoin.UseCoin(price, source);
        EconomyLog.SendEconomyLog(LOG_FROM.BUY_ITEM, LOG_TYPE.CONSUMPTION, ItemId.Coin, price);
        Close(true);
    }
}
