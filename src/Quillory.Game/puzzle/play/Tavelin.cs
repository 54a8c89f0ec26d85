using TesselModule.CVSound;

/// <summary>
/// Runs one puzzle, a classic level or a league round, from its first blocks to its end. The rules and the state of
/// the rows are <see cref="TavelinData"/>'s; this decides what happens when.
/// </summary>
public sealed partial class Tavelin : Component
{
    public required BlockBoard blockBoard;
    public required MultiOverUI multioverUI;
    public required HintHandler hintHandler;
    public required TutorialHandler tutorialHandler;
    public required Label levelInfo;
    public required Label multiScore;
    public required Timer timer;
    public required Clue clue;
    public required SceneObject clueBtn;
    public required SceneObject twinkleBtn;
    public required SceneObject frozenBg;
    public required SceneObject bonusBtn;

    public bool isClear;

    /// <summary>The board and the clue have appeared.</summary>
    public bool isPlay;

    public bool isClassicMode = true;

    /// <summary>Only the marked blocks may move: for a letter hint, and all through the first lesson.</summary>
    public bool usingHint;

    private int currentAnswerCount;
    private bool areBlocksHidden;
    private bool isTwinkling;

    /// <summary>The blocks are hidden or the wand is at work. Either can begin and end during the other.</summary>
    public bool isPaused => areBlocksHidden || isTwinkling;

    public bool IsOver => isClear || isTimeOut;

    /// <summary>The player's moves count, and the league clock runs.</summary>
    public bool IsInPlay => isPlay && !IsOver && !isPaused;

    public void InitValue()
    {
        StopAllRoutines();
        isClear = isPlay = usingHint = areBlocksHidden = isTwinkling = isTutorial = isFirstLesson = false;
        (isSpecialItemTime, classicPlayTime, currentAnswerCount) = (false, 0, 0);
        isClassicMode = !MultiTavelinData.IsMultiMode();
        ResetClock();

        hintHandler.DisableCurtain();
        multioverUI.DisableMultiOver();
        clue.DisableClue();
        blockBoard.DisableBlock(true);
        SetMultiScore(isAni: false);
        tutorialHandler.DisableTutorial();
        SetItemTutorial(false);
    }

    public void StartGame()
    {
        TavelinData.IsReadyGame();
        if (isClassicMode)
        {
            SetLevelInfo();
        }
        else
        {
            CVSoundHelper.Play("multi_start");
            SetMultiScore(isAni: false);
            Scene.Unlock();
        }

        blockBoard.ShowBlockBoard(TavelinData.GetBoardList(), isAni: true, 0, OnCompleteShowBlockBoard);
    }

    public void OnCompleteShowBlockBoard() => clue.DisplayClue(TavelinData.GetClue(), OnCompleteClue);

    public void OnCompleteClue()
    {
        // The banner's drop is a tween, which goes on when the scene is left.
        if (!IsRunning)
            return;

        isPlay = true;
        if (!isClassicMode)
            return;

        RestoreBoard();
        ShowTutorial();
        if (!ClassicTavelinData.IsUsingSpecialItem())
            StartRoutine(nameof(CoSpecialItemTime));
    }

    /// <summary>Looks at the rows after a swap.</summary>
    public void CheckAnswer()
    {
        if (isClear)
            return;

        var rows = TavelinData.CheckAnswerLine();
        if (rows.Count > 0)
            Solve(rows);
        CheckExtraWord(rows);
    }

    public void PauseTime(bool isPaused)
    {
        areBlocksHidden = isPaused;
        blockBoard.DisableBlock(isPaused);
        if (isPaused)
            timer.StopTimerSound();
    }

    public void SavePauseData()
    {
        if (isPlay)
            TavelinData.SavePauseData();
    }

    private static void Tell(string message, object? param = null) =>
        Scene.SendMessage<PlaySceneHandler>(message, param);

    private void SetLevelInfo() => levelInfo.Text = TavelinData.GetLevelInfo();

    // The solved rows come first: they may reorder the answers, and the saved hints follow their answers.
    private void RestoreBoard()
    {
        var rows = TavelinData.CheckAnswerLine();
        blockBoard.SetAnswerBlock(rows);
        foreach (var row in rows)
            blockBoard.ShowAnswerBlock(row, isInit: true);
        blockBoard.InitFixBlock();
        blockBoard.UndoFixLetterBlock();
    }

    private void Solve(List<int> rows)
    {
        var answers = TavelinData.GetAnswerList();
        currentAnswerCount += rows.Count;
        ShowCompliment(answers.Count);
        blockBoard.SetAnswerBlock(rows);
        StartRoutine(CoShowAnswerRows(rows));
        blockBoard.UndoLetterHint();
        blockBoard.UndoFixLetterBlock();

        if (!isClassicMode)
        {
            rows.ForEach(TavelinData.SetPoint);
            SetMultiScore(isAni: true);
        }
        else if (isTutorial)
        {
            tutorialHandler.DisableTutorial();
        }

        isClear = TavelinData.ClearGame();
        var wait = (rows.Sum(row => answers[row].answer.Length) - 1) * 0.1f + 1;
        if (isClassicMode)
            ClearGame(wait);
        else
            MultiClearGame(wait);
    }

    private IEnumerator CoShowAnswerRows(List<int> rows)
    {
        yield return Wait.Seconds(0.5f);
        foreach (var row in rows)
        {
            blockBoard.ShowAnswerBlock(row, isInit: false);
            yield return Wait.Seconds(0.1f);
        }
    }

    private void ShowCompliment(int answerCount)
    {
        if (answerCount < 2 || currentAnswerCount >= 2)
            PlayCompliment(isBonus: false);
    }

    private void PlayCompliment(bool isBonus)
    {
        var compliment = Pooled.Take<Compliment>(Compliment.PoolName, Object);
        compliment.SetInit(isBonus, bonusBtn);
        compliment.ShowCompliment();
    }

    private void CheckExtraWord(List<int> rows)
    {
        if (isClear || (isClassicMode && !ClassicTavelinData.IsAvailableBonusWord()))
            return;

        var found = TavelinData.CheckExtraLine();
        foreach (var row in found.Except(rows))
        {
            blockBoard.ShowExtraBoard(row, bonusBtn);
            if (isClassicMode)
                continue;
            TavelinData.SetExtraPoint();
            SetMultiScore(isAni: true);
        }

        if (isClassicMode && found.Count > 0)
        {
            Tell(nameof(PlaySceneHandler.ShowBonusButton));
            StartRoutine(CoTutorialBonus());
        }
    }
}
