using Data;

// A level's answers and rows, and what is kept of it while it is unfinished. Hints, fixed letters and paused rows
// count only until the level is cleared: a replay starts afresh and keeps nothing.
public static partial class ClassicTavelinData
{
    public static List<Answer> GetAnswerList(int packIdx, int levelIdx)
    {
        var level = LevelAt(packIdx, levelIdx);
        var answers = Answer.ListOf(BoardRows.ToUpper(level.answers));
        if (level.record.isClear)
            return answers;

        foreach (var letter in answers.SelectMany(answer => answer.letters))
        {
            letter.isFixHint = level.record.hintIdx.Contains(letter.idx);
            letter.isFix = level.record.fixIdx.Contains(letter.idx);
        }
        return answers;
    }

    /// <summary>The rows as the player left them, or else the level's own.</summary>
    public static List<string> GetBoardList(int packIdx, int levelIdx)
    {
        var level = LevelAt(packIdx, levelIdx);
        return level.record is { isClear: false, pauseBoards: [_, ..] paused }
            && IsNotChanegedLevel(paused, packIdx, levelIdx)
                ? BoardRows.ToUpper(paused)
                : BoardRows.ToUpper(level.board);
    }

    /// <summary>The rows have the number, the lengths and the letters of the level's answers.</summary>
    public static bool IsNotChanegedLevel(string[] pausedBoard, int packIdx, int levelIdx) =>
        !Array.Exists(pausedBoard, string.IsNullOrEmpty)
        && SwapSolver.CanSolve(BoardRows.ToUpper(LevelAt(packIdx, levelIdx).answers), BoardRows.ToUpper(pausedBoard));

    public static void SaveHintIdx(int hintIdx) =>
        ChangeUnfinished(record => record.hintIdx = [.. record.hintIdx, hintIdx]);

    public static void SaveFixIdx(int fixIdx) => ChangeUnfinished(record => record.fixIdx = [.. record.fixIdx, fixIdx]);

    public static void DeleteHintIdx(int hintIdx) =>
        ChangeUnfinished(record =>
        {
            List<int> hints = [.. record.hintIdx];
            hints.Remove(hintIdx);
            record.hintIdx = [.. hints];
        });

    /// <summary>Keeps the rows. The very first level is left out, because its lesson relies on the board.</summary>
    /// <param name="answers">Not kept: the rows tell which of them are solved.</param>
    public static void SavePauseData(List<Answer> answers, List<string> board)
    {
        if (GetCurrentPackIdx() != 0 || GetCurrentLevelIdx() != 0)
            ChangeUnfinished(record => record.pauseBoards = [.. board]);
    }

    /// <summary>Forgets the paused rows of the current level.</summary>
    public static void RecoverSavePausedData()
    {
        EngineLog.Info($"{GetCurrentPackIdx()}   {GetCurrentLevelIdx()}");
        ChangeUnfinished(record => record.pauseBoards = null);
    }

    /// <summary>The special item has been used on the current level.</summary>
    public static bool IsUsingSpecialItem() => CurrentLevel.record.usingSpecialItem;

    public static void SetUsingSpecialItem()
    {
        CurrentLevel.record.usingSpecialItem = true;
        CurrentLevel.SaveContext();
    }

    private static void ChangeUnfinished(Action<Level.Record> change)
    {
        var level = CurrentLevel;
        if (level.record.isClear)
            return;
        change(level.record);
        level.SaveContext();
    }
}
