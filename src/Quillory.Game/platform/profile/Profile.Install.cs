/*
 * Keeps the facts of the installation in the preferences: the first and the last run version, the
 * install time and the data set's prefix. Values are read on first use and then cached in static
 * fields, except the prefix, which SetPrefix supplies in each run. CheckVersion compares the last
 * run's version with this one, announces a change and stores the current version for the next run.
 */
using System.Globalization;
using Corvelle.Diagnostics;

namespace Corvelle;

public static partial class Profile
{
    private const string InstallVersionKey = "InstallVersion";
    private const string CurrentVersionKey = "CurrentVersion";
    private const string InstallPrefixKey = "InstallPrefix";
    private const string InstallTimeKey = "InstallTime";
    /// <summary>
    /// The quoted GMT is literal text and converts nothing, so a time must be in UTC before it is
    /// formatted.
    /// </summary>
    private const string InstallTimeFormat = "yyyy-MM-dd HH:mm:ss 'GMT'";

    private static string? installVersion;
    private static string? oldVersion;
    private static string prefix = "";
    private static DateTime? installTime;

    public static event Action? OnSetPrefix;

    public static string InstallVersion
    {
        get => installVersion ??= StoredOrSet(InstallVersionKey, CurrentVersion);
        set => SavedPrefs.Set(InstallVersionKey, installVersion = value);
    }

    public static string CurrentVersion => App.Version;

    /// <summary>The version of the run before this one.</summary>
    public static string OldVersion => oldVersion ??= Preferences.GetString(CurrentVersionKey, InstallVersion);

    /// <summary>
    /// Stays true for the whole run after an update, since OldVersion is cached before CheckVersion
    /// stores the new version.
    /// </summary>
    public static bool IsVersionChanged => OldVersion != CurrentVersion;

    /// <summary>Names the data set; analytics put it after the version.</summary>
    public static string Prefix => prefix;

    /// <summary>The prefix as it was while the installed version ran.</summary>
    public static string InstallPrefix
    {
        get
        {
            // While the installed version runs, each read saves the present prefix again; after an
            // update the saved one stays as it is.
            if (CurrentVersion == InstallVersion)
                SavedPrefs.Set(InstallPrefixKey, Prefix);
            return Preferences.GetString(InstallPrefixKey, Prefix);
        }
    }

    /// <summary>In local time. The first read of an installation sets it.</summary>
    public static DateTime InstallTime
    {
        // A missing or unreadable stored time becomes the present time, which the setter stores.
        get => (installTime ??= ReadInstallTime()) ?? (InstallTime = Clock.Now);
        set
        {
            // Must come before the save, because InstallTimeStr reads InstallTime back.
            installTime = value;
            Debugger.Verbose($"Profile.InstallTime is set to {value}");
            SavedPrefs.Set(InstallTimeKey, InstallTimeStr);
        }
    }

    /// <summary>The install time in UTC, escaped for an address. This is also its stored form.</summary>
    public static string InstallTimeStr =>
        UrlText.Escape(Clock.ToUtc(InstallTime).ToString(InstallTimeFormat, CultureInfo.InvariantCulture));

    /// <summary>
    /// Counts from the UTC midnight that began the install day: installed at 23:00 and read at
    /// 01:00 the next day, 25 hours have passed since that midnight, which gives 1.
    /// </summary>
    public static short DaysAfterInstall => (short)(Clock.UtcNow - Clock.ToUtc(InstallTime).Date).Days;

    /// <summary>The local midnights since the install.</summary>
    public static int CalendarDaysSinceInstall => (Clock.Now.Date - InstallTime.Date).Days;

    public static void SetPrefix(string prefix)
    {
        // Assigned before the event, so handlers that read Prefix get the new value.
        Profile.prefix = prefix;
        OnSetPrefix?.Invoke();
    }

    public static string GetPrefix() => Prefix;

    private static void CheckVersion()
    {
        if (IsVersionChanged)
        {
            Debugger.Verbose($"Profile.OnAppVersionChanged {OldVersion} => {CurrentVersion}");
            Platform.BroadcastMessage("OnAppVersionChanged", new[] { OldVersion, CurrentVersion });
        }

        // Stored only after OldVersion has been read above; the other way round, the change would
        // go unnoticed.
        Preferences.SetString(CurrentVersionKey, CurrentVersion);
    }

    private static DateTime? ReadInstallTime()
    {
        if (!Preferences.HasKey(InstallTimeKey))
            return null;

        var text = UrlText.Unescape(Preferences.GetString(InstallTimeKey));
        // Reads the text as UTC and keeps it so; AssumeUniversal alone would already convert it to
        // local time, ahead of ToLocal.
        const DateTimeStyles AsWritten = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParseExact(text, InstallTimeFormat, CultureInfo.InvariantCulture, AsWritten, out var utc))
            return Clock.ToLocal(utc);

        Debugger.LogError($"Profile.InstallTime parse Error : {text}");
        return null;
    }
}
