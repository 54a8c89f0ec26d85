/*
 * Stands between the game and CVSound: it checks the switches, applies the stored volumes and
 * passes the call on by clip name. The first use of the class loads the settings and prepares
 * sound and vibration. Setters go through Change, which remembers and stores a new value and
 * reports whether there is anything to apply. Requests to stop are not subject to the switches.
 */
using TesselPlatform.Core;

namespace TesselModule.CVSound;

/// <summary>Plays effects and music by clip name, under the player's switches and volumes, which it stores.</summary>
public static class CVSoundHelper
{
    private const string EnableSfxKey = "Sound.enableSFX";
    private const string EnableBgmKey = "Sound.enableBGM";
    private const string EnableHapticKey = "Sound.enableHaptic";
    private const string VolumeMasterKey = "Sound.volumeMaster";
    private const string VolumeSfxKey = "Sound.volumeSFX";
    private const string VolumeBgmKey = "Sound.volumeBGM";

    private static bool enableSFX = LoadSwitch(EnableSfxKey);
    private static bool enableBGM = LoadSwitch(EnableBgmKey);
    private static bool enableHaptic = LoadSwitch(EnableHapticKey);
    private static float volumeMaster = LoadVolume(VolumeMasterKey);
    private static float volumeSFX = LoadVolume(VolumeSfxKey);
    private static float volumeBGM = LoadVolume(VolumeBgmKey);

    /// <summary>
    /// Field initializers run before this body, so the volumes are already loaded. Sound.Initialize
    /// comes first because the effects' volume is applied through the clip table that it fills.
    /// </summary>
    static CVSoundHelper()
    {
        Sound.Initialize();
        Vibration.Instance.Initialize();
        Sound.SetVolumeSFX(volumeSFX);
        Sound.SetVolumeBGM(volumeBGM);
        Audio.Volume = volumeMaster;
    }

    /// <summary>Switching off lets the effects that are playing finish.</summary>
    public static bool EnableSFX
    {
        get => enableSFX;
        set => Change(ref enableSFX, value, EnableSfxKey);
    }

    /// <summary>Switching off fades all music out; switching on starts none.</summary>
    public static bool EnableBGM
    {
        get => enableBGM;
        set
        {
            // Change is false when the value stays the same, so switching off twice does not start
            // a second fade.
            if (Change(ref enableBGM, value, EnableBgmKey) && !value)
                StopBGMAll(useFade: true);
        }
    }

    public static bool EnableHaptic
    {
        get => enableHaptic;
        set => Change(ref enableHaptic, value, EnableHapticKey);
    }

    public static float VolumeMaster
    {
        get => volumeMaster;
        set
        {
            // The engine's volume is touched only on a real change; the constructor has already
            // applied the loaded value.
            if (Change(ref volumeMaster, value, VolumeMasterKey))
                Audio.Volume = value;
        }
    }

    public static float VolumeSFX
    {
        get => volumeSFX;
        set
        {
            if (Change(ref volumeSFX, value, VolumeSfxKey))
                Sound.SetVolumeSFX(value);
        }
    }

    public static float VolumeBGM
    {
        get => volumeBGM;
        set
        {
            if (Change(ref volumeBGM, value, VolumeBgmKey))
                Sound.SetVolumeBGM(value);
        }
    }

    private static CVSound Sound => CVSound.Instance;

    public static void PlayBGM(string clipName, int channel = 0, bool loop = true, bool useFade = true)
    {
        // A request made while music is off is dropped, not remembered. The volume passed on is
        // the current setting, which becomes the target of a fade.
        if (enableBGM)
            Sound.PlayBGM(clipName, volumeBGM, channel, loop, useFade);
    }

    /// <summary>
    /// The fade time matters only with a fade. A channel whose music cannot be heard is left alone.
    /// </summary>
    public static void StopBGM(int channel = 0, bool useFade = true, float fadeTime = CVSound.FadeSeconds) =>
        Sound.StopBGM(channel, useFade, fadeTime);

    /// <summary>
    /// Must work with music switched off, because EnableBGM calls it after the switch has already
    /// changed.
    /// </summary>
    public static void StopBGMAll(bool useFade = true) => Sound.StopBGMAll(useFade);

    public static void Play(string clipName, bool loop = false, float pitch = 1) => Play(clipName, 1, loop, pitch);

    /// <param name="volume">A share of the effects' volume.</param>
    public static void Play(string clipName, float volume, bool loop = false, float pitch = 1)
    {
        // The share multiplies the setting: 0.5 of an effects' volume of 0.4 plays at 0.2.
        if (enableSFX)
            Sound.Play(clipName, volumeSFX * volume, loop, pitch);
    }

    /// <summary>Plays the clip unless it can be heard already.</summary>
    public static void PlayOnce(string clipName, float volume = 1, bool loop = false, float pitch = 1)
    {
        if (enableSFX && !IsPlaying(clipName))
            Play(clipName, volume, loop, pitch);
    }

    public static bool IsPlaying(string clipName) => Sound.IsPlaying(clipName);

    public static void Stop(string clipName) => Sound.Stop(clipName);

    /// <summary>Stops the effects and the music.</summary>
    public static void StopAll() => Sound.StopAll();

    public static void SetMaxChannelForClip(string clipName, int maxChn) =>
        Sound.SetMaxChannelForClip(clipName, maxChn);

    public static void Vibrate(long androidMillisecs, Vibration.IOSVibrationType iosVibrationType)
    {
        // Needs both a device that supports haptics and the player's switch.
        if (Vibration.Instance.IsHapticSupported && enableHaptic)
            Vibration.Instance.Vibrate(androidMillisecs, iosVibrationType);
    }

    /// <summary>
    /// A missing key counts as on; any stored number other than 1 counts as off.
    /// </summary>
    private static bool LoadSwitch(string key) => Preferences.GetInt(key, 1) == 1;

    /// <summary>
    /// A stored NaN or infinity is replaced by 1, while finite values pass without being limited to
    /// a range.
    /// </summary>
    private static float LoadVolume(string key) =>
        Preferences.GetFloat(key, 1) is var volume && float.IsFinite(volume) ? volume : 1;

    /// <summary>
    /// The typed overloads pair each kind of setting with the method that stores it, so the setters
    /// need to name only the field and the key.
    /// </summary>
    private static bool Change(ref bool setting, bool value, string key) =>
        Change(ref setting, value, key, PrefsUtil.SetBool);

    private static bool Change(ref float setting, float value, string key) =>
        Change(ref setting, value, key, Preferences.SetFloat);

    /// <summary>
    /// Writes through the reference into the caller's static field, then stores and flushes at
    /// once. An equal value returns early and costs no write. Equals also treats NaN as equal to
    /// NaN, which == would not.
    /// </summary>
    private static bool Change<T>(ref T setting, T value, string key, Action<string, T> store) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return false;

        setting = value;
        store(key, value);
        Preferences.Flush();
        return true;
    }
}
