using Corvelle.Diagnostics;

/// <summary>One row of answer slots: its words, and the slots of each.</summary>
public sealed class AnswerBoxLine : CVRecycler
{
    public const string PoolName = "answerboxline";

    private readonly List<Answer> answers = [];
    private readonly List<List<AnswerBox>> answerBoxList = [];

    public IEnumerable<AnswerBox> Boxes => answerBoxList.SelectMany(word => word);

    [Template(PoolName)]
    public static SceneObject Build() => new SceneObject(PoolName).With(new AnswerBoxLine());

    public void InitSet(int line)
    {
        Debugger.Assert(line >= 0, "AnagramWidget idx");
        Object.Scaled(1);
        answers.Clear();
        answerBoxList.Clear();
    }

    /// <summary>Adds a slot to the word at that place in the row.</summary>
    public void SetAnswerBox(int order, AnswerBox box)
    {
        while (order >= answerBoxList.Count)
            answerBoxList.Add([]);
        answerBoxList[order].Add(box);
    }

    public void SetAnswer(Answer answer) => answers.Add(answer);

    public void SetPosition(float x, float y, float z) => Object.At(x, y, z);

    public List<Answer> GetAnswer() => answers;

    public List<List<AnswerBox>> GetAnswerBoxList() => answerBoxList;

    /// <summary>The slots of the first word that spells <paramref name="answer"/>; none if no word does.</summary>
    public List<AnswerBox> GetAnswerBoxList(string answer) =>
        answerBoxList.Find(word => string.Concat(word.Select(box => box.Letter.letter)) == answer) ?? [];

    public void ShowWordHint()
    {
        foreach (var answer in answers.Where(answer => answer is { isHint: true, isShowHint: false }))
        {
            TavelinData.ShownWordHint();
            GetAnswerBoxList(answer.answer).ForEach(box => box.ShowHint());
        }
    }

    public void PausedAnswer(bool isPaused)
    {
        foreach (var box in Boxes)
            box.PausedAnswer(isPaused);
    }
}
