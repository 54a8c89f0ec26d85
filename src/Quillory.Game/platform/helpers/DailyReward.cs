using System.Globalization;
using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>A run of daily rewards, numbered from 1 and kept in the preferences.</summary>
public static class DailyReward
{
    private const string DayKeyPrefix = "CorvelleDailyReward";
    private const string LastRewardKey = "CorvelleDailyRewardDateTime";
    private const string LastRewardFormat = "yyyy/MM/dd HH:mm:ss";
    private const int NoDay = -1;

    public enum TIME_TYPE
    {
        /// <summary>The next reward is due 24 hours after the last.</summary>
        HOUR_24,

        /// <summary>The next reward is due on another date.</summary>
        DAY_1,
    }

    /// <summary>The run starts over after its last day.</summary>
    public static bool isRepeatDailyReward { get; set; }

    /// <summary>A missed day does not cost its reward.</summary>
    public static bool isProgressive { get; set; }

    public static TIME_TYPE timeType { get; set; }

    public static int limit { get; set; } = 7;

    private static IEnumerable<int> Days => Enumerable.Range(1, Math.Max(limit, 0));

    private static DateTime? LastReward =>
        DateTime.TryParse(Preferences.GetString(LastRewardKey), CultureInfo.CurrentCulture, out var time) ? time : null;

    public static bool IsRewardDay() =>
        LastReward is not { } last
        || (timeType == TIME_TYPE.HOUR_24 ? Clock.Now - last > TimeSpan.FromDays(1) : last.Date != Clock.Now.Date);

    /// <summary>The day whose reward is due; -1 when the run is over.</summary>
    public static int GetRewardDay()
    {
        Debugger.Assert(IsRewardDay(), "DailyReward.GetRewardDay : IsRewardDay false");
        return isProgressive ? GetProgressiveTypeRewardDay() : GetNotProgressiveTypeRewardDay();
    }

    public static int GetProgressiveTypeRewardDay() =>
        Days.FirstOrDefault(day => Preferences.GetInt(DayKeyPrefix + day) == 0) is > 0 and var due ? due : EndRun();

    public static int GetNotProgressiveTypeRewardDay()
    {
        if (LastReward is not { } last)
            return 1;

        var day = Days.LastOrDefault(HasRecivedReward, NoDay) + (Clock.Now - last).Days;
        return day <= limit ? day : EndRun();
    }

    public static void MarkTodayReward()
    {
        Preferences.SetInt(DayKeyPrefix + GetRewardDay(), 1);
        Preferences.SetString(LastRewardKey, Clock.Now.ToString(LastRewardFormat, CultureInfo.CurrentCulture));
        Preferences.Save();
    }

    public static bool HasRecivedReward(int rewardDay) => Preferences.GetInt(DayKeyPrefix + rewardDay) > 0;

    public static void ResetRewardDays()
    {
        foreach (var day in Days)
            Preferences.SetInt(DayKeyPrefix + day, 0);
        Preferences.Save();
    }

    private static int EndRun()
    {
        if (!isRepeatDailyReward)
            return NoDay;

        ResetRewardDays();
        return 1;
    }
}
