using Corvelle;
using TesselPlatform.Store;

// The item buttons. Each is named after its item in the wallet, and costs the price on its label.
public sealed partial class PlaySceneHandler
{
    // Not what is charged: that is on the buttons.
    public const int HINT_COIN = 30;
    public const int WORD_HINT_COIN = 90;
    public const int TWINKLE_HINT_COIN = 90;

    /// <summary>The letter hint, the clue, the wand and the freeze.</summary>
    public required Item[] items;

    /// <summary>They lie under the buttons, and are seen while those are still locked.</summary>
    public required SceneObject[] itemLocks;

    public required ClueHint clueHint;
    public required SceneObject clueslot;
    public required SceneObject itemRow;

    private bool isItemTutorial;
    private bool isUsingFrozeTime;

    private static bool IsReplay => IsClassic && ClassicTavelinData.IsClearCurrentLevel();

    private static bool AreHintsFree => IsReplay || Profile.IsEnableCheat;

    private static bool IsWandUnlocked =>
        !IsClassic || Profile.IsEnableCheat || ClassicTavelinData.GetCurrentPackIdx() > 0 || HasJustBeaten(packIdx: 0);

    private static bool IsClueUnlocked =>
        IsClassic && (Profile.IsEnableCheat || ClassicTavelinData.GetCurrentPackIdx() > 4 || HasJustBeaten(packIdx: 1));

    public void SetItemTutorial(bool isActive) => isItemTutorial = isActive;

    public void DisplayItem()
    {
        Show(IsClassic, shareBtn, clueslot);

        // A league round has three buttons only, which move over to the middle.
        itemRow.At(IsClassic ? 0 : -PlaySceneLayout.WandX, 0);
        foreach (var item in items)
        {
            var name = item.Object.Name;
            item.DisplayCurrentCount(name);
            item.Object.SetActive(name switch
            {
                ItemId.FrozenTime => !IsClassic,
                ItemId.Twinkle => IsWandUnlocked,
                ItemId.Clue => IsClueUnlocked,
                _ => true,
            });
            if (name == ItemId.FrozenTime)
                DisplayFreeze(item);
        }

        clueHint.ActiveHint(ClassicTavelinData.IsCurrentFinalMatch());
        mycoin.DisplayCoin();
    }

    /// <summary>Shows only the items that were chosen as boosters, and those without count or price.</summary>
    public void DisplayUsingMultiItem()
    {
        foreach (var item in items)
        {
            item.Object.SetActive(Preferences.GetInt($"booster_using_{item.Object.Name}") == 1);
            item.DisableCount();
        }
    }

    public void OnClickHint(KitUIItem item) =>
        Use(item, AreHintsFree, AreHintsFree ? "clear tavelin not hint" : "tavelin not hint",
            () => TavelinData.IsShowHint() && controlManager.ShowHint());

    // A replay's clue is whole already, so there is nothing to charge for. The lesson ends even over a whole clue.
    public void OnClickClueHint(KitUIItem item) =>
        Use(item, isItemTutorial || IsReplay, "not clue hint",
            () => GiveIf(TavelinData.IsShowClueHint() || isItemTutorial, controlManager.ShowClueHint),
            countsAsOwned: Profile.IsEnableCheat);

    public void OnclickTwinkle(KitUIItem item) =>
        Use(item, isItemTutorial || AreHintsFree, AreHintsFree ? "clear twinkle not hint" : "not twinkle hint",
            () => GiveIf(TavelinData.IsShowTwinkleHint(), controlManager.ShowTwinkleHint));

    public void OnClickFrozeTime(KitUIItem item)
    {
        if (IsClassic)
            PlayClick();
        else
            Use(item, isFree: false, "not twinkle hint", () => GiveIf(TavelinData.IsShowTwinkleHint(), Freeze));
    }

    public void OnCloseRewardPopup(object? result) => DisplayItem();

    // The lesson that unlocks an item plays on the cleared last level of a package.
    private static bool HasJustBeaten(int packIdx) =>
        ClassicTavelinData.GetCurrentPackIdx() == packIdx && ClassicTavelinData.GetCurrentLevelIdx() == 4 && IsReplay;

    private static bool GiveIf(bool isPossible, Action give)
    {
        if (isPossible)
            give();
        return isPossible;
    }

    private void DisplayItemLock() => Show(IsClassic, itemLocks);

    private void DisplayFreeze(Item item)
    {
        item.Object.Require<BoxCollider>().Enabled = !isUsingFrozeTime;
        item.Object.Child("hover")?.SetActive(isUsingFrozeTime);
        if (isUsingFrozeTime)
            item.DisableCount();
    }

    private void Freeze()
    {
        isUsingFrozeTime = true;
        controlManager.FrozeTime();
    }

    /// <summary>Takes the payment only after <paramref name="tryGive"/> has put the help on the screen.</summary>
    private void Use(KitUIItem button, bool isFree, string refusal, Func<bool> tryGive, bool countsAsOwned = false)
    {
        PlayClick();
        if (!controlManager.TakesItems)
            return;

        var (name, price) = (button.Object.Name, button.Object.Require<Item>().GetItemCoin());
        var isOwned = countsAsOwned || Wallet.GetItemCount(name) > 0;
        if (!isFree && !isOwned && Wallet.GetItemCount(ItemId.Coin) < price)
            ShowItemStore();
        else if (!tryGive())
            EngineLog.Info(refusal);
        else if (!isFree)
            Pay(name, isOwned, price);
    }

    private void Pay(string name, bool withItem, int price)
    {
        if (withItem)
        {
            mycoin.UseItem(name, name);
            EconomyLog.SendEconomyLog(LOG_FROM.ON_PLAYING, LOG_TYPE.CONSUMPTION, name, 1);
        }
        else
        {
            mycoin.UseCoin(price, $"{name}_COIN");
            EconomyLog.SendEconomyLog(LOG_FROM.BUY_ITEM, LOG_TYPE.CONSUMPTION, ItemId.Coin, price);
        }

        DisplayItem();
    }

    private void ShowItemStore()
    {
        controlManager.PauseTime(true);
        mycoin.ShowStore(OnCloseStorePopup);
    }

    private void OnCloseStorePopup()
    {
        controlManager.PauseTime(false);
        DisplayItem();
    }
}
