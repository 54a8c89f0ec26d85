/// <summary>How well a computer opponent plays. Its score is always a share of the player's own.</summary>
public static class ComputerTuning
{
    public const string None = "none";

    /// <summary>The player has been away for weeks.</summary>
    public const string Dormant = "dormant";

    /// <summary>The player is on a losing streak.</summary>
    public const string Lose = "lose";

    /// <summary>The player is on a winning streak.</summary>
    public const string Win = "win";

    public const string TodayMatch = "today_match";

    private const int Lots = 10;

    public static int Score(string tuning, int playerScore) => (tuning, Dice.Range(0, Lots)) switch
    {
        (Win, _) => Share(playerScore, 0.41f, 0.59f),
        (Lose, < 3) => Share(playerScore, 1.01f, 1.03f),
        (Lose, _) => Share(playerScore, 0.51f, 0.69f),
        (TodayMatch, < 3) => Share(playerScore, 0.70f, 0.90f),
        (TodayMatch, _) => Share(playerScore, 1.05f, 1.10f),
        (_, < 4) => Share(playerScore, 1.12f, 1.19f),
        _ => Share(playerScore, 0.61f, 0.79f),
    };

    public static int HighScore(int playerHighScore) => Share(playerHighScore, 0.95f, 1.2f);

    private static int Share(int score, float least, float most) => (int)MathF.Floor(Dice.Range(least, most) * score);
}
