using TesselModule.CVSound;
using TesselModule.KitRoot;
using static Layouts;

/// <summary>
/// Shows rows of letter blocks. Block j of row i always bears letter j of the row i that it was given, swaps
/// included. All boards share the pools, so only the one that was laid out last has blocks.
/// </summary>
public sealed partial class BlockBoard : Component
{
    public const float BOX_GAP = 2.5f;
    public const float SPACE_HEIGHT = 0.6f;
    public const float BOARD_WIDTH = 10;
    public const float RowPitch = BOX_GAP + SPACE_HEIGHT;

    private const float FullHeight = 15;
    private const string AppearTweenId = "blockboxline";

    public required Camera cam;
    public required SceneObject boardList;
    public float BOARD_HEIGHT = FullHeight;
    public readonly List<BlockBoxLine> blockBoxLineList = [];

    private bool isHidden;

    /// <summary>Raised by each layout with the height that the rows take.</summary>
    public event Action<float>? LaidOut;

    public IEnumerable<BlockBox> Blocks => blockBoxLineList.SelectMany(row => row.GetBlockBox());

    /// <summary>An empty board. Its screen binds <see cref="cam"/>, and keeps its sky 3 units or more behind.</summary>
    public static BlockBoard Build()
    {
        var board = Blank<BlockBoard>();
        Group("board", at: default,
            board,
            new BoxCollider { Center = Vector3.UnitZ, Size = new Vector3(BOARD_WIDTH, FullHeight, 0) },
            board.boardList = Group("rows", at: default));
        return board;
    }

    public List<BlockBoxLine> GetBlockBoxLineList() => blockBoxLineList;

    public BlockBox BlockAt(int line, int idx) => blockBoxLineList[line].GetBlockBox()[idx];

    /// <param name="boardOffx">Has no effect: the rows are always centred.</param>
    public void ShowBlockBoard(List<string> boardlist, bool isAni, float boardOffx = 0, Action? callback = null)
    {
        InitBoard();
        foreach (var text in boardlist)
            AddRow(text, isAni);
        SetPositionBoard();
        if (isAni)
            StartRoutine(CoShowBlockBoard(callback));
        else
            callback?.Invoke();
    }

    /// <summary>Swaps the lifted block, at <paramref name="line"/> and <paramref name="idx"/>, with another.</summary>
    public void ChangeBoard(int line, int changeLine, int idx, int changeIdx)
    {
        if (line == changeLine)
        {
            blockBoxLineList[line].ChangeBoard(idx, changeIdx);
            return;
        }

        var (lifted, other) = (BlockAt(line, idx), BlockAt(changeLine, changeIdx));
        var (from, to) = (lifted.BackupPos, other.BackupPos);
        blockBoxLineList[line].ChangeBoard(idx, other, from, order: 1);
        blockBoxLineList[changeLine].ChangeBoard(changeIdx, lifted, to, order: 2);
    }

    /// <summary>Shrinks the blocks away, so that a pause gives no time to think, or brings them back.</summary>
    public void DisableBlock(bool isPaused)
    {
        isHidden = isPaused;
        Tweens.Kill(AppearTweenId);
        foreach (var row in blockBoxLineList)
            row.PausedBlock(isPaused);
    }

    private void InitBoard()
    {
        const float RestingY = -0.08f;

        var banner = CVTool.ConvertPixelToWorldLength(cam, AdManager.GetBannerHeightInPixel());
        BOARD_HEIGHT = FullHeight - banner;
        Object.At(0, RestingY + banner / 2);

        StopAllRoutines();
        Tweens.Kill(AppearTweenId);
        isHidden = isCheatAniWorking = false;
        CommonFun.ClearRecycleWidget(BlockBox.PoolName);
        CommonFun.ClearRecycleWidget(BlockBoxLine.PoolName);
        blockBoxLineList.Clear();
        hintBlocks.Clear();
        twinkleBlocks.Clear();
    }

    private void AddRow(string text, bool isAni)
    {
        var line = blockBoxLineList.Count;
        var row = Pooled.Take<BlockBoxLine>(BlockBoxLine.PoolName, boardList);
        row.InitSet(line);
        for (var idx = 0; idx < text.Length; idx++)
        {
            var block = Pooled.Take<BlockBox>(BlockBox.PoolName, row.Object);
            block.InitSet(text[idx].ToString(), line, idx);
            block.SetPosition(new Vector3(idx * BOX_GAP, 0, BlockDepth.Resting), isAni);
            row.SetBlockBox(block);
        }

        row.SetAnswer(text);
        row.SetBg();
        blockBoxLineList.Add(row);
    }

    private void SetPositionBoard()
    {
        if (blockBoxLineList.Count == 0)
            return;

        var width = blockBoxLineList.Max(WidthOf);
        var height = blockBoxLineList.Count * RowPitch - SPACE_HEIGHT;
        var scale = MathF.Min(1, MathF.Min(BOARD_WIDTH / width, BOARD_HEIGHT / height));
        boardList.Scaled(scale).At(scale * (BOX_GAP - width) / 2, scale * (height - BOX_GAP) / 2, -0.1f);
        foreach (var (line, row) in blockBoxLineList.Index())
            row.SetPosition(new Vector3((width - WidthOf(row)) / 2, -RowPitch * line, -line));
        LaidOut?.Invoke(height * scale);

        static float WidthOf(BlockBoxLine row) => row.GetAnswer().Length * BOX_GAP;
    }

    private IEnumerator CoShowBlockBoard(Action? callback)
    {
        yield return Wait.Seconds(0.2f);
        while (isHidden)
            yield return null;

        CVSoundHelper.Play("block_fall");
        var appearance = Tweens.Sequence().WithId(AppearTweenId);
        foreach (var block in Blocks)
            appearance.Insert(0, block.Transform.ScaleTo(1, 0.5f).Eased(Ease.OutBack));
        yield return Wait.Seconds(0.4f);
        callback?.Invoke();
    }
}
