using TesselModule.CVSound;
using TesselPlatform.Store;

/// <summary>A screen's coin counter with its shop button, through which the screen also spends and earns.</summary>
public sealed class MyCoin : Component
{
    /// <summary>A player with fewer coins than this is offered videos.</summary>
    public const int FewCoins = 100;

    private const int FlyingCoins = 5;
    private const float SecondsBetweenCoins = 0.1f;
    private const float SecondsUntilCounted = 1;

    public required Label coinText;
    public required SceneObject coinIcon;
    public required Transform coinlist;
    public required SceneObject shopBtn;

    private bool isCountDue;

    /// <summary>Runs when the shop, and the offer that may follow it, have closed. It stays set.</summary>
    public Action? OnCloseStore { get; set; }

    public void DisplayCoin()
    {
        isCountDue = false;
        coinText.Text = $"{Wallet.GetItemCount(ItemId.Coin):n0}";
    }

    /// <summary>Lets coins fly in from that object, and shows the new count when they have arrived.</summary>
    public void DisplayCoin(SceneObject? startObj)
    {
        if (startObj is not null && IsRunning)
            StartRoutine(CoGainCoin(startObj.Transform.Position));
        else
            DisplayCoin();
    }

    /// <summary>The caller checks the balance first: a price beyond it empties the wallet.</summary>
    public void UseCoin(int coin, string status)
    {
        Wallet.Use(ItemId.Coin, coin, status);
        Wallet.Save();
        DisplayCoin();
    }

    public void UseItem(string itemName, string status)
    {
        Wallet.Use(itemName, 1, status);
        Wallet.Save();
    }

    /// <summary>Pays a reward that is won as it shows, and waits for the disk before the coins fly.</summary>
    public void GainCoin(int coin, string status, SceneObject? targetObj, bool isGainAni)
    {
        Wallet.Gain(ItemId.Coin, coin, status);
        Wallet.Save();
        Preferences.Flush();
        DisplayCoin(isGainAni ? targetObj : null);
    }

    /// <summary>Does not save, so that the caller can store the gain with the mark that it was taken.</summary>
    public void GainItem(string item, int count, string status)
    {
        Wallet.Gain(item, count, status);
        DisplayCoin();
    }

    public void ShowStore(Action? callback = null)
    {
        OnCloseStore = callback ?? OnCloseStore;
        OnClickStore();
    }

    public void OnClickStore()
    {
        if (TavelinData.isUsingHint)
            return;
        CVSoundHelper.Play("btn_click");
        Scene.ShowPopup("StorePopup", shopBtn, OnCloseStorePopup);
    }

    public void OnCloseStorePopup(object? result)
    {
        RefreshCounts();
        if (Wallet.GetItemCount(ItemId.Coin) < FewCoins && AdManager.Instance.IsPossibleToShowVideo(""))
            Scene.ShowPopup("FreeRewardPopup", null, OnCloseRewardPopup);
        else
            OnCloseStore?.Invoke();
    }

    public void OnCloseRewardPopup(object? result)
    {
        RefreshCounts();
        OnCloseStore?.Invoke();
    }

    public void PosZ(float z) => Transform.LocalPosition = Transform.LocalPosition with { Z = z };

    protected override void OnFirstFrame() => DisplayCoin();

    // A flight ends with its screen; its coins must not hang in the air when the screen comes back.
    protected override void OnDisable()
    {
        foreach (var flying in coinlist.Object.Children.Where(child => child.IsActiveSelf).ToList())
            flying.Require<MoveCoin>().Recycle();
        if (isCountDue)
            DisplayCoin();
    }

    private void RefreshCounts()
    {
        DisplayCoin();
        Scene.SendMessage<PlaySceneHandler>("DisplayItem");
    }

    private IEnumerator CoGainCoin(Vector3 startPos)
    {
        isCountDue = true;
        for (var i = 0; i < FlyingCoins; i++)
        {
            if (CVPool.GetItem<MoveCoin>(MoveCoin.PoolName, coinlist.Object) is { } flying)
                StartRoutine(flying.MoveAndFadeOut(startPos, coinIcon.Transform.Position));
            yield return Wait.Seconds(SecondsBetweenCoins);
        }

        CVSoundHelper.Play("coin");
        yield return Wait.Seconds(SecondsUntilCounted);
        DisplayCoin();
    }
}
