/*
 * Keeps the player's level as one integer, whose bits 8 to 11 give the ad frequency and whose
 * higher bits are switches, beside two ids that are read on first use and then remembered. Init
 * loads the stored level and then sets the marks from which session times count. SetUserLv brings
 * the level, its stored value, local logging and the listeners up to date together, so change the
 * level through it.
 */
using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>The player's user level, ids, install data and session statistics. Main thread only.</summary>
public static partial class Profile
{
    public const int SUPERUSER = 0x40000000;
    public const int LOG_LOCAL = 0x20000000;
    public const int LOG_REMOTE = 0x10000000;
    public const int ENABLE_CHEAT = 0x08000000;
    public const int AD_TEST = 0x04000000;
    public const int DUMMY_AD = 0x01000000;
    public const int ECHO_INPUT = 0x00800000;
    public const int BIG_MOUTH = 0x00400000;

    /// <summary>Four bits that count quarters; the constants that follow are values of this field.</summary>
    public const int AD_FREQ = 0x00000F00;

    public const int F_QUARTER = 1;
    public const int F_HALF = 2;
    public const int F_ONE = 4;
    public const int F_TWO = 8;
    public const int F_THREE = 12;

    /// <summary>
    /// 4 &lt;&lt; 8 is 0x400, which AdFrequency reads back as four quarters, or 1.0, with every
    /// switch off.
    /// </summary>
    public const int DEFAULT_USER_LV = F_ONE << AdFrequencyShift;
    public const string UserLvKey = "Profile.userLv";

    private const int AdFrequencyShift = 8;
    private const string CheatSetting = "enableCheat";
    private const string UuidKey = "UUID";

    private static int userLv = DEFAULT_USER_LV;
    private static string? _UUID;
    private static string? _VID;

    public static event Action? OnCompleteSetUserLv;

    public static int UserLv => userLv;

    public static bool IsSuperUser => Has(SUPERUSER);

    public static bool IsLogLocal => Has(LOG_LOCAL);

    public static bool IsLogRemote => Has(LOG_REMOTE);

    public static bool IsEnableCheat => Has(ENABLE_CHEAT);

    public static bool IsAdTest => Has(AD_TEST);

    public static bool IsDummyAD => Has(DUMMY_AD);

    public static bool IsEchoInput => Has(ECHO_INPUT);

    /// <summary>This player is shown no ads.</summary>
    public static bool IsBigMouth => Has(BIG_MOUTH);

    /// <summary>
    /// The mask drops the switches before the shift: 0x600 gives 6, hence 1.5. The field spans 0 to
    /// 3.75.
    /// </summary>
    public static float AdFrequency => GetFloat4Bit((userLv & AD_FREQ) >> AdFrequencyShift);

    /// <summary>An id that is made once for each installation.</summary>
    public static string UUID => _UUID ??= StoredOrSet(UuidKey, NewDeviceId());

    /// <summary>The vendor id, by which the services know the player.</summary>
    public static string VID => _VID ??= ReadVendorId();

    public static void Init()
    {
        SetUserLv(Preferences.GetInt(UserLvKey, userLv));
        CheckVersion();
        // Both marks start at the current clock, so time that passed before this call is left out
        // of ElapseTime and of the next daily reading.
        UpdateSessionStartTime();
        UpdateExtraDailySessionTime();
    }

    public static void SetUserLv(int lv)
    {
        // A value with the top bit set is negative as an int, so it falls back to the default as
        // well.
        if (lv <= 0)
        {
            Debugger.LogError($"Profile.SetUserLv out of range set to default : {lv}");
            lv = DEFAULT_USER_LV;
        }

        // An author's own setting outlasts whatever level the control center assigns, and is not stored.
        userLv = Settings.GetBool(CheatSetting) ? lv | ENABLE_CHEAT : lv;
        Preferences.SetInt(UserLvKey, lv);
        // IsLogLocal reads userLv, so this must follow the assignment, and it precedes the verbose
        // line so that the new switch governs it.
        Debugger.EnableLocalLog = IsLogLocal;
        Debugger.Verbose($"Profile.SetUserLv: {lv}  {ToString()}");
        // Raised last, so that listeners find the new level in place, and raised even when the
        // level is unchanged.
        OnCompleteSetUserLv?.Invoke();
    }

    public static float GetFloat4Bit(int value) => value * 0.25f;

    public static new string ToString() =>
        $"SU({IsSuperUser}) LL({IsLogLocal}) LR({IsLogRemote}) EC({IsEnableCheat}) AT({IsAdTest}) "
        + FormattableString.Invariant($"DA({IsDummyAD}) EI({IsEchoInput}) FQ({AdFrequency})");

    internal static string NewDeviceId() => $"{Guid.NewGuid()}_GUID";

    private static bool Has(int flag) => (userLv & flag) != 0;

    /// <summary>
    /// Writes the first value only while the key reads as empty. The argument is built either way,
    /// so a fresh id is dropped when one is stored.
    /// </summary>
    private static string StoredOrSet(string key, string firstValue)
    {
        if (Preferences.GetString(key).Length == 0)
            SavedPrefs.Set(key, firstValue);
        return Preferences.GetString(key);
    }

    /// <summary>
    /// VID keeps even an empty result, since ??= replaces only null, so the warning is not repeated
    /// on later reads.
    /// </summary>
    private static string ReadVendorId()
    {
        var id = NativeInterface.VendorIdentifier();
        if (id.Length == 0)
            Debugger.LogWarning("Profile.VID not found");
        return id;
    }
}
