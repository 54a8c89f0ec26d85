public sealed partial class ControlManager
{
    // World depths: in front of the resting blocks, and in front of the hint curtain.
    private const float DraggedZ = -5;
    private const float DraggedHintZ = -80.1f;

    private readonly List<RayHit> hits = [];
    private bool buttonDown;
    private bool isDrag;
    private bool isTapMode;

    /// <summary>The dragged block, or the first of two tapped ones.</summary>
    private BlockBox? blockBox;

    /// <summary>The second tapped block.</summary>
    private BlockBox? pickBox;

    /// <summary>The block under the dragged one.</summary>
    private BlockBox? selectedBox;

    private Vector3 backupPos;

    protected override void OnFrame()
    {
        if (!tavelin.IsInPlay || Scene.IsSceneChanging)
        {
            LetGo();
        }
        else if (Input.PointerHeld && !buttonDown)
        {
            buttonDown = true;
            BeginGetBlock();
        }
        else if (buttonDown)
        {
            // Also on the frame of the release, so that a block is dropped where the pointer let go of it.
            if (!isTapMode)
                DragBlock();
            buttonDown = Input.PointerHeld;
            if (!buttonDown)
                EndGetBlock();
        }
    }

    private void BeginGetBlock()
    {
        isDrag = false;

        var hit = BlockUnderPointer();
        if (blockBox is not null)
            PickSecond(hit);
        else if (hit is { IsLocked: false, IsTwinkle: false })
            PickFirst(hit);
    }

    /// <summary>
    /// Through all cameras, so that whatever lies over the scene keeps the press from the board. Only the cover of a
    /// letter hint or a lesson lets it through, to a block that the hint's rules then judge.
    /// </summary>
    private BlockBox? BlockUnderPointer()
    {
        var top = Picking.Raycast(Input.PointerPosition)?.Object;
        if (top?.Get<BoardCover>() is null || !tavelin.usingHint)
            return top?.Get<BlockBox>();

        cam.RaycastAll(Input.PointerPosition, hits);
        foreach (var hit in hits)
        {
            if (hit.Object.Get<BlockBox>() is { } block)
                return block;
            if (hit.Object.Get<BoardCover>() is null)
                return null;
        }

        return null;
    }

    private void PickFirst(BlockBox block)
    {
        var mayMove = !tavelin.usingHint || block.IsHint;
        tavelin.ActiveTutorialFinger(!mayMove);
        if (!mayMove)
            return;

        block.FinishMoving();
        (blockBox, backupPos) = (block, block.Transform.Position);
        block.PickUpBlock();
    }

    private void PickSecond(BlockBox? block)
    {
        if (block is null || block == blockBox)
        {
            PutBack();
            tavelin.ActiveTutorialFinger(false);
        }
        else if (AcceptsSwap(block))
        {
            pickBox = block;
            block.PickUpBlock();
            tavelin.ActiveTutorialFinger(true);
        }
    }

    private void DragBlock()
    {
        isDrag = true;
        if (blockBox is null)
            return;

        var pointer = cam.ScreenToWorld(Input.PointerPosition);
        blockBox.SetWorldPosition(pointer with { Z = tavelin.usingHint ? DraggedHintZ : DraggedZ });
        Select(FindBlockUnderDragged());
        if (selectedBox is null || !AcceptsSwap(selectedBox))
            return;

        if (tavelin.usingHint)
            selectedBox.SetZPos(BlockDepth.HintTargetUnderDrag);
        selectedBox.DragSelectBlock();
    }

    private BlockBox? FindBlockUnderDragged()
    {
        cam.RaycastAll(Input.PointerPosition, hits);
        foreach (var hit in hits)
        {
            if (hit.Object.Get<BlockBox>() is { } block && block != blockBox)
                return block;
        }

        return null;
    }

    private void Select(BlockBox? block)
    {
        if (selectedBox != block && selectedBox is { IsAnswer: false })
            selectedBox.DragNotSelectBlock();
        selectedBox = block;
    }

    private bool AcceptsSwap(BlockBox block) => !block.IsLocked && (!tavelin.usingHint || block.IsChangeHint);

    private void EndGetBlock()
    {
        if (blockBox is not null && isDrag)
        {
            Drop(blockBox, selectedBox);
        }
        else if (blockBox is not null && pickBox is not null)
        {
            EngineLog.Info("endgetblock");
            ChangeBoard(blockBox, pickBox);
        }
        else
        {
            tavelin.ActiveTutorialFinger(true);
        }
    }

    private void Drop(BlockBox dragged, BlockBox? target)
    {
        if (target is not null && AcceptsSwap(target))
        {
            dragged.PickDownBlock();
            ChangeBoard(dragged, target);
        }
        else
        {
            PutBack();
            tavelin.ActiveTutorialFinger(true);
        }

        // Counted after the check: the report of a clear adds the winning move itself.
        if (target is not null)
            TavelinData.TryCount++;
    }

    private void ChangeBoard(BlockBox lifted, BlockBox other)
    {
        Select(null);
        blockBox = pickBox = null;
        ChangeBlockBoard(lifted.Line, other.Line, lifted.Idx, other.Idx);
        tavelin.CheckAnswer();
        tavelin.CloseUsingHint();

        // Unless the swap has reordered the answers, which takes the hint's mark away.
        if (lifted.IsHintLetter)
            lifted.SetFixBlock();
    }

    private void ChangeBlockBoard(int line, int line2, int idx, int idx2)
    {
        TavelinData.ChangeBoardData(line, line2, idx, idx2);
        tavelin.blockBoard.ChangeBoard(line, line2, idx, idx2);
    }

    /// <summary>Forgets the press, when play is interrupted in the middle of a move.</summary>
    private void LetGo()
    {
        PutBack();
        buttonDown = false;
    }

    private void PutBack()
    {
        Select(null);
        pickBox?.PickDownBlock();
        blockBox?.PickDownBlock();
        if (isDrag)
            blockBox?.ReturnTo(backupPos);
        blockBox = pickBox = null;
    }
}
