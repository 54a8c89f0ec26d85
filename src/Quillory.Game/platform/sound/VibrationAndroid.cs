namespace TesselModule.CVSound;

public sealed class VibrationAndroid : Vibration
{
    public override void Initialize() => IsHapticSupported = false;

    public override void Vibrate(long androidMillisecs, IOSVibrationType iosVibrationType)
    {
    }
}
