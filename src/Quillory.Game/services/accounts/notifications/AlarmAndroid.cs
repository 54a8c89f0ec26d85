using System.Globalization;
using Quillory.Backends;

namespace Corvelle;

/// <summary>The calls into the device's notification plug-in. A refusal is only logged.</summary>
public static class AlarmAndroid
{
    /// <summary>Wakes the plug-in at each launch, so that it watches over what earlier runs have scheduled.</summary>
    [LoadHook(LoadPhase.AfterFirstScene)]
    public static void Connect() => _ = Backend.LocalNotification;

    /// <summary>The plug-in needs no setting up.</summary>
    public static void Init() { }

    public static void Register(
        int index, string title, string message, DateTime date,
        bool isSoundEnabled, bool bigText, string pictureName, string background)
    {
        var fireTime = date.ToString(ILocalNotification.TimeFormat, CultureInfo.InvariantCulture);
        if (!Backend.LocalNotification.registNotification(
                message, title, fireTime, isSoundEnabled, index, bigText, pictureName, background))
            EngineLog.Info("AlarmRegister Fail");
    }

    /// <summary>Each entry names its own slot, so <paramref name="slot"/> is not looked at.</summary>
    public static void Unregister(List<Alarm.Entry> entries, int slot) => Cancel(entries, "AlarmUnregister");

    public static void AllUnregister(List<Alarm.Entry> entries) => Cancel(entries, "AllUnregister");

    private static void Cancel(List<Alarm.Entry> entries, string operation)
    {
        var failures = entries.Count(entry => !Backend.LocalNotification.unregistNotification(entry.index));
        if (failures > 0)
            EngineLog.Info($"{operation} failCnt : {failures}");
    }
}
