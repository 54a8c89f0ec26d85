/// <summary>A league player. The names and the order of the fields are part of the stored format.</summary>
public sealed class User
{
    /// <summary>The <see cref="email"/> by which a record is known as a computer opponent's.</summary>
    public const string ComputerMark = "AI";

    /// <summary>What the league calls another player whose record has no name, or who has no record to read.</summary>
    public const string NoName = "Someone";

    public string username = "";
    public string email = "";

    /// <summary>In form encoding.</summary>
    public string photourl = "";

    /// <summary>When the record was last written, in Unix seconds.</summary>
    public int loginDate;

    public int highScore;
    public int winStreak;

    /// <summary>The challenges that wait for the player, as last counted.</summary>
    public int matchingCount;

    public int totalScore;
    public int totalMatchCnt;

    public User()
    {
    }

    public User(
        string username, string email, string photourl, int loginDate,
        int highScore, int winStreak, int matchingCount, int totalScore, int totalMatchCnt)
    {
        this.username = username;
        this.email = email;
        this.photourl = photourl;
        this.loginDate = loginDate;
        this.highScore = highScore;
        this.winStreak = winStreak;
        this.matchingCount = matchingCount;
        this.totalScore = totalScore;
        this.totalMatchCnt = totalMatchCnt;
    }

    public static User Computer(string name, int highScore = 0) =>
        new(name, ComputerMark, "", CommonFun.NowDateTimeToUnixTimeStamp(), highScore, 0, 0, 0, 0);

    /// <summary>The name to show for another player. A player wrote it: escape it, or show it without tags.</summary>
    public string ShownName => string.IsNullOrWhiteSpace(username) ? NoName : username;

    /// <summary>The first word of the name; empty without one, as for the player before a sign-in.</summary>
    public string FirstName() => FirstWord(username);

    /// <summary>The first word of <see cref="ShownName"/>.</summary>
    public string ShownFirstName() => FirstWord(ShownName);

    private static string FirstWord(string name) =>
        name.Split(default(char[]), 2, StringSplitOptions.RemoveEmptyEntries) is [var first, ..] ? first : "";
}
