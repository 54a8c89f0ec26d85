/*
 * Paints and animates the states of a letter block: solved, hinted, fixed, twinkling, or flashing
 * for a bonus word. The colours depend on marks such as isHint, so these must be up to date before
 * a look is requested; hint, fix and twinkle looks do nothing once isAnswer is set. Running fades
 * are ended before new colours go on, because a live tween would keep writing over them. The nail
 * is taken from the pool when first needed, then shown or hidden.
 */
using TesselModule.CVSound;

public sealed partial class BlockBox
{
    private const float SlowFadeSeconds = 1;
    private const float QuickFadeSeconds = 0.2f;

    /// <summary>
    /// Read at the moment a fade starts, so clear isHint before DisableLetterHint, or the letter
    /// fades back to the hint colour.
    /// </summary>
    private Color RestingLetterColor => IsHintLetter ? BlockColors.Hint : BlockColors.Letter;

    /// <summary>Takes the solved look, with <paramref name="isInit"/> at once. The board sets the mark.</summary>
    public void AnswerBox(bool isInit)
    {
        const float Beat = 0.2f;

        // Ending a swap runs OnCompleteSwitch, which may show the nail and recolour the letter, so
        // this must come before HideNail and the solved colours.
        FinishMoving();
        FinishFading();
        HideNail();
        SetZPos(BlockDepth.Resting);
        if (isInit)
        {
            (bg.Color, letterText.Color) = (BlockColors.SolvedTile, BlockColors.SolvedLetter);
            return;
        }

        // The tile shrinks until 0.2 s, swells with the particles until 0.4 s and settles at 0.6
        // s, while the letter turns white by 0.4 s and takes its solved colour by 0.6 s. With the
        // block as target, KillTweens can cancel all this on reuse.
        Tweens.Sequence().WithId("answertween").WithTarget(this)
            .Append(bg.Transform.ScaleTo(0.8f, Beat))
            .Append(bg.Transform.ScaleTo(1.4f, Beat).OnStart(answerparticle.Play))
            .Append(bg.Transform.ScaleTo(1, Beat).Eased(Ease.OutExpo))
            .Insert(0, bg.ColorTo(BlockColors.SolvedTile, 3 * Beat))
            .Insert(0, letterText.ColorTo(Color.White, 2 * Beat))
            .Insert(2 * Beat, letterText.ColorTo(BlockColors.SolvedLetter, Beat))
            .OnComplete(() => isTutorial = false);
    }

    /// <param name="isInit">The hint was given in an earlier sitting, and the letter already stands right.</param>
    public void ShowLetterHint(bool isInit)
    {
        if (isAnswer)
            return;

        FinishFading();
        letterText.Color = BlockColors.Hint;
        if (isInit)
        {
            ShowNail(logsNew: false);
            return;
        }

        SetZPos(BlockDepth.Highlighted);
        CVSoundHelper.Play("hint_letter");
        letterhintparticle.Play();
    }

    public void ShowFixBlock(bool isAni)
    {
        if (isAnswer)
            return;

        FinishMoving();
        FinishFading();
        isFixBlock = true;
        letterText.Color = BlockColors.SpecialItem;
        ShowNail(logsNew: true);
        if (isAni)
            Transform.ScaleTo(1, 0.5f).From(0.8f).Eased(Ease.OutBack);
    }

    /// <summary>Frees the block from its nail.</summary>
    public void DisableLetterHint()
    {
        if (isAnswer)
            return;

        isFixBlock = false;
        letterhintparticle.Stop();
        FinishFading();
        HideNail();
        FadeToPlain();
    }

    public void ShowTwinkle()
    {
        if (isAnswer)
            return;

        SetZPos(BlockDepth.Highlighted);
        CVSoundHelper.Play("hint_twinkle_sel");
        twinkleparticle.Play();
        FinishFading();
        bg.ColorTo(BlockColors.TwinkleTile, SlowFadeSeconds);
        letterText.ColorTo(BlockColors.TwinkleLetter, SlowFadeSeconds);
    }

    /// <param name="isSkip">The fade back starts from wherever the colours have got to.</param>
    /// <param name="isEnd">The block does not twinkle again, and may be lifted.</param>
    public void DisableTwinkle(bool isSkip, bool isEnd)
    {
        twinkleparticle.Stop();
        if (isSkip)
        {
            // Once killed, the fades have nothing left for FinishFading to complete, so the
            // colours stay where they are; otherwise they jump to the full twinkle colours first.
            Tweens.Kill(bg);
            Tweens.Kill(letterText);
        }

        FinishFading();
        SetZPos(BlockDepth.Resting);
        // Can only clear the mark, never set it.
        isTwinkle &= !isEnd;
        FadeToPlain();
    }

    /// <summary>Flashes the letter twice, for a bonus word.</summary>
    public void ShowExtraBlock()
    {
        const float Beat = 0.3f;

        FinishFading();
        var resting = isHint || isFixBlock ? BlockColors.Hint : BlockColors.Letter;
        // Four beats of 0.3 s end on the resting colour after 1.2 s. Targeting letterText lets
        // FinishFading cut the flashes short.
        var flashes = Tweens.Sequence().WithId($"extra{Object.InstanceId}").WithTarget(letterText);
        foreach (var color in (ReadOnlySpan<Color>)[BlockColors.BonusFlash, resting, BlockColors.BonusFlash, resting])
            flashes.Append(letterText.ColorTo(color, Beat));
    }

    private void FinishFading()
    {
        Tweens.Complete(bg);
        Tweens.Complete(letterText);
    }

    private void FadeToPlain()
    {
        letterText.ColorTo(RestingLetterColor, SlowFadeSeconds);
        bg.ColorTo(Color.White, QuickFadeSeconds);
    }

    private void ShowNail(bool logsNew)
    {
        if (nail is null && logsNew)
            EngineLog.Info(NailWidget.PoolName);
        // A hidden nail is still held, so it is reused here without another log entry.
        nail ??= CVPool.GetItem<NailWidget>(NailWidget.PoolName, Object);
        nail?.Object.At(0, 0, -0.1f).Scaled(1).SetActive(true);
    }

    private void HideNail() => nail?.Object.SetActive(false);
}
