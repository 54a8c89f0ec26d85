/// <summary>One answer word of a puzzle.</summary>
public sealed class Answer
{
    public Letter[] letters = [];
    public string answer = "";

    /// <summary>A row spells the word. An answer never becomes unsolved again.</summary>
    public bool isAnswer;

    /// <summary>Marked for a whole-word hint.</summary>
    public bool isHint;

    /// <summary>The whole-word hint has been shown.</summary>
    public bool isShowHint;

    /// <summary>Chosen by the wand, until the board has shown the word or it is solved.</summary>
    public bool isTwinkle;

    /// <summary>One unsolved answer for each word, with the letters numbered through all of them.</summary>
    public static List<Answer> ListOf(IEnumerable<string> words)
    {
        List<Answer> answers = [];
        var idx = 0;
        foreach (var word in words)
        {
            var letters = new Letter[word.Length];
            for (var order = 0; order < word.Length; order++)
                letters[order] = new() { letter = $"{word[order]}", line = answers.Count, order = order, idx = idx++ };
            answers.Add(new Answer { answer = word, letters = letters });
        }
        return answers;
    }

    public static List<string> WordsOf(List<Answer> answers) => answers.ConvertAll(one => one.answer);
}
