using Corvelle;
using Quillory.Backends;

// The board of the level in the form. Whatever the board shows, it reports back through ShowArangeBoard.
public sealed partial class EditorSceneHandler
{
    /// <summary>Five rows of seven, the largest level. Far beyond it the solver takes too long.</summary>
    private const int MostLetters = 35;

    private bool IsTooLongToSolve => RowsOf(answer).Sum(word => word.Length) > MostLetters;

    /// <summary>Lays the answers themselves on the board, to be mixed by hand.</summary>
    public void ShowBoard()
    {
        if (answer != "")
            ecm.ShowBoard(RowsOf(answer));
    }

    public void ShowArangeBoard(string rows)
    {
        board = rows;
        ShowMoveCount();
    }

    public void RandomBoard()
    {
        if (NumberIn(mixCount) is not (> 0 and var swaps))
        {
            Notice.Show("Type the number of swaps beside the button.");
            return;
        }

        var words = RowsOf(answer);
        var mostSwaps = Math.Max(0, string.Concat(words).Distinct().Count() - 1);
        if (IsTooLongToSolve)
            Notice.Show($"A level has at most {MostLetters} letters.");
        else if (swaps <= mostSwaps)
            ecm.ShowBoard(MultiTavelinData.GetRandomBoardList(GetAnswerList(words), swaps, isEqualMove: true));
        else
            RefuseMixCount(TextOf(mostSwaps));
    }

    private static List<Answer> GetAnswerList(List<string> words) => Answer.ListOf(words);

    // In upper case, as the game plays them.
    private static List<string> RowsOf(string text) => BoardRows.ToUpper(text.Split(separators));

    private void RefuseMixCount(string most) =>
        Platform.SystemAlert("안맞아요", $"최대 섞을수 있는 수치는 {most} 입니다", "ok", null, _ => mixCount = most);

    private void ShowMoveCount() =>
        moveCount = IsTooLongToSolve
            ? $"not counted above {MostLetters} letters"
            : TextOf(TavelinData.GetAnswerMoveCount(GetAnswerList(RowsOf(answer)), RowsOf(board)));
}
