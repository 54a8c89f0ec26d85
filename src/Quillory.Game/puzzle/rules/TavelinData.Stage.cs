using System.Globalization;
using TesselPlatform.AnalyticsBase;

// The analytics of a classic level.
public static partial class TavelinData
{
    // The level number that stands for "none": the stage name tells the levels apart.
    private const int NoLevelNumber = int.MaxValue;

    /// <summary>The stage name of the level in play.</summary>
    public static string LevelInfo = "";

    /// <summary>The stage name as "LevelQuality" reports it.</summary>
    public static string authorInfo = "";

    public static void StartStageEvent(int packIdx, string packName, int levelIdx)
    {
        var author = Catalogue.Packs[packIdx].levels[levelIdx].author;
        var pack = packName.Replace(" ", "").Replace("_", "");

        // The misspelling is what the reports filter by.
        LevelInfo = authorInfo =
            $"000_NORMAL/{packIdx:D3}_{pack}/{levelIdx + 1}@{(string.IsNullOrEmpty(author) ? "unknwon" : author)}";
        AnalyticsHelper.StartStageEvent(LevelInfo, NoLevelNumber);

        var position = $"{packIdx + 1:D2}_{levelIdx + 1:D2}";
        Director.Instance?.RunFirebaseSync(
            () => FirebaseInitializer.SetUserPropertyWithInitSafety("current_level", position));
    }

    /// <param name="state">1 for a clear, 0 when the player leaves.</param>
    public static void EndStageEvent(int state, int starCount)
    {
        AnalyticsHelper.EndStageEvent(state != 0, starCount, 0, NoLevelNumber);
        SendLevelQualityLog(state);
    }

    public static void SendLevelQualityLog(int isWin) =>
        AnalyticsHelper.LogEvent("LevelQuality", GetLevelQuality(isWin));

    /// <summary>The quality is the percentage of the tries that were beyond need; negative on leaving.</summary>
    internal static object[] GetLevelQuality(int isWin)
    {
        var needed = (MissionCount + 1) / 2;
        var tries = isWin + TryCount;
        var percent = Math.Clamp(100 * (TryCount == 0 ? 1 : 1 - (float)needed / tries), 0, 100);
        var quality = isWin != 0 || percent == 0 ? percent : -percent;
        return
        [
            authorInfo,
            $"{CurrentGlobalIndex}",
            quality.ToString(CultureInfo.InvariantCulture),
            $"{ClueUseCount}_{TwinkleUseCount}_{LetterUseCount}",
            $"{needed}_{tries}",
        ];
    }
}
