using Data;

// The mode, the player's side and the statistics, all in the game save record.
public static partial class MultiTavelinData
{
    /// <summary>The boxes of the gift-box track. Each win fills the next; after the last, it starts anew.</summary>
    public const int GiftBoxCount = 5;

    private const int FirstFreeHour = 17;
    private const int LastFreeHour = 20;

    private static SaveData.Record Save => Catalogue.GameSave.record;

    /// <summary>League play is on; the code that both modes share branches on this.</summary>
    public static bool IsMultiMode() => Save.isMultiMode;

    public static void SetMultiMode(bool isMode)
    {
        Save.isMultiMode = isMode;
        Store();
    }

    /// <summary>The player is the challenger, not the one who answers.</summary>
    public static bool IsMatchStart() => Save.isMatchStart;

    public static void SetMatchStart(bool isStart)
    {
        Save.isMatchStart = isStart;
        Store();
    }

    /// <summary>Entry is free at weekends and in the early evening, by local time.</summary>
    public static bool IsMultiFreePlay() =>
        Clock.Now is { DayOfWeek: DayOfWeek.Saturday or DayOfWeek.Sunday }
            or { Hour: >= FirstFreeHour and <= LastFreeHour };

    public static int GetHighScore() => Save.multiHighScore;

    public static int GetWinStreak() => Save.multiWinStreak;

    public static int GetTotalMatcingCount() => Save.multiTotalMatcingCount;

    public static int GetTotalScore() => Save.multiTotalScore;

    public static int GetMultiGiftBoxCount() => Save.multiGiftBoxCount;

    /// <summary>The place on the track, from 0, of the box that the latest counted win has filled.</summary>
    public static int LastFilledBox() => (Save.multiGiftBoxCount + GiftBoxCount - 1) % GiftBoxCount;

    /// <summary>Counts a round that the player has played, whatever its outcome will be.</summary>
    public static void SaveScore(int score)
    {
        Save.multiHighScore = Math.Max(Save.multiHighScore, score);
        Save.multiTotalScore += score;
        Save.multiplayed++;
        Save.multiTotalMatcingCount++;
        Store();
    }

    /// <summary>Counts the outcome of a duel. A streak counts repeats: three wins in a row make 2.</summary>
    public static void SaveResultScore(int score, bool win)
    {
        EngineLog.Info($"SaveResultScore : {score}   {win}");
        if (win)
        {
            SetMultiGiftBoxCount();
            Save.multiwonplayed++;
        }

        Save.multiWinStreak = win && Save.beforeWin ? Save.multiWinStreak + 1 : 0;
        Save.multiMaxWinStreak = Math.Max(Save.multiMaxWinStreak, Save.multiWinStreak);
        Save.multiLoseStreak = win || Save.beforeWin ? 0 : Save.multiLoseStreak + 1;
        Save.beforeWin = win;
        Store();
    }

    /// <summary>Counts one more win towards the gift boxes.</summary>
    public static void SetMultiGiftBoxCount()
    {
        Save.multiGiftBoxCount++;
        EngineLog.Info($"SetMultiGiftBoxCount : {Save.multiGiftBoxCount}");
        Store();
    }

    private static void Store() => Catalogue.GameSave.SaveContext();
}
