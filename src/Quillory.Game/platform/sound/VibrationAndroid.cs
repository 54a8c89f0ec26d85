/*
 * Vibrates through the backend's device system: only the milliseconds count here, the iOS type is
 * ignored, and support needs Android as the running platform.
 */
using Quillory.Backends;

namespace TesselModule.CVSound;

public sealed class VibrationAndroid : Vibration
{
    private static IDeviceSystem vibrator => Backend.DeviceSystem;

    public override void Initialize() =>
        isHapticSupported = App.Platform == RunningPlatform.Android && vibrator.SupportsVibration;

    public override void Vibrate(long androidMillisecs, IOSVibrationType iosVibrationType) =>
        vibrator.vibrate(androidMillisecs);
}
