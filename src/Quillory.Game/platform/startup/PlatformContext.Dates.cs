using System.Globalization;
using Corvelle.Diagnostics;
using TesselPlatform.Core;

public sealed partial class PlatformContext
{
    private const string LastPlayedKey = "lastPlayed";
    private const string InstalledKey = "installed";
    private const string MigrationKey = "PC_DATETIME_COMPLETED_MIGRATION";

    public static bool IsCompletedMigration
    {
        get => PrefsUtil.GetBool(MigrationKey);
        set
        {
            PrefsUtil.SetBool(MigrationKey, value);
            Preferences.Save();
        }
    }

    public bool IsNeedMigration => !isFirstRun && !IsCompletedMigration;

    public bool isFirstRun { get; private set; }

    /// <summary>When the game was last left before this run, in UTC.</summary>
    public DateTime lastPlayed { get; private set; }

    /// <summary>The first run, in UTC.</summary>
    public DateTime installed { get; private set; }

    private static DateTime StoreNow(string key)
    {
        var now = Clock.UtcNow;
        PrefsUtil.SetDateTime(key, now);

        // The first of them marks every later run as no first run, whatever ends this one.
        Preferences.Flush();
        return now;
    }

    private static DateTime? ReadDate(string key)
    {
        if (!Preferences.HasKey(key))
            return null;
        var date = ParseStoredForm(key);
        if (date is null)
            EngineLog.Warning($"PlatformContext : the stored {key} is not a date and counts as absent.");
        return date;
    }

    private static DateTime? ParseStoredForm(string key)
    {
        try
        {
            return DateTime.SpecifyKind(PrefsUtil.GetDateTime(key), DateTimeKind.Utc);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static void MigrationDateTime(string key)
    {
        Debugger.Log($"MigrationDateTime::{key}");
        if (!Preferences.HasKey(key))
        {
            Debugger.Log($"MigrationDateTime::{key} not found");
            return;
        }

        // A culture with another calendar would misread the year of a date that is in the stored form already.
        if (ParseStoredForm(key) is not null)
            return;

        if (DateTime.TryParse(Preferences.GetString(key), CultureInfo.CurrentCulture, out var date))
        {
            PrefsUtil.SetDateTime(key, date);
            Preferences.Save();
        }
        else
        {
            Debugger.Log($"MigrationDateTime::{key} migration parse fail");
            Preferences.DeleteKey(key);
        }
    }

    private void LoadDates()
    {
        // A first run signs the player out, so one date that is damaged, or that a crash left unwritten, makes none.
        isFirstRun = !Preferences.HasKey(LastPlayedKey) && !Preferences.HasKey(InstalledKey);
        if (IsNeedMigration)
        {
            MigrationDateTime(LastPlayedKey);
            MigrationDateTime(InstalledKey);
            IsCompletedMigration = true;
        }

        lastPlayed = ReadDate(LastPlayedKey) ?? Clock.UtcNow;
        installed = ReadDate(InstalledKey) ?? StoreNow(InstalledKey);
    }
}
