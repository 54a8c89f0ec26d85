/*
 * Runs the booster choice before a puzzle. Entry selects every booster the player owns; a click
 * then toggles an owned one or tries to buy a missing one, and Play takes the selected ones from
 * the wallet and marks them for use. Both the selection and the marks live in the preferences,
 * under one key each per booster, and the display is redrawn from there and from the wallet. A
 * player short of coins may also be offered a video, whose gift is paid by the popup that shows
 * it.
 */
using TesselPlatform.Store;

/// <summary>
/// Lets the player choose, buy or earn boosters before a puzzle, and closes with whether to start it. The choice is
/// handed over in the preferences.
/// </summary>
public sealed class BoosterPopupHandler : RewardPopupHandler
{
    public required MyCoin mycoin;

    /// <summary>In the order of <see cref="GetItemIdx"/>, each on an object that is named by its wallet id.</summary>
    public required Item[] items;
    /// <summary>
    /// These arrays run parallel to items: the same index means the same booster in all of them.
    /// </summary>
    public required SceneObject[] selectedIcons;
    public required SceneObject[] itemCounts;
    public required Sprite[] itemImage;
    public required SceneObject freeBoosterBtn;
    public required SceneObject playBtn;
    public required Label playBtnText;
    public required SceneObject itemObj;

    private static bool DeservesVideo => IsVideoReady && Wallet.GetItemCount(ItemId.Coin) < MyCoin.FewCoins;

    /// <summary>
    /// The object names double as wallet ids and as parts of the preference keys, so renaming an
    /// object cuts its booster off from both.
    /// </summary>
    private IEnumerable<string> Ids => items.Select(item => item.Object.Name);

    /// <summary>
    /// Holds the choice made in this popup. FreeItemPopupHandler also sets it, so that a free
    /// booster comes back already selected.
    /// </summary>
    public static string SelectedKey(string id) => "booster_selected_" + id;

    public static string UsingKey(string id) => "booster_using_" + id;

    /// <summary>
    /// Must match the order in which the layout fills items. Any other name falls to 0, the place
    /// of the twinkle, so a further booster needs a case here.
    /// </summary>
    public static int GetItemIdx(string name) => name switch { ItemId.Letter => 1, ItemId.FrozenTime => 2, _ => 0 };

    public override void OnEnterPopup(object param)
    {
        // Clearing the marks keeps a booster used in an earlier puzzle from counting again when
        // the player leaves without pressing Play.
        foreach (var id in Ids)
        {
            Select(id, IsOwned(id));
            Preferences.SetInt(UsingKey(id), 0);
        }

        Preferences.Save();
        Redisplay();
        DisplayFreeBooster();
    }

    public void DisplayItem()
    {
        foreach (var item in items)
            item.DisplayCurrentCount(item.Object.Name);
        mycoin.DisplayCoin();
    }

    public void DisplayItemSelectedStatus()
    {
        foreach (var (index, id) in Ids.Index())
        {
            var isSelected = IsSelected(id);
            selectedIcons[index].SetActive(isSelected);
            itemImage[index].ImageName = isSelected ? $"icon_booster_{id}_selected" : RewardLayouts.IconOf(id);
            // The tick sits on the same corner as the count, so a selected booster hides its
            // count.
            if (isSelected)
                itemCounts[index].SetActive(false);
            else
                items[index].DisplayCurrentCount(id);
        }

        playBtnText.Text = Ids.Any(IsSelected) ? "Play" : "<size=6.5>Play without\n boosters</size>";
    }

    /// <summary>
    /// Runs on entry only. Redisplay leaves the offer alone, so once pressed it stays hidden until
    /// the popup is opened again.
    /// </summary>
    public void DisplayFreeBooster()
    {
        var isOffered = DeservesVideo && !Ids.Any(IsOwned);
        freeBoosterBtn.SetActive(isOffered);
        // The play button moves up to leave room for the video button below it, and the boosters
        // move up with it.
        playBtn.At(0, isOffered ? -2.06f : -3.130007f);
        itemObj.At(0, isOffered ? 0.15f : -0.51f);
    }

