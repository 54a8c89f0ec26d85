using TesselModule.CVSound;

/// <summary>Lists the levels of the current package. It closes with true when one has been made current.</summary>
public sealed class LevelPopupHandler : Component, IPopupWnd
{
    public const string PopupName = "LevelPopup";

    /// <summary>The height of the window, in the list's own units.</summary>
    public const float VisibleLength = 6;

    public required Label packageName;
    public required Transform levelList;
    public required KitUIScrollableArea scrollArea;

    /// <summary>From one row to the next, in the list's own units.</summary>
    public float LEVEL_GAP = 2.41f;

    private const int RowsAboveNextLevel = 4;

    private readonly List<LevelWidget> ll = [];
    private int packIdx;
    private int startIdx;

    public void DoDataExchange()
    {
    }

    public void OnEnterPopup(object param)
    {
        packIdx = ClassicTavelinData.GetCurrentPackIdx();
        packageName.Text = ClassicTavelinData.GetPackInfo(packIdx);
        CreateWidget();
    }

    public void OnLeavePopup()
    {
    }

    public void CreateWidget()
    {
        CommonFun.ClearRecycleWidget(LevelWidget.PoolName);
        ll.Clear();
        var levels = ClassicTavelinData.GetPackData(packIdx).levels;
        for (var levelIdx = 0; levelIdx < levels.Length; levelIdx++)
        {
            var row = Pooled.Take<LevelWidget>(LevelWidget.PoolName, levelList.Object);
            row.InitSet(levelIdx, packIdx);
            row.Object.At(0, -LEVEL_GAP * levelIdx, -1);
            ll.Add(row);
        }

        // A package that is cleared throughout is shown from its start.
        startIdx = Math.Max(0, Array.FindIndex(levels, level => !level.record.isClear));
        SetListHeight(ll.Count);
    }

    public void SetListHeight(int levelCnt)
    {
        scrollArea.SetLengths(LEVEL_GAP * levelCnt, VisibleLength);
        scrollArea.ScrollTo(LEVEL_GAP * (startIdx - RowsAboveNextLevel));
    }

    public void OnClickClose()
    {
        CVSoundHelper.Play("btn_click");
        Scene.ClosePopup(PopupName, false);
    }

    public void OnEscape() => OnClickClose();
}
