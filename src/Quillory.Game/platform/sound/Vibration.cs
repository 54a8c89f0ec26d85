namespace TesselModule.CVSound;

/// <summary>The device's way of vibrating.</summary>
public abstract class Vibration
{
    public enum IOSVibrationType
    {
        NONE = -1,
        LIGHT,
        MIDIUM,
        HEAVY,
    }

    public static Vibration Instance { get; set; } = new VibrationAndroid();

    public bool IsHapticSupported => isHapticSupported;

    protected bool isHapticSupported { get; set; }

    public abstract void Initialize();

    /// <summary>Each platform reads the argument that is meant for it.</summary>
    public abstract void Vibrate(long androidMillisecs, IOSVibrationType iosVibrationType);
}
