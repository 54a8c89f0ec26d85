using Corvelle.Promotion;
using TesselModule.Core;
using TesselPlatform.Store;

/// <summary>Offers more time in a league round for coins or a video. It closes with true to play on.</summary>
public sealed class MultiTimeUpPopupHandler : LeaguePopupBase
{
    public const string PopupName = "MultiTimeUpPopup";

    private const int useCoin = 20;
    private const float PartsZ = -0.1f;

    public required Label coinText;
    public required MyCoin mycoin;
    public required SceneObject coinBtn;
    public required SceneObject rewardBtn;
    public required SceneObject endBtn;
    public required SceneObject description;

    public override void OnEnterPopup(object param)
    {
        mycoin.DisplayCoin();
        coinText.Text = $"Play on {useCoin}";

        var hasVideo = AdManager.Instance.IsPossibleToShowVideo("");
        rewardBtn.SetActive(hasVideo);
        description.At(0, hasVideo ? 2.12f : 1.65f, PartsZ);
        coinBtn.At(0, hasVideo ? 0 : -0.82f, PartsZ);
        endBtn.At(0, hasVideo ? -3.25f : -2.62f, PartsZ);
    }

    public void OnClickVideoAd()
    {
        if (!App.IsNetworkReachable)
        {
            Scene.ShowPopup(AlertPopupHandler.PopupName, ALERT.NETWORK_FAIL);
            return;
        }

        AdManager.Instance.ShowVideo(AdManager.RewardZone, result =>
        {
            if (result == Video.Result.COMPLETE_SHOW)
                Close(true);
        });
    }

    public void OnClickUseCoin()
    {
        if (Wallet.GetItemCount(ItemId.Coin) < useCoin)
        {
            Scene.ShowPopup("StorePopup", onClose: _ => mycoin.DisplayCoin());
            return;
        }

        mycoin.UseCoin(useCoin, "MULTI_TIMEUP");
        EconomyLog.SendEconomyLog(LOG_FROM.MULTI_TIMEUP_POPUP, LOG_TYPE.CONSUMPTION, ItemId.Coin, useCoin);
        Close(true);
    }

    public void OnClickClose() => ClickAndClose(false);

    public void OnEscape()
    {
        // The lock around a video holds back touches only, and the round must not end under a video that buys time.
        if (!ScreenLock.IsLock)
            OnClickClose();
    }
}
