using TesselModule.CVSound;

// What the board shows when a row spells a word.
public sealed partial class BlockBoard
{
    private const float SecondsPerLetter = 0.1f;

    private bool isCheatAniWorking;

    /// <summary>Locks the blocks of solved rows at once; their look is <see cref="ShowAnswerBlock"/>'s.</summary>
    public void SetAnswerBlock(List<int> lines)
    {
        foreach (var block in lines.SelectMany(line => blockBoxLineList[line].GetBlockBox()))
            block.SetAnswerBox();
    }

    /// <param name="isInit">The row was solved before the puzzle was left, so it is not celebrated again.</param>
    public void ShowAnswerBlock(int line, bool isInit)
    {
        var row = blockBoxLineList[line];
        row.IsAnswer = true;
        CVSoundHelper.Play("answer");
        StartRoutine(CoShowAnswerBlock(row, isInit));
        if (MultiTavelinData.IsMultiMode())
            StartRoutine(CoShowAnswerPoint(row));
    }

    public void ShowExtraBoard(int line, SceneObject bonusBtn)
    {
        var row = blockBoxLineList[line];
        foreach (var block in row.GetBlockBox())
            block.ShowExtraBlock();
        StartRoutine(CoShowBonusPoint(row, bonusBtn));
    }

    /// <summary>For testers: writes the answers on the blocks, which still stand for their own letters.</summary>
    public void ShowAllAnswer(Action? callback)
    {
        if (!isCheatAniWorking)
            StartRoutine(CoShowAllAnswer(callback));
    }

    private static IWaitable WaitForLettersOf(BlockBoxLine row) =>
        Wait.Seconds(row.GetBlockBox().Count * SecondsPerLetter);

    private static IEnumerator CoShowAnswerBlock(BlockBoxLine row, bool isInit)
    {
        foreach (var block in row.GetBlockBox())
        {
            block.AnswerBox(isInit);
            yield return isInit ? null : Wait.Seconds(SecondsPerLetter);
        }
    }

    private IEnumerator CoShowAnswerPoint(BlockBoxLine row)
    {
        yield return WaitForLettersOf(row);
        var points = TakeFloating<AnswerPointText>(AnswerPointText.PoolName);
        points.InitSet($"{MultiTavelinData.GetWordPoint(row.GetSpelling())}", PlaceOf(row));
        points.ShowPoint();
    }

    private IEnumerator CoShowBonusPoint(BlockBoxLine row, SceneObject bonusBtn)
    {
        yield return WaitForLettersOf(row);
        if (MultiTavelinData.IsMultiMode())
        {
            var points = TakeFloating<BonusPointText>(BonusPointText.PoolName);
            points.InitSet($"{MultiTavelinData.BonusWordPoints}", PlaceOf(row));
            points.ShowPoint();
        }
        else
        {
            var star = TakeFloating<BonusComplimentWidget>(BonusComplimentWidget.PoolName);
            star.InitSet(PlaceOf(row), bonusBtn);
            star.ShowPoint();
        }
    }

    private IEnumerator CoShowAllAnswer(Action? callback)
    {
        isCheatAniWorking = true;
        foreach (var row in blockBoxLineList)
        {
            foreach (var block in row.GetBlockBox())
            {
                block.letterText.Text = WantedAt(block).letter;
                block.AnswerBox(isInit: false);
                yield return Wait.Seconds(0.05f);
            }

            yield return Wait.Seconds(0.55f);
        }

        callback?.Invoke();
        isCheatAniWorking = false;
    }

    // It undoes the scale of the rows, so that its text is as large on a wide board as on a narrow one.
    private T TakeFloating<T>(string pool) where T : FloatingText
    {
        var widget = Pooled.Take<T>(pool, boardList);
        widget.Object.Scaled(1 / boardList.Transform.LocalScale.X);
        return widget;
    }

    private Vector3 PlaceOf(BlockBoxLine row) =>
        row.Transform.LocalPosition with { X = boardList.Transform.LocalPosition.X };
}
