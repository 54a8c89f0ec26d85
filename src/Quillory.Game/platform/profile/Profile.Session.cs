using System.Globalization;
using Corvelle.Diagnostics;

namespace Corvelle;

// Times are seconds of game time, and a day is a UTC date.
public static partial class Profile
{
    private const string LastStageKey = "VNATT.LastStage";
    private const string DailyTimeKey = "DailySessionTime";
    private const string DailyTimeDateKey = "DailySessionDate";
    private const string DailyCountKey = "DailySessionCount";
    private const string DailyCountDateKey = "DailySessionCountDate";
    private const string AccumTimeKey = "AccumSessionTime";
    private const string AccumCountKey = "AccumSessionCount";
    private const string ReportTimeKey = "UserStaticsReportTime";
    private const int FpsSamplesKept = 120;

    // Room for one more than is kept, so that sampling never grows the queue while the game runs.
    private static readonly Queue<float> fpsHistory = new(FpsSamplesKept + 1);
    private static float sessionStartTime;
    private static float extraDailySessionTime;

    public static string LastStageName
    {
        get => Preferences.GetString(LastStageKey, "initial");
        set => SavedPrefs.Set(LastStageKey, value);
    }

    /// <summary>How long this session has lasted.</summary>
    public static float ElapseTime => Clock.Time - sessionStartTime;

    /// <summary>Today's play time. Reading it brings the stored value up to date.</summary>
    public static float DailySessionTime
    {
        get
        {
            // Only the seconds since the last reading are new; a new day starts from them alone, since the day
            // before has counted the earlier ones of a session that runs past midnight.
            var counted = TurnDay(DailyTimeDateKey) ? 0 : Preferences.GetFloat(DailyTimeKey);
            var total = counted + Clock.Time - extraDailySessionTime;
            UpdateExtraDailySessionTime();
            return DailySessionTime = total;
        }

        set => SavedPrefs.Set(DailyTimeKey, value);
    }

    public static int DailySessionCount
    {
        get => TurnDay(DailyCountDateKey) ? DailySessionCount = 0 : Preferences.GetInt(DailyCountKey);
        set => SavedPrefs.Set(DailyCountKey, value);
    }

    /// <summary>The stored total and this session so far.</summary>
    public static float AccumSessionTime
    {
        get => Preferences.GetFloat(AccumTimeKey) + ElapseTime;
        set => SavedPrefs.Set(AccumTimeKey, value);
    }

    public static int AccumSessionCount
    {
        get => Preferences.GetInt(AccumCountKey);
        set => SavedPrefs.Set(AccumCountKey, value);
    }

    public static bool IsServerReportDate
    {
        get
        {
            if (!Preferences.HasKey(ReportTimeKey))
                return true;

            var text = Preferences.GetString(ReportTimeKey);
            try
            {
                return Clock.Now > DateTime.Parse(text, CultureInfo.CurrentCulture);
            }
            catch (FormatException exception)
            {
                Debugger.LogError(
                    $"Profile.IsServerReportDate DateTime Parse error{text}, error message : {exception.Message}");
                return true;
            }
        }
    }

    /// <summary>In megabytes.</summary>
    public static float UsedMemory => NativeInterface.GetUsedMemoryByMegabytes();

    public static float FPS => fpsHistory.Count > 0 ? fpsHistory.Average() : 0;

    public static void UpdateSessionStartTime() => sessionStartTime = Clock.Time;

    public static void UpdateExtraDailySessionTime() => extraDailySessionTime = Clock.Time;

    public static void UpdateFPSHistory(float fps)
    {
        fpsHistory.Enqueue(fps);
        if (fpsHistory.Count > FpsSamplesKept)
            fpsHistory.Dequeue();
    }

    /// <summary>Stores today's date under the key; true when it held another.</summary>
    private static bool TurnDay(string dateKey)
    {
        var today = Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var isNewDay = Preferences.GetString(dateKey) != today;
        Preferences.SetString(dateKey, today);
        return isNewDay;
    }
}
