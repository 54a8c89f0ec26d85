/*
 * Keeps analytics events as JSON in the preferences and sends them at a later start.
 * BackupLogEvent adds a copy of the event to this run's list and writes the whole list under one
 * key. AfterSceneLoad reads that key, deletes it and sends what it read. CanOccurCrash can turn
 * true only after BindEvents has run, because WantsToQuit sets the flag that it reads.
 */
using System.Globalization;
using Corvelle;
using Corvelle.Diagnostics;
using TesselModule.SimpleJsonBase;
using TesselPlatform.Core;

namespace TesselPlatform.AnalyticsBase;

/// <summary>On iOS the back ends are unsafe once the quit is requested: events wait for the next start.</summary>
public static class BackupHandler
{
    /// <summary>
    /// Neither this key nor the next is read or written here; DeleteKeys just removes them.
    /// </summary>
    public const string OLD_BACKUP_LOGS_ARRAY_KEY = "TesselPlatform_BackupLogs_Array";
    public const string OLD_BACKUP_LOGS_DICT_KEY = "TesselPlatform_BackupLogs_Dict";
    public const string BACKUP_LOGS_OBJECT_KEY = "TesselPlatform_BackupLogs_Objects";

    /// <summary>
    /// The events backed up in this run. Loaded events are kept apart in the next field, so a later
    /// save does not store them again.
    /// </summary>
    private static readonly List<LogEventBackup> backupLogs = [];
    private static LogEventBackup?[] loadedBackupLogs = [];
    private static bool isApplicationQuitting;

    public static void BindEvents() => App.MayQuit += WantsToQuit;

    public static bool CanOccurCrash() => ApplicationUtil.IsRuntimeIOS && isApplicationQuitting;

    public static void BackupLogEvent(string eventName, ANALYTICS_TYPE analyticsType, EventParameters eventParameters)
    {
        // The clone has a dictionary and an array of its own, so names added or changed by the
        // caller later do not reach the backup.
        backupLogs.Add(new LogEventBackup
        {
            eventName = eventName,
            analyticsType = analyticsType,
            eventParamData = eventParameters.Clone().data,
        });
        BackupAllLogEvent();
    }

    [LoadHook(LoadPhase.AfterFirstScene)]
    public static void AfterSceneLoad()
    {
        loadedBackupLogs = LoadBackupLogs();

        // The keys go first, so that no event is sent twice.
        DeleteKeys();
        foreach (var backup in loadedBackupLogs)
            backup?.Send();
    }

    public static void Clear()
    {
        DeleteKeys();
        backupLogs.Clear();
        loadedBackupLogs = [];
    }

    private static bool WantsToQuit()
    {
        Debugger.Log("-------- AnalyticsManager :: WantsToQuit");
        isApplicationQuitting = true;
        return true;
    }

    private static void BackupAllLogEvent()
    {
        try
        {
            // Replaces the stored text with the full list: after the third event it holds all
            // three, not just the last.
            SavedPrefs.Set(BACKUP_LOGS_OBJECT_KEY, SimpleJsonConverter.Serialize(backupLogs));
        }
        catch (Exception exception)
        {
            // The caller of BackupLogEvent does not see the failure. The event stays in the list,
            // so the next save includes it again.
            Debugger.Assert(false, $"BackupAllLogEventArray Failed {exception}");
        }
    }

    private static LogEventBackup?[] LoadBackupLogs()
    {
        if (!Preferences.HasKey(BACKUP_LOGS_OBJECT_KEY))
        {
            Debugger.Log("BackupLogs not found");
            return [];
        }

        try
        {
            // A stored null gives an empty array, as unreadable text does below, and
            // AfterSceneLoad deletes the key in either case. Single entries can still be null,
            // which is why it checks each before Send.
            return SimpleJsonConverter.Deserialize<LogEventBackup[]>(Preferences.GetString(BACKUP_LOGS_OBJECT_KEY))
                ?? [];
        }
        catch (Exception exception)
        {
            Debugger.Assert(false, $"LoadBackupLogs Failed {exception}");
            return [];
        }
    }

    private static void DeleteKeys()
    {
        Preferences.DeleteKey(OLD_BACKUP_LOGS_ARRAY_KEY);
        Preferences.DeleteKey(OLD_BACKUP_LOGS_DICT_KEY);
        Preferences.DeleteKey(BACKUP_LOGS_OBJECT_KEY);
        Preferences.Save();
    }

    public sealed class LogEventBackup
    {
        public string eventName { get; set; } = "";

        public ANALYTICS_TYPE analyticsType { get; set; }

        public EventParameters.Data? eventParamData { get; set; }

        public void Send()
        {
            if (eventParamData?.dict is not { } named)
                return;

            // JSON does not say that a whole number was a double, and only a double is sent as a number.
            foreach (var (name, value) in named.ToArray())
            {
                // A double 5.0 may be stored as 5 and come back as an int or long; this makes it a
                // double again. The loop runs over a copy because it writes to the dictionary.
                if (value is int or long or decimal)
                    named[name] = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            }

            // Wraps the same Data without copying it, so the values converted above are the ones
            // passed on.
            AnalyticsHelper.LogEvent(eventName, analyticsType, new EventParameters(eventParamData));
        }
    }
}
