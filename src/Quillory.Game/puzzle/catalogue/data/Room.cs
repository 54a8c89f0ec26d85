namespace Data;

/// <summary>One league duel as one player sees it. An empty text is not stored, and so reads back as null.</summary>
public sealed class Room
{
    public string? type;

    /// <summary>Unix seconds.</summary>
    public int time;

    public int myScore;
    public int yourScore;
    public string? yourId;
    public string? answer;
    public string? theme;

    public Room()
    {
    }

    public Room(string? type, int time, int myScore, int yourScore, string? yourId, string? answer, string? theme)
    {
        this.type = type;
        this.time = time;
        this.myScore = myScore;
        this.yourScore = yourScore;
        this.yourId = yourId;
        this.answer = answer;
        this.theme = theme;
    }
}
