using Corvelle;

/// <summary>The local day on which the daily wheel was last opened.</summary>
public static class DailyBonusDay
{
    private const string Key = "DAILY_BONUS_TIME";

    /// <summary>The day of the installation while none can be read. Whoever sets it saves the preferences.</summary>
    public static DateTime Last
    {
        get => DayText.ParseMidnight(Preferences.GetString(Key, "NONE")) ?? Profile.InstallTime.Date;
        set => Preferences.SetString(Key, DayText.MidnightOf(value));
    }
}
