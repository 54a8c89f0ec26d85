using TesselModule.CVSound;

/// <summary>Celebrates a cleared level, pays a package's rewards, and closes with the kind of clear.</summary>
public sealed class ClearPopupHandler : RewardPopupHandler
{
    public const int BONUS_COIN = 25;

    /// <summary>The name of <see cref="OwedKind.PackageClear"/>, under which a package's rewards are owed.</summary>
    public const string RewardKind = "PACKCLEAR";

    private const string NextCaption = "<size=10>Next</size>";

    private static readonly Vector3 NextAlone = new(0, -4, -0.001f);
    private static readonly Vector3 NextAboveBonus = new(0, -3.519997f, -0.001f);

    public required MyCoin mycoin;
    public required Sprite ribbon;
    public required SceneObject trophy;
    public required SceneObject trophygold;
    public required SceneObject nextBtn;
    public required SceneObject nextBtnBg;
    public required Label nextBtnText;
    public required Label rewardText;
    public required SceneObject trophyImage;
    public required RewardItemUI rewarditemUI;
    public required SceneObject rewardBtn;
    public required SceneObject rewardBtnBG;
    public required SceneObject rewardIcon;
    public required ParticleEffect confetti;

    private CLEAR type;
    private bool isAlreadyClear;
    private bool isAvailableReward;

    private bool PaysRewards => type != CLEAR.LEVEL && !isAlreadyClear;

    public override void OnEnterPopup(object param)
    {
        mycoin.DisplayCoin();
        type = ClassicTavelinData.GetNextProcess();
        isAlreadyClear = ClassicTavelinData.IsAlreadyClearCurrentLevel();
        isAvailableReward = PaysRewards && IsVideoReady;

        trophyImage.SetActive(isAlreadyClear);
        trophy.SetActive(!isAlreadyClear && !PaysRewards);
        trophygold.SetActive(PaysRewards);
        ribbon.ImageName =
            isAlreadyClear ? "obj_levelclear_already" : PaysRewards ? "obj_packageclear" : "obj_levelclear";
        ribbon.Object.Scaled(0);

        rewarditemUI.DisableRewardItem();
        if (PaysRewards)
            rewarditemUI.InitRewardItem();

        nextBtnText.Text = PaysRewards ? "Continue" : NextCaption;
        nextBtn.Transform.LocalPosition = isAvailableReward ? NextAboveBonus : NextAlone;
        nextBtn.SetActive(false);
        rewardBtn.SetActive(false);
        StartRoutine(CoStartClearAnimation());
    }

    public IEnumerator CoStartClearAnimation()
    {
        CVSoundHelper.Play("clear_bgm");
        yield return Wait.Seconds(0.8f);

        CVSoundHelper.Play("clear_text");
        ribbon.Transform.PopIn(0.3f);
        if (!isAlreadyClear)
            confetti.Play();
        yield return Wait.Seconds(0.3f);

        if (PaysRewards)
        {
            rewarditemUI.ShowRewardItem();
            yield return Wait.Seconds(1);
        }

        nextBtn.Appear(nextBtnBg);
        if (isAvailableReward)
        {
            yield return Wait.Seconds(0.5f);
            rewardBtn.Appear(rewardBtnBG);
        }

        yield return WhenInFront(() => ShowUnlockItemPopup());
    }

    /// <summary>Reveals the hint that this package unlocks, once. False when there is nothing to reveal.</summary>
    public bool ShowUnlockItemPopup()
    {
        if (PackageRewards.UnlockOf(ClassicTavelinData.GetCurrentPackIdx()) is not { } item || type == CLEAR.LEVEL)
            return false;

        var shownKey = PackageRewards.RevealedKey(item);
        if (Preferences.GetInt(shownKey) != 0)
            return false;

        Preferences.SetInt(shownKey, 1);
        return Scene.ShowPopup("NewItemPopup", new[] { item, "0" }, OnCloseNewItemPopup);
    }

    public void OnCloseNewItemPopup(object? result) => Scene.SendMessage<PlaySceneHandler>("DisplayItem");

    public void OnClickNext()
    {
        // The button shows a moment before the reveal is due, and a quick press must not skip that for good.
        if (!TakePress() || ShowUnlockItemPopup())
            return;

        // The rewards and the mark that they were taken go to the disk in one write, so that no crash can keep the
        // one without the other: rewards paid again, at the next start or when the level is played once more.
        if (PaysRewards)
        {
            PackageRewards.Take();
            mycoin.DisplayCoin();
        }

        ClassicTavelinData.SaveCurrentAleardyLevelData();
        if (PaysRewards)
            Preferences.Flush();
        else
            Preferences.Save();

        Close(type);
    }

    public void OnClickVideoAd()
    {
        if (!TakePress() || !RequireNetwork())
            return;

        rewardBtn.SetActive(false);
        WatchVideo(
            onWatched: () => mycoin.GainCoin(BONUS_COIN, "PACK_CLEAR", rewardIcon, isGainAni: true),
            onMissed: () => rewardBtn.SetActive(IsVideoReady));
    }
}
