/// <summary>
/// The one puzzle in play, classic or league. Answer i is the target of row i and has its length, and the rows
/// together hold the letters of the answers; swaps and reorders keep it so.
/// </summary>
public static partial class TavelinData
{
    public static List<Answer> answers = [];
    public static List<string> board = [];
    public static string clue = "";

    /// <summary>The caption of a classic level, or the points of a league round at its start.</summary>
    public static string levelInfo = "";

    public static string packName = "";

    /// <summary>The letters that were out of place when the puzzle started.</summary>
    public static int MissionCount { get; set; }

    /// <summary>The swaps made by dragging.</summary>
    public static int TryCount { get; set; }

    public static int ClueUseCount { get; set; }

    public static int TwinkleUseCount { get; set; }

    public static int LetterUseCount { get; set; }

    public static int CurrentGlobalIndex => ClassicTavelinData.GetCurrentGlobalIdx();

    private static bool IsClassic => !MultiTavelinData.IsMultiMode();

    private static IEnumerable<Letter> AllLetters => answers.SelectMany(answer => answer.letters);

    public static List<Answer> GetAnswerList() => answers;

    public static List<string> GetBoardList() => board;

    public static string GetClue() => clue;

    public static string GetLevelInfo() => levelInfo;

    /// <summary>What the row spells now, right or not.</summary>
    public static string GetAnswer(int row) => board[row];

    public static bool IsMultiOpen() => true;

    /// <summary>Starts the current classic level or a league round. Always true.</summary>
    public static bool IsReadyGame()
    {
        EngineLog.Info("IsReadyGame");
        ResetGameData();
        if (IsClassic)
            StartLevel(ClassicTavelinData.GetCurrentPackIdx(), ClassicTavelinData.GetCurrentLevelIdx());
        else
            StartRound();

        SetMissionCount();
        LoadDictionary();
        return true;
    }

    public static void ResetGameData()
    {
        (answers, board, bonusWords) = ([], [], []);
        clue = levelInfo = packName = "";
        isUsingHint = false;
        TryCount = ClueUseCount = TwinkleUseCount = LetterUseCount = 0;
    }

    public static void SetMissionCount() => MissionCount = AllLetters.Count(letter => !IsInPlace(letter));

    /// <summary>Swaps two letters. The caller checks the answers afterwards.</summary>
    public static void ChangeBoardData(int line, int changeline, int idx, int changeidx) =>
        BoardRows.Swap(board, line, changeline, idx, changeidx);

    /// <summary>Solves every row that spells an unsolved answer, whichever row that answer was meant for.</summary>
    /// <returns>The rows solved by this check, from the top.</returns>
    public static List<int> CheckAnswerLine()
    {
        List<int> solved = [];
        for (var row = 0; row < board.Count; row++)
        {
            var found = FindAnswerSpelledBy(row);
            if (found < 0)
                continue;

            MarkSolved(answers[found]);
            if (found != row)
                ChangeAnswerBoard(row, found);
            solved.Add(row);
        }
        return solved;
    }

    /// <summary>Gives two answers each other's rows, and drops every letter hint of the board.</summary>
    public static void ChangeAnswerBoard(int boardline, int answerline)
    {
        (answers[boardline], answers[answerline]) = (answers[answerline], answers[boardline]);
        for (var line = 0; line < answers.Count; line++)
        {
            foreach (var letter in answers[line].letters)
            {
                letter.line = line;
                DropHint(letter);

                // A mark left on a cell with another letter could pin a wrong block there after a second reorder.
                letter.isFix &= IsInPlace(letter);
            }
        }
        isUsingHint = false;
        EngineLog.Info($"ChangeAnswerLine : {string.Join('\n', Answer.WordsOf(answers))}");
    }

    /// <summary>Whether every answer is solved, which also ends the analytics stage of a classic level.</summary>
    public static bool ClearGame()
    {
        if (answers.Exists(answer => !answer.isAnswer))
            return false;

        if (IsClassic)
            EndStageEvent(1, -1);
        return true;
    }

    /// <summary>
    /// Records the end of the puzzle. A cleared level is on disk when this returns, and in the same write the rewards
    /// of a package that it finishes, owed until the player takes them.
    /// </summary>
    public static void SaveLevelData()
    {
        if (IsClassic)
        {
            ClassicTavelinData.SaveLevelData(
                ClassicTavelinData.GetCurrentPackIdx(), ClassicTavelinData.GetCurrentLevelIdx());
            PackageRewards.OweIfWon();
        }
        else
        {
            MultiTavelinData.SaveClear(answers, clue);
        }

        Preferences.Flush();
    }

    /// <summary>Keeps the rows of an unfinished classic level for the next time it is played.</summary>
    public static void SavePauseData()
    {
        if (IsClassic)
            ClassicTavelinData.SavePauseData(answers, board);
    }

    public static void NextLevel() => ClassicTavelinData.NextLevel();

    /// <summary>Scores a solved row of a league round.</summary>
    public static void SetPoint(int answerline)
    {
        if (!IsClassic)
            MultiTavelinData.SetPoint(answers[answerline].answer);
    }

    /// <summary>Scores a bonus word of a league round.</summary>
    public static void SetExtraPoint()
    {
        if (!IsClassic)
            MultiTavelinData.SetExtraPoint();
    }

    private static void StartLevel(int packIdx, int levelIdx)
    {
        answers = ClassicTavelinData.GetAnswerList(packIdx, levelIdx);
        board = ClassicTavelinData.GetBoardList(packIdx, levelIdx);
        clue = ClassicTavelinData.GetClue(packIdx, levelIdx);
        levelInfo = ClassicTavelinData.GetLevelInfo(packIdx, levelIdx);
        packName = ClassicTavelinData.GetPackInfo(packIdx);
        StartStageEvent(packIdx, packName, levelIdx);
        bonusWords = ClassicTavelinData.GetBonusWords(packIdx, levelIdx);
    }

    private static void StartRound()
    {
        MultiTavelinData.ResetPoint();
        answers = MultiTavelinData.GetAnswerList();
        board = MultiTavelinData.GetBoardList(answers);
        clue = MultiTavelinData.GetClue();
        levelInfo = $"{MultiTavelinData.GetPoint()}";
        MultiTavelinData.ShowRound(answers, clue);
    }

    // A row solves one answer at most, its own before any other, so a word that occurs twice takes two rows.
    private static int FindAnswerSpelledBy(int row)
    {
        if (answers[row].isAnswer)
            return -1;
        return answers[row].answer == board[row]
            ? row
            : answers.FindIndex(answer => !answer.isAnswer && answer.answer == board[row]);
    }

    private static void MarkSolved(Answer answer)
    {
        answer.isAnswer = true;
        answer.isTwinkle = false;
        foreach (var letter in answer.letters)
            letter.isAnswer = true;
    }

    private static bool IsInPlace(Letter letter) => board[letter.line][letter.order] == letter.letter[0];
}
