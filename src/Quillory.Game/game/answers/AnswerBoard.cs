using static Layouts;

/// <summary>
/// Shows a puzzle's answers as empty slots, several words to a row, shrunk to fit a fixed area. All such boards share
/// the pools, so only the one that was shown last has slots.
/// </summary>
public sealed class AnswerBoard : Component
{
    public const float BOX_SIZE = 2.43f;
    public const float BOX_GAP = 2.6f;

    /// <summary>Half the gap between two words of a row.</summary>
    public const float SPACE = 0.6f;

    public const float SPACE_HEIGHT = 0.2f;
    public const float BOARD_WIDTH = 9;
    public const float BOARD_HEIGHT = 3.2f;

    public required Transform boardList;

    /// <summary>The word length by which rows are measured out. It only ever grows.</summary>
    public int MAX_LETTER_LEN = 7;

    private const float Depth = -0.1f;

    private readonly List<AnswerBoxLine> answerBoxLineList = [];
    private List<List<Answer>> arrangeAnswerList = [];
    private float letterMaxHeight;

    public static AnswerBoard Build()
    {
        var rows = Group("rows", at: default);
        return Group("answers", at: default, rows).Add(new AnswerBoard { boardList = rows.Transform });
    }

    public static Vector3 GetAnswerPos(int line, int order, int letterOrder, float beforeAnswerPos) =>
        new(order * SPACE + letterOrder * BOX_GAP + beforeAnswerPos, -line * (BOX_GAP + SPACE_HEIGHT), Depth);

    public static float GetAnswerBoxScale(float maxWidth, float maxHeight) =>
        MathF.Min(1, MathF.Min(BOARD_WIDTH / maxWidth, BOARD_HEIGHT / maxHeight));

    /// <summary>Where the first slot must stand for the scaled rows to be centred.</summary>
    public static Vector3 GetBoardListPosition(float scale, float letterMaxWidth, float letterMaxHeight) =>
        new(scale * (BOX_GAP - letterMaxWidth) / 2, scale * (letterMaxHeight - BOX_GAP) / 2, Depth);

    public void ShowAnswerBoard(List<Answer> answers)
    {
        CommonFun.ClearRecycleWidget(AnswerBox.PoolName);
        CommonFun.ClearRecycleWidget(AnswerBoxLine.PoolName);
        answerBoxLineList.Clear();
        arrangeAnswerList = GetArrangeAnswerList(answers);
        arrangeAnswerList.ForEach(AddRow);

        var letterMaxWidth = arrangeAnswerList.Select(WidthOf).DefaultIfEmpty().Max();
        letterMaxHeight = MathF.Max(0, arrangeAnswerList.Count * (BOX_GAP + SPACE_HEIGHT) - SPACE_HEIGHT);
        SetPositionBoard(answerBoxLineList, letterMaxWidth, letterMaxHeight);
    }

    /// <summary>Packs the words into rows, in their order.</summary>
    public List<List<Answer>> GetArrangeAnswerList(List<Answer> answers)
    {
        foreach (var answer in answers.Where(answer => answer.letters.Length > MAX_LETTER_LEN))
            MAX_LETTER_LEN = answer.letters.Length + 1;

        var capacity = answers is [var only]
            ? only.letters.Length
            : answers.Count * MAX_LETTER_LEN / (answers.Count == 2 ? 2 : 3);
        List<List<Answer>> rows = [];
        foreach (var answer in answers)
        {
            if (rows.Count == 0 || rows[^1].Sum(word => word.letters.Length) + answer.letters.Length > capacity)
                rows.Add([]);
            rows[^1].Add(answer);
        }

        return rows;
    }

    public void SetPositionBoard(List<AnswerBoxLine> lines, float letterMaxWidth, float letterMaxHeight)
    {
        foreach (var line in lines)
            line.SetPosition((letterMaxWidth - WidthOf(line.GetAnswer())) / 2, 0, Depth);

        var scale = GetAnswerBoxScale(letterMaxWidth, letterMaxHeight);
        boardList.LocalScale = new Vector3(scale);
        boardList.LocalPosition = GetBoardListPosition(scale, letterMaxWidth, letterMaxHeight);
    }

    /// <summary>The world positions of a word's slots, for letters that fly into them.</summary>
    public List<Vector3> GetAnswerMovePostion(string answer) =>
        [.. answerBoxLineList.SelectMany(line => line.GetAnswerBoxList(answer)).Select(box => box.Transform.Position)];

    public void ShowHint()
    {
        foreach (var box in answerBoxLineList.SelectMany(line => line.Boxes).Where(box => box.IsHint))
            box.ShowHint();
    }

    public void ShowWordHint() => answerBoxLineList.ForEach(line => line.ShowWordHint());

    public float GetBoardListScale() => boardList.LocalScale.X;

    /// <summary>A quarter of the height that the rows leave free.</summary>
    public float GetOffXBoardList() => (BOARD_HEIGHT - GetBoardListScale() * letterMaxHeight) / 4;

    public void PausedAnswer(bool isPaused) => answerBoxLineList.ForEach(line => line.PausedAnswer(isPaused));

    private static float WidthOf(List<Answer> words) =>
        words.Sum(word => word.answer.Length) * BOX_GAP + (words.Count - 1) * 2 * SPACE;

    private void AddRow(List<Answer> words)
    {
        var line = answerBoxLineList.Count;
        var row = Pooled.Take<AnswerBoxLine>(AnswerBoxLine.PoolName, boardList.Object);
        row.InitSet(line);
        answerBoxLineList.Add(row);

        var before = 0f;
        foreach (var (order, word) in words.Index())
        {
            foreach (var (idx, letter) in word.letters.Index())
            {
                var box = Pooled.Take<AnswerBox>(AnswerBox.PoolName, row.Object);
                var place = GetAnswerPos(line, order, idx, before);
                box.InitSet(letter, idx);
                box.SetPosition(place.X, place.Y, place.Z);
                row.SetAnswerBox(order, box);
            }

            row.SetAnswer(word);
            before += word.letters.Length * BOX_GAP + SPACE;
        }
    }
}
