using TesselModule.CVSound;
using TesselPlatform.Store;

// What the card's buttons do: the fee, the round, the decline and the gift.
public sealed partial class MultiMatchUI
{
    public const int ENTARANCE_FEE = 20;
    public const string FeeSource = "MULTI_ENTRANCE_FEE";

    private const int WinCoins = 50;
    private const float WinCoinsSeconds = 1.5f;

    // The close button opened the gift, so the card goes when the gift is closed.
    private bool isClickClose;
    private bool isGetReward;

    public void OnClickAccept()
    {
        CVSoundHelper.Play("btn_click");
        if (!isUIClose)
            return;

        if (!isClose)
        {
            EnterRound();
            return;
        }

        ShowInterstitial();
        if (IsWon && !isGetReward)
            OpenGift(_ => multi.DisplayNewGame());
        else
            multi.DisplayNewGame();
    }

    public void OnClickDecline()
    {
        CVSoundHelper.Play("btn_click");
        if (!isUIClose)
            return;

        if (isClose)
        {
            ShowInterstitial();
            LeaveResult();
            return;
        }

        if (!isCancel && !MultiData.IsTodayMatch())
            MultiTavelinData.SetCancelUser(yourid);
        multi.DisableMultiMatch(isCancel);
    }

    public void OnClickRewardItem()
    {
        CVSoundHelper.Play("btn_click");
        OpenGift(OnCloseFreeItemPopup);
    }

    /// <summary>Closes a result card, after handing out the gift of a win if that has not been taken.</summary>
    public void LeaveResult()
    {
        if (!IsWon || isGetReward)
        {
            multi.DisableMultiMatchAndGetNewList();
            return;
        }

        closeBtn.SetActive(false);
        isClickClose = true;
        OpenGift(OnCloseFreeItemPopup);
    }

    public void ShowInterstitial() => AdManager.Instance.ShowInterstitial("MultiClear", isEnter: true, onClose: null);

    public IEnumerator CoGetCoinAndDisable()
    {
        mycoin.GainCoin(WinCoins, "MULTI_WIN", rewardIcon, isGainAni: true);
        EconomyLog.SendEconomyLog(LOG_FROM.WIN_AT_MULTI, LOG_TYPE.SUPPLY, ItemId.Coin, WinCoins);
        yield return Wait.Seconds(WinCoinsSeconds);
        multi.DisableMultiMatchAndGetNewList();
    }

    private void EnterRound()
    {
        var isFree = MultiData.IsTodayMatch() || MultiTavelinData.IsMultiFreePlay();
        if (!isFree && Wallet.GetItemCount(ItemId.Coin) < ENTARANCE_FEE)
        {
            mycoin.OnClickStore();
            return;
        }

        EngineLog.Info($"onclickaccept {(isStart ? 1 : 3) + (isFree ? 0 : 1)}");

        // The round is saved in the write that takes its fee, so that a crash in it costs that fee once at most.
        MultiTavelinData.BeginRound(MultiData.MakeRoundUnderWay(isStart, isFree ? 0 : ENTARANCE_FEE));
        MultiTavelinData.SetMatchStart(isStart);
        MultiTavelinData.SetMultiMode(true);
        if (isFree)
        {
            MultiData.SetTodayMatchFinish();
            Preferences.Save();
        }
        else
        {
            PayFee();
        }

        CloseMatchingUI(isAni: false);
        Scene.ChangeTo("PlayScene");
    }

    private void PayFee()
    {
        mycoin.UseCoin(ENTARANCE_FEE, FeeSource);
        EconomyLog.SendEconomyLog(LOG_FROM.MULTI_ENTRANCE_FEE, LOG_TYPE.CONSUMPTION, ItemId.Coin, ENTARANCE_FEE);
    }

    private void OpenGift(Action<object?> onClose)
    {
        isGetReward = true;
        closeBtnText.Text = "close";
        multigiftbox.DisableClick();
        Scene.ShowPopup("FreeItemPopup", wonBox, result =>
        {
            mycoin.DisplayCoin();
            onClose(result);
        });
    }

    private void OnCloseFreeItemPopup(object? result)
    {
        if (isClickClose)
            multi.DisableMultiMatchAndGetNewList();
    }
}