    public void DisplayItemPopup(string name) => mycoin.ShowStore(null);

    public void OnClickItem(KitUIItem button)
    {
        if (!TakePress())
            return;

        var id = button.Object.Name;
        if (IsOwned(id))
            Select(id, !IsSelected(id));
        else
            TryToBuy(id);
        // TryToBuy selects the booster after the payment has been saved, so this write is what
        // puts that selection, or a toggle, on the disk.
        Preferences.Flush();
        DisplayItemSelectedStatus();
    }

    public void OnClickPlay()
    {
        if (!TakePress())
            return;
        // Must come before Close, so that the wallet and the marks are settled when the caller
        // learns that the puzzle is to start.
        UsintItem();
        Close(true);
    }

    /// <summary>Takes the selected boosters out of the wallet and marks them for the puzzle.</summary>
    public void UsintItem()
    {
        foreach (var id in Ids.Where(IsSelected))
        {
            Preferences.SetInt(UsingKey(id), 1);
            if (!IsOwned(id))
                continue;
            mycoin.UseItem(id, id);
            EconomyLog.SendEconomyLog(LOG_FROM.BOOSTER_POPUP, LOG_TYPE.CONSUMPTION, id, 1);
        }

        Preferences.Save();
    }

    public void OnClickReward()
    {
        if (!TakePress())
            return;

        freeBoosterBtn.SetActive(false);
        if (RequireNetwork())
        {
            // The gift is drawn and owed inside the callback, and WatchVideo flushes the
            // preferences right after it, before a frame can show the gift.
            WatchVideo(() => Scene.ShowPopup(
                "FreeItemPopup", FreeItemPopupHandler.OweDrawnGift(FreeItemPopupHandler.FreeBooster),
                OnCloseFreeItemPopup));
        }
    }

    /// <summary>
    /// The gift popup pays and selects the booster before it closes, so redrawing is enough here.
    /// </summary>
    public void OnCloseFreeItemPopup(object? result) => Redisplay();

    public void OnCloseRewardPopup(object? result) => Redisplay();

    public void OnCloseItemPopup(object? result)
    {
        Redisplay();
        // Only a result of exactly false leads to the offer; null or true does not.
        if (result is false && DeservesVideo)
            Scene.ShowPopup("FreeRewardPopup", null, OnCloseRewardPopup);
    }

    public void OnClickClose()
    {
        if (TakePress())
            Close(false);
    }

    public void OnEscape() => OnClickClose();

    private static bool IsOwned(string id) => Wallet.GetItemCount(id) > 0;

    private static bool IsSelected(string id) => Preferences.GetInt(SelectedKey(id)) == 1;

    private static void Select(string id, bool isSelected) => Preferences.SetInt(SelectedKey(id), isSelected ? 1 : 0);

    private void Redisplay()
    {
        DisplayItem();
        DisplayItemSelectedStatus();
    }

    private void TryToBuy(string id)
    {
        var booster = items[GetItemIdx(id)];
        var price = booster.GetItemCoin();
        // Having exactly the price is enough. With fewer coins the store opens, and neither wallet
        // nor selection changes.
        if (Wallet.GetItemCount(ItemId.Coin) < price)
        {
            DisplayItemPopup(id);
            return;
        }

        // Paying saves the wallet, so the booster goes in first and both reach the disk in one write.
        mycoin.GainItem(id, 1, "BOOSTER_BUY_COIN");
        mycoin.UseCoin(price, id + "_MULTI");
        EconomyLog.SendEconomyLog(LOG_FROM.BOOSTER_POPUP, LOG_TYPE.CONSUMPTION, ItemId.Coin, price);
        Select(id, true);
        booster.DisableCount();
    }
}
