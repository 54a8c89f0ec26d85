using TesselModule.CVSound;

public sealed partial class BlockBox
{
    private const float LiftedScale = 1.3f;
    private const float LiftedAlpha = 0.8f;
    private const float HighlightSeconds = 0.12f;
    private const float ReturnSeconds = 0.15f;
    private const float MoveSeconds = 0.5f;
    private const float PauseSeconds = 0.5f;

    private string DragTweenId => field ??= $"dragtween{Object.InstanceId}";

    private bool TakesPartInHint => isHint || isChangeHint;

    /// <summary>Ends a running move at once, so that its end cannot undo what is done to the block next.</summary>
    public void FinishMoving()
    {
        Tweens.Complete(DragTweenId);
        Tweens.Complete(Transform);
    }

    public void PickUpBlock()
    {
        FinishMoving();
        FinishFading();
        CVSoundHelper.Play("block_select");
        Object.Scaled(LiftedScale);
        if (TapMode.IsOn)
            SetZPos(TakesPartInHint ? BlockDepth.Highlighted : BlockDepth.Lifted);
        else
            bg.Color = Color.White.WithAlpha(LiftedAlpha);
        if (IsHintLetter || !TapMode.IsOn)
            letterText.Color = RestingLetterColor.WithAlpha(LiftedAlpha);
    }

    public void PickDownBlock()
    {
        Object.Scaled(1);
        (bg.Color, letterText.Color) = (Color.White, RestingLetterColor);
        if (Transform.LocalPosition.Z == BlockDepth.Lifted)
            SetZPos(BlockDepth.Resting);
    }

    /// <summary>Slides back from a drag that swapped nothing, and only then takes its old depth.</summary>
    public void ReturnTo(Vector3 worldPos) =>
        Transform.MoveTo(worldPos with { Z = Transform.Position.Z }, ReturnSeconds)
            .WithId(DragTweenId)
            .OnComplete(() => SetWorldPosition(worldPos));

    /// <summary>Raises the tile, to show that a block dropped now would swap with it.</summary>
    public void DragSelectBlock()
    {
        if (isDragAni)
            return;
        CVSoundHelper.Play("block_pop1");
        isDragAni = true;
        MoveTileTo(Vector3.UnitY);
    }

    public void DragNotSelectBlock()
    {
        isDragAni = false;
        MoveTileTo(Vector3.Zero);
        SetZPos(isChangeHint ? BlockDepth.HintTarget : BlockDepth.Released);
        bg.Color = Color.White;
    }

    /// <summary>Moves to another slot of its row.</summary>
    /// <param name="order">1 or 2: the second block of a swap passes in front of the first.</param>
    public void Switch(int idx, Vector3 pos, int order)
    {
        this.idx = idx;
        letterhintparticle.Stop();
        isDragAni = false;
        backupPos = pos with { Z = order - 3 };
        Tweens.Kill(DragTweenId);
        Tweens.Complete(Transform);
        bg.Transform.LocalPosition = Vector3.Zero;
        SetZPos(TakesPartInHint ? order + BlockDepth.HintMoving : order * BlockDepth.PerOrder);

        var goal = pos with { Z = Transform.LocalPosition.Z };
        Tweens.Sequence().WithId(DragTweenId)
            .Append(TapMode.IsOn ? BowTo(goal, order) : Transform.MoveLocalTo(goal, MoveSeconds))
            .Join(Transform.ScaleTo(1, MoveSeconds))
            .OnComplete(OnCompleteSwitch);
    }

    /// <summary>Moves to a slot of the row whose widget is <paramref name="parent"/>.</summary>
    public void Switch(int line, int idx, Vector3 pos, SceneObject parent, int order)
    {
        this.line = line;
        Object.SetParent(parent, keepWorld: true);
        Switch(idx, pos, order);
    }

    public void PausedBlock(bool isPaused)
    {
        Tweens.Complete(DragTweenId);
        Tweens.Kill(Transform);
        Transform.ScaleTo(isPaused ? 0 : 1, PauseSeconds);
    }

    private void MoveTileTo(Vector3 offset)
    {
        Tweens.Complete(DragTweenId);
        bg.Transform.MoveLocalTo(offset, HighlightSeconds).WithId(DragTweenId);
    }

    private ValueTween BowTo(Vector3 goal, int order)
    {
        const float Bow = 2;

        var apex = (Transform.LocalPosition + goal) / 2 + Vector3.UnitX * (order == 1 ? Bow : -Bow);
        return Transform.MoveLocalAlong([apex, goal], MoveSeconds, PathShape.Curved);
    }

    private void OnCompleteSwitch()
    {
        SetZPos(BlockDepth.Resting);
        if (isChangeHint)
            (isChangeHint, letterText.Color) = (false, BlockColors.Letter);
        if (isTutorial)
        {
            isHint = isTutorial = false;
            return;
        }

        if (isHint)
            ShowNail(logsNew: true);
        if (isHint || isFixBlock)
            letterText.Color = BlockColors.Hint;
    }
}
