public static partial class TavelinData
{
    /// <summary>The words that rows have spelled and that are no answers, in the order found.</summary>
    public static List<string> bonusWords = [];

    public static List<string> GetFindBonusWord() => bonusWords;

    public static string[] GetLetterLevel() => BoardRows.Letters(board);

    /// <summary>Loads every part of the word list that a row of this board can begin with.</summary>
    public static void LoadDictionary() => Vocabulary.Instance.LoadPairsOf(GetLetterLevel());

    /// <summary>Collects the rows that spell new bonus words. Check the answers first, or they would count.</summary>
    public static List<int> CheckExtraLine()
    {
        List<int> found = [];
        for (var row = 0; row < board.Count; row++)
        {
            var word = board[row];
            if (!answers[row].isAnswer && !bonusWords.Contains(word) && Vocabulary.Instance.IsExtraWord(word))
            {
                bonusWords.Add(word);
                found.Add(row);
            }
        }

        if (found.Count > 0 && IsClassic)
        {
            ClassicTavelinData.SaveBonusWords(
                ClassicTavelinData.GetCurrentPackIdx(), ClassicTavelinData.GetCurrentLevelIdx(), bonusWords);
        }
        return found;
    }
}
