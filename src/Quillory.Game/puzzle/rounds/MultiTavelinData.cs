/// <summary>
/// The league as the device knows it: the round in play, the player's statistics and the local copy of the rooms.
/// This file makes and scores a round.
/// </summary>
public static partial class MultiTavelinData
{
    public const int BonusWordPoints = 10;

    private const float PointsPerSecondLeft = 11;
    private const int SwapsBeyondWordCount = 2;
    private const int MostSwaps = 8;
    private const char WordSeparator = ',';

    /// <summary>The points of the round in play, or of the one just played.</summary>
    public static int point;

    /// <summary>The theme that was drawn for the player's latest challenge.</summary>
    public static int themeIdx;

    /// <summary>Draws a theme and its words for a challenge, or takes the words that the challenger played.</summary>
    public static List<Answer> GetAnswerList()
    {
        if (!IsMatchStart())
        {
            var words = MultiData.matchRoom.answer ?? "";
            return GetMakeAnswerList([.. words.Split(WordSeparator, StringSplitOptions.RemoveEmptyEntries)]);
        }

        themeIdx = Dice.Range(0, Catalogue.ThemeWords.Length);
        var themeWords = Catalogue.ThemeWords[themeIdx].words.OrderBy(word => word.Length);
        return GetMakeAnswerList(PickRandomWordIdx([.. themeWords]));
    }

    public static List<string> GetBoardList(List<Answer> answers) =>
        GetRandomBoardList(answers, Dice.Range(answers.Count + SwapsBeyondWordCount, MostSwaps + 1), isEqualMove: true);

    public static string GetClue() =>
        CommonFun.ChangeMiddleUppercase(
            IsMatchStart() ? Catalogue.ThemeWords[themeIdx].theme : MultiData.matchRoom.theme);

    /// <summary>A league clue hides nothing, so it can always be shown.</summary>
    public static bool IsShowClueHint() => true;

    /// <inheritdoc cref="RoundWords.Pick"/>
    public static List<string> PickRandomWordIdx(List<string> themewords) => PickShuffleIdx(themewords);

    public static List<string> PickShuffleIdx(List<string> themewords) => RoundWords.Pick(themewords);

    public static List<Answer> GetMakeAnswerList(List<string> words) => Answer.ListOf(words);

    /// <inheritdoc cref="Scrambler.Scramble"/>
    /// <param name="isEqualMove">When false, the rows are the answers themselves.</param>
    public static List<string> GetRandomBoardList(List<Answer> answers, int mixCount, bool isEqualMove) =>
        isEqualMove ? ScramblerOf(answers).Scramble(mixCount) : Answer.WordsOf(answers);

    /// <inheritdoc cref="Scrambler.Mix"/>
    public static List<string> GetChangeBoard(List<Answer> answers, List<string> board, int mixCount) =>
        ScramblerOf(answers).Mix(board, mixCount);

    /// <summary>A random swap as two rows and two positions; empty when the words have none to offer.</summary>
    public static List<int> GetPickAnswerIdx(List<Answer> answers) =>
        ScramblerOf(answers).PickSwap() is var (line, changeline, idx, changeidx)
            ? [line, changeline, idx, changeidx]
            : [];

    public static void ChangeBoardData(List<string> board, int line, int changeline, int idx, int changeidx) =>
        BoardRows.Swap(board, line, changeline, idx, changeidx);

    /// <summary>No row equals the answer at its position.</summary>
    public static bool CheckNotAnswerBoard(List<Answer> answers, List<string> board) =>
        ScramblerOf(answers).CountSolvedRows(board) == 0;

    public static void ResetPoint() => point = 0;

    public static int GetPoint() => point;

    /// <summary>Adds the points of a solved word.</summary>
    public static void SetPoint(string answer)
    {
        EngineLog.Info($"SetPoint : {answer}");
        point += GetWordPoint(answer);
        NotePoints();
    }

    public static void SetExtraPoint()
    {
        point += BonusWordPoints;
        NotePoints();
    }

    public static void SetBonusScore(float remainTime) => point += GetBonusScore(remainTime);

    public static int GetBonusScore(float remainTime) => (int)(remainTime * PointsPerSecondLeft);

    public static int GetWordPoint(string word) => word.Sum(PointsOf);

    public static int GetLetterPoint(string letter) => letter is [var only] ? PointsOf(only) : 0;

    /// <summary>Sends the finished round to the opponent, as a challenge or as the answer to one.</summary>
    public static void SaveClear(List<Answer> answers, string theme) =>
        SendRound(MultiLogin.GetMyId(), WordsOf(answers), theme);

    /// <summary>Sends the round as the player of that id, who need not have signed in again since a restart.</summary>
    /// <param name="words">The round's words, joined by commas.</param>
    public static void SendRound(string me, string words, string theme)
    {
        EngineLog.Info($"multitavelindata Saveclear {IsMatchStart()} {point}");
        NoteSent();
        if (IsMatchStart())
        {
            MultiData.SendMatchRoomInitInfo(me, point, words, theme);
            SaveMatcingUser();
        }
        else
        {
            MultiData.SendMatchRoomFinishInfo(me, point);
        }
    }

    private static Scrambler ScramblerOf(List<Answer> answers) => new(Answer.WordsOf(answers));

    private static string WordsOf(List<Answer> answers) => string.Join(WordSeparator, Answer.WordsOf(answers));

    private static int PointsOf(char letter) => letter switch
    {
        'A' or 'E' or 'I' or 'O' or 'R' or 'T' => 10,
        'D' or 'L' or 'N' or 'S' or 'U' => 20,
        'C' or 'F' or 'G' or 'M' or 'P' => 30,
        'B' or 'H' or 'W' or 'Y' => 40,
        'K' or 'Q' => 50,
        'J' or 'V' or 'X' or 'Z' => 80,
        _ => 0,
    };
}
