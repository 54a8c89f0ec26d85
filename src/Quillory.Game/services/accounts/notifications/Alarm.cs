/*
 * Schedules local notifications under string keys and remembers them across runs. A key has two
 * records: a preference under PREFIX plus the key, which marks it as registered, and an entry in
 * the stored list, which holds its slot. Registering removes the key's earlier notification, takes
 * the lowest free slot, tells the device and stores the list. Cancelling goes by the slots in the
 * list. The static constructor loads that list before anything else here is used, so callers need
 * no setup call.
 */
using Corvelle.Diagnostics;
using Orrin.Json;

namespace Corvelle;

/// <summary>
/// Local notifications by key. Each gets a slot, its id at the device, and the list of slots is stored so that a later
/// run can still cancel them.
/// </summary>
public static partial class Alarm
{
    public const string PREFIX = "CV_ALARM_";

    private const string ListKey = "Alarm";

    private static List<Entry> entrys = [];

    static Alarm() => Init();

    /// <summary>Loads the stored list. One that cannot be read counts as empty.</summary>
    public static void Init()
    {
        AlarmAndroid.Init();
        try
        {
            var stored = JsonReader.Deserialize<Entry?[]>(Preferences.GetString(ListKey, "[]")) ?? [];
            // OfType drops null items. Negative slots are dropped too, as RegisterInternal gives
            // out slots from 0 upwards.
            entrys = [.. stored.OfType<Entry>().Where(entry => entry.index >= 0)];
        }
        catch (JsonDeserializationException failure)
        {
            EngineLog.Warning($"Alarm.Init : the stored list cannot be read. {failure.Message}");
        }
    }

    /// <summary>Replaces the key's notification. A local time that is not in the future changes nothing.</summary>
    public static void Register(
        string key, string title, string message, DateTime alarmTime,
        bool isSoundEnabled = false, bool bigText = false, string pictureName = "", string background = "")
    {
        if (alarmTime > Clock.Now)
            Replace(key, title, message, alarmTime, isSoundEnabled, bigText, pictureName, background);
    }

    /// <summary>
    /// The interval counts from now and may be a fraction: 1.5 sets the time ninety minutes ahead.
    /// </summary>
    public static void Register(
        string key, string title, string message, double intervalHours,
        bool isSoundEnabled = false, bool bigText = false, string pictureName = "", string background = "") =>
        Replace(
            key, title, message, Clock.Now.AddHours(intervalHours), isSoundEnabled, bigText, pictureName, background);

    public static void Unregister(string key)
    {
        var slotKey = PREFIX + key;
        // The preference decides whether a key counts as registered; without it the list is not
        // searched.
        if (!Preferences.HasKey(slotKey))
            return;

        // The list has the last word: after a damaged store, the key's slot may have gone to another notification.
        if (entrys.Find(entry => entry.key == slotKey) is { } own)
            UnregisterInternal(own.index);
        Preferences.DeleteKey(slotKey);
        Preferences.Save();
    }

    public static void AllUnregister()
    {
        // The device comes first, while the list still holds the slots to cancel. Clearing it
        // earlier would leave those notifications scheduled with no record of them.
        AlarmAndroid.AllUnregister(entrys);
        foreach (var entry in entrys)
        {
            // The entries come from storage, so the prefix test keeps a missing or foreign key
            // from deleting an unrelated preference.
            if (entry.key?.StartsWith(PREFIX, StringComparison.Ordinal) == true)
                Preferences.DeleteKey(entry.key);
        }

        entrys.Clear();
        StoreList();
    }

    private static void Replace(
        string key, string title, string message, DateTime date,
        bool isSoundEnabled, bool bigText, string pictureName, string background)
    {
        // Runs before a slot is chosen, so the key does not end up with two entries, and its old
        // slot is free to be taken again.
        Unregister(key);
        var slot = RegisterInternal(
            PREFIX + key, title, message, date, isSoundEnabled, bigText, pictureName, background);
        Preferences.SetInt(PREFIX + key, slot);
        Preferences.Save();
    }

    private static int RegisterInternal(
        string key, string title, string message, DateTime date,
        bool isSoundEnabled, bool bigText, string pictureName, string background)
    {
        Debugger.Assert(!string.IsNullOrEmpty(title) && !string.IsNullOrEmpty(message), "");
        entrys.Sort((a, b) => a.index.CompareTo(b.index));
        var slot = 0;
        // Finds the lowest free number: with slots 0, 1 and 3 taken it stops at 2, and with an
        // empty list at 0.
        while (entrys.Exists(entry => entry.index == slot))
            slot++;

        entrys.Add(new Entry
        {
            key = key,
            index = slot,
            title = title,
            msg = message,
            date = DateTime.SpecifyKind(date, DateTimeKind.Local),
            bigText = bigText,
            pictureName = pictureName,
            background = background,
        });
        AlarmAndroid.Register(slot, title, message, date, isSoundEnabled, bigText, pictureName, background);
        // Stored after each change, because a later run knows which slots to cancel only from this
        // list.
        StoreList();
        return slot;
    }

    private static void UnregisterInternal(int slot)
    {
        var leaving = GetUnregisterEntrys(slot);
        AlarmAndroid.Unregister(leaving, slot);
        // Entry defines no equality, so Contains compares references and exactly the entries found
        // above go.
        entrys.RemoveAll(leaving.Contains);
        StoreList();
    }

    /// <summary>
    /// Finds all matches rather than the first, since a stored list may name a slot twice and the
    /// device is told only the slot number.
    /// </summary>
    private static List<Entry> GetUnregisterEntrys(int slot) => entrys.FindAll(entry => entry.index == slot);

    private static void StoreList() => Preferences.SetString(ListKey, JsonWriter.Serialize(entrys));
}
