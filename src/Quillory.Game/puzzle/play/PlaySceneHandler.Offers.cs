// The two buttons that call for attention: the bonus words and the special item.
public sealed partial class PlaySceneHandler
{
    /// <summary>
    /// Each pulse has its own id, so stopping one button's loop leaves the other's running.
    /// </summary>
    private const string BonusPulseId = "bonusBtnloopScale";
    private const string SpecialItemPulseId = "specialItemScale";

    public required SceneObject bonusBtn;
    public required Sprite bonusIcon;
    public required SceneObject specialItem;

    private static bool IsVideoReady => AdManager.Instance.IsPossibleToShowVideo("");

    /// <summary>
    /// Reads the state afresh on each call, which is why closing the popup calls it again. A reward
    /// counts only while the button is shown, so a hidden button never starts to pulse.
    /// </summary>
    public void ShowBonusButton()
    {
        var isShown = IsClassic && ClassicTavelinData.IsAvailableBonusWord();
        var hasReward = isShown && ClassicTavelinData.IsGetBonusWord();
        bonusBtn.SetActive(isShown);
        bonusIcon.ImageName = hasReward ? "icon_bonusword_full" : "icon_bonusword";
        if (hasReward)
            AnimationLoopScale(bonusBtn, BonusPulseId);
        else
            StopPulse(bonusBtn, BonusPulseId);
    }

    public void OnClickBonus()
    {
        PlayClick();
        Scene.ShowPopup("BonusWordPopup", onClose: OnCloseBonusWordPopup);
        controlManager.DisableTutorial();
    }

    public void OnCloseBonusWordPopup(object? result)
    {
        ShowBonusButton();
        mycoin.DisplayCoin();
    }

    public void DisplaySpecialItem(bool isShow)
    {
        const float Depth = -0.1f;

        EngineLog.Info(nameof(DisplaySpecialItem));
        StopPulse(specialItem, SpecialItemPulseId);
        specialItem.SetActive(isShow && IsVideoReady);
        // Asks the button and not the parameter, because it also stays hidden when no video is
        // ready.
        if (!specialItem.IsActiveSelf)
            return;

        // Slides in from the right within half a second; the pulse waits for the end of the slide.
        specialItem.At(1.74f, 0, Depth).Transform.MoveLocalTo(new Vector3(0, 0, Depth), 0.5f)
            .Eased(Ease.OutBack)
            .OnComplete(() => AnimationLoopScale(specialItem, SpecialItemPulseId));
    }

    public void OnClickSpecialItem()
    {
        PlayClick();
        if (!controlManager.TakesItems)
            return;
        // Completing the slide can run its callback, which starts the pulse, so the stop has to
        // come second.
        Tweens.Complete(specialItem.Transform);
        StopPulse(specialItem, SpecialItemPulseId);
        Scene.ShowPopup("SpecialItemPopup", onClose: OnCloseSpecialItemPopup);
    }

    /// <param name="result">True when the player has watched the video.</param>
    public void OnCloseSpecialItemPopup(object? result)
    {
        // Any result but true, null included, counts as not watched: the button stays while a
        // video is ready, and takes up the pulse that the click stopped.
        specialItem.SetActive(result is not true && IsVideoReady);
        if (result is true)
            controlManager.ShowSpecialItem();
        else if (specialItem.IsActiveSelf)
            AnimationLoopScale(specialItem, SpecialItemPulseId);
    }

    private static void AnimationLoopScale(SceneObject obj, string id)
    {
        // Stopping first keeps repeated calls from stacking loops, and makes each swing run
        // between 1 and 1.2.
        StopPulse(obj, id);
        obj.Transform.ScaleTo(1.2f, 0.5f).Looped(Tween.Endless, LoopMode.Yoyo).WithId(id);
    }

    private static void StopPulse(SceneObject obj, string id)
    {
        // Killed before the scale is reset, since a running loop would overwrite it and a killed
        // one may leave the button enlarged.
        Tweens.Kill(id);
        obj.Scaled(1);
    }
}
