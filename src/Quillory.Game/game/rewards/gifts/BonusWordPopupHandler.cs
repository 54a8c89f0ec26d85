using TesselPlatform.Store;

/// <summary>Lists this puzzle's bonus words, and pays coins for every ten that were found on any level.</summary>
public sealed class BonusWordPopupHandler : RewardPopupHandler
{
    public const int BONUS_COIN = 10;

    private const int WordsPerClaim = ClassicTavelinData.BonusWordsPerReward;
    private const float Beat = 0.5f;

    public required MyCoin mycoin;
    public required SceneObject progress;
    public required SceneObject coinIcon;
    public required Label bonusText;
    public required Label buttonText;
    public required SceneObject button;
    public required Label bonuswordlist;
    public required KitUIScrollableArea scrollArea;
    public required SceneObject noWordsNote;

    /// <summary>The share of the bar's picture that is drawn when the bar is full.</summary>
    public float imageProgressBarRate = 0.82f;

    private bool isClaim;

    public override void OnEnterPopup(object param)
    {
        SetBonusWordStatus();
        ShowFindBonusWord();
        mycoin.DisplayCoin();
    }

    public void SetBonusWordStatus()
    {
        // Claims outnumber the words when a level's record was lost.
        var claimed = WordsPerClaim * ClassicTavelinData.GetGainBonusCount();
        var unclaimed = Math.Max(0, ClassicTavelinData.GetAllBonusWords() - claimed);

        isClaim = unclaimed >= WordsPerClaim;
        buttonText.Text = isClaim ? "Claim" : "Close";
        button.SetActive(true);
        bonusText.Text = $"{unclaimed}/{WordsPerClaim}";
        progress.Require<Renderer>().Material.SetFloat(
            Material.ProgressProperty, Maths.Clamp01((float)unclaimed / WordsPerClaim) * imageProgressBarRate);
    }

    public void ShowFindBonusWord()
    {
        bonuswordlist.Text = string.Join(", ", TavelinData.GetFindBonusWord());
        noWordsNote.SetActive(bonuswordlist.Text == "");
        scrollArea.ContentLength = Units.FromPixels(bonuswordlist.TextSize.Y);
        scrollArea.Value = 0;
    }

    public void OnClickClaim()
    {
        if (Scene.IsLocked || !TakePress())
            return;

        if (isClaim)
        {
            button.SetActive(false);
            Scene.Lock();
            StartRoutine(CoGainBonus());
        }
        else
        {
            Close();
        }
    }

    public IEnumerator CoGainBonus()
    {
        // The coins and the count of claims go to the disk in one write, so that no crash can pay a claim twice.
        Wallet.Gain(ItemId.Coin, BONUS_COIN, "BONUS_WORD");
        ClassicTavelinData.SetGainBonusCount();
        Wallet.Save();
        Preferences.Flush();
        mycoin.DisplayCoin(coinIcon);
        EconomyLog.SendEconomyLog(LOG_FROM.BONUS_WORD, LOG_TYPE.SUPPLY, ItemId.Coin, BONUS_COIN);
        yield return Wait.Seconds(Beat);

        SetBonusWordStatus();
        yield return Wait.Seconds(Beat);

        Scene.Unlock();
    }

    public void OnClickClose()
    {
        if (!Scene.IsLocked && TakePress())
            Close();
    }

    public void OnEscape() => OnClickClose();
}
