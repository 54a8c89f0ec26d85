using Corvelle;

/// <summary>Decides when the game reminds the player of itself, and with which words. All times are local.</summary>
public static class PushAlarm
{
    /// <summary>0 while the player has switched reminders off.</summary>
    public const string SwitchKey = "NOTIFICATION_SET";

    private const string SeriesScheduledKey = "DAILY_REWARD_PUSH";
    private const string SeriesDateKey = "DAILY_FIRE_TIME";
    private const string DormantDateKey = "DORMANT_DATE";
    private const string Dormant14 = "dormant14";
    private const string Dormant28 = "dormant28";
    private const string Spin = "spin";
    private const string TrainText = "✨Train yourself to become a real Quillory✨";

    private const int DailyHour = 18;
    private const int DormantHour = 17;
    private const int SpinHour = 16;
    private const int MorningHour = 6;
    private const int FirstSpinDay = 5;

    private static readonly int[] SeriesDays = [1, 2, 3, 7, 14, 21, 28];

    private static readonly string[] sen =
    [
        "✨Play now to win a grand trophy for Quillory✨",
        "Ready to become the next Quillory❓ Play Now❗",
        TrainText,
        "⚡Challenge yourself to become the next word master⚡",
        "Come & Play❗ Win over Quillory trophies❗",
        "Hello, Vevuvi❗ Ready to expand your vocab❓",
        "Ready to become the next Quillory❓ Play Now❗",
    ];

    private static bool IsOn => Preferences.GetInt(SwitchKey, 1) != 0;

    private static DateTime Today => Clock.Now.Date;

    /// <summary>Schedules the daily-reward series from today, once in an installation.</summary>
    public static void PushDaily()
    {
        if (!IsOn || Preferences.GetInt(SeriesScheduledKey) != 0)
            return;

        Preferences.SetString(SeriesDateKey, DayText.Of(Today));
        Preferences.SetInt(SeriesScheduledKey, 1);
        RegisterSeries(Today);
        Preferences.Save();
    }

    /// <summary>Schedules what is still to come of the series, counted from the install.</summary>
    public static void RegisterDailyAlarm() => RegisterSeries(Profile.InstallTime.Date);

    /// <summary>Spares a player who is here before dawn the reminder of this evening.</summary>
    public static void PushDailyDelete()
    {
        var day = Profile.CalendarDaysSinceInstall;
        if (Clock.Now.Hour < MorningHour && SeriesDays.Contains(day))
            PushDelete(DailyId(day));
    }

    /// <summary>Moves the two come-back reminders to two and four weeks from today.</summary>
    public static void PushDormant()
    {
        if (IsOn)
        {
            var time14 = Today.AddDays(14).AddHours(DormantHour);
            var challenger = MultiTavelinData.HavePushRoom() ? "" : MultiData.SetPushAiMatching(time14);
            var text14 = challenger == "" ? TrainText : $"⚔{challenger} has challenged you⚔Come to accept it!";
            PushDormantDelete();
            Register(Dormant14, text14, time14);
            Register(Dormant28, "⚡Someone's ready to challenge you⚡Show 'em what you can do❓", time14.AddDays(14));
        }

        Preferences.SetString(DormantDateKey, DayText.MidnightOf(Today));
        Preferences.Save();
    }

    public static void PushDormantDelete()
    {
        PushDelete(Dormant14);
        PushDelete(Dormant28);
    }

    public static void PushSpin()
    {
        if (IsOn && Profile.CalendarDaysSinceInstall >= FirstSpinDay)
            Register(Spin, "⚡Spin to Win⚡ Your spin is ready!", Today.AddDays(1).AddHours(SpinHour));
    }

    public static void PushDelete(string pushId) => Alarm.Unregister(pushId);

    /// <summary>Stands for a league reminder, of which there is none.</summary>
    public static void PushMultiPlay() { }

    /// <inheritdoc cref="PushMultiPlay"/>
    public static void PushMultiDisappear() { }

    private static void RegisterSeries(DateTime baseDate)
    {
        var includesFirstDay = baseDate == Today && Clock.Now.Hour < DailyHour;
        for (var i = includesFirstDay ? 0 : 1; i < SeriesDays.Length; i++)
            Register(DailyId(SeriesDays[i]), sen[i], baseDate.AddDays(SeriesDays[i]).AddHours(DailyHour));
    }

    private static string DailyId(int day) => $"daily_reward{day}";

    private static void Register(string id, string text, DateTime time) =>
        Alarm.Register(id, App.ProductName, text, time);
}
