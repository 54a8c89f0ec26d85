/// <summary>Swaps the editor's blocks by a drag or by two taps, and reports the rows to the form.</summary>
public sealed class EditorControlManager : Component
{
    public required Camera cam;
    public required BlockBoard blockBoard;

    /// <summary>A shorter press is a tap.</summary>
    private const float DragSeconds = 0.1f;

    private const float DraggedZ = -1;

    private readonly List<RayHit> hits = [];
    private bool buttonDown;
    private bool isDrag;
    private bool isOnBlock;
    private float dragTime;

    /// <summary>The dragged block, or the first of two tapped ones.</summary>
    private BlockBox? blockBox;

    /// <summary>
    /// The second tapped block. It is set only while blockBox already holds the first.
    /// </summary>
    private BlockBox? pickBox;
    /// <summary>
    /// Where blockBox stood when it was picked up, for putting it back after a drop on no block.
    /// </summary>
    private Vector3 backupPos;

    public void ShowBoard(List<string> rows)
    {
        // Cleared so that a block picked from the previous board cannot take part in a swap on the
        // new one.
        blockBox = pickBox = null;
        blockBoard.ShowBlockBoard(rows, isAni: false);
        ShowBoardEditorScene();
    }

    protected override void OnFrame()
    {
        // Runs on between presses too, which is harmless because BeginGetBlock sets it back to 0.
        // At 0.04 s a frame, the third frame after the press reaches 0.12 and starts the drag.
        dragTime += Clock.Delta;
        var wasDown = buttonDown;
        buttonDown = Input.PointerHeld;
        if (buttonDown && !wasDown)
            BeginGetBlock();
        else if (buttonDown)
            DragBlock();
        else if (wasDown)
            EndGetBlock();
    }

    private void BeginGetBlock()
    {
        // Null when the pointer is over nothing or over an object without a BlockBox. The press
        // then changes no selection, so a first tap stays valid.
        var hit = cam.Raycast(Input.PointerPosition)?.Object.Get<BlockBox>();
        (isDrag, dragTime, isOnBlock) = (false, 0, hit is not null);
        if (hit is null)
            return;

        hit.PickUpBlock();
        if (blockBox is null)
            (blockBox, backupPos) = (hit, hit.Transform.Position);
        else
            pickBox = hit;
    }

    private void DragBlock()
    {
        // A press on the form must not pull a tapped block up there.
        if (!isOnBlock || dragTime < DragSeconds)
            return;

        isDrag = true;
        blockBox?.SetWorldPosition(cam.ScreenToWorld(Input.PointerPosition) with { Z = DraggedZ });
    }

    private void EndGetBlock()
    {
        // A first tap ends here with blockBox still set and picked up, waiting for the second tap
        // or a drag.
        if (blockBox is not { } held || (!isDrag && pickBox is null))
            return;

        // After a drag the block under the pointer counts, even if the press had set pickBox.
        // After two taps it is pickBox.
        var other = isDrag ? FindBlockUnderDragged() : pickBox;
        held.PickDownBlock();
        pickBox?.PickDownBlock();
        // Cleared before either outcome, so that the next press starts a new selection.
        blockBox = pickBox = null;
        if (other is null)
        {
            held.SetWorldPosition(backupPos);
            return;
        }

        // The arguments go in pairs, both lines first and then both indexes.
        blockBoard.ChangeBoard(held.Line, other.Line, held.Idx, other.Idx);
        ShowBoardEditorScene();
    }

    private BlockBox? FindBlockUnderDragged()
    {
        // The ray also meets the dragged block, which lies under the pointer, so it is filtered
        // out along with answer blocks and objects that have no BlockBox.
        cam.RaycastAll(Input.PointerPosition, hits);
        return hits.Select(hit => hit.Object.Get<BlockBox>())
            .FirstOrDefault(block => block is { IsAnswer: false } && block != blockBox);
    }

    /// <summary>
    /// Sends the rows as one comma-separated text: rows spelling "CAT" and "DOG" arrive as
    /// "CAT,DOG".
    /// </summary>
    private void ShowBoardEditorScene() =>
        Scene.SendMessage<EditorSceneHandler>(
            nameof(EditorSceneHandler.ShowArangeBoard),
            string.Join(',', blockBoard.GetBlockBoxLineList().Select(row => row.GetSpelling())));
}
