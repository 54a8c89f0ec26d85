/*
 * Each property creates its desktop implementation on first read, unless another has been assigned
 * before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IDevicePlugin Device
    {
        get => field ??= new LocalDevicePlugin();
        set;
    }

    public static IDeviceSystem DeviceSystem
    {
        get => field ??= new LocalDeviceSystem();
        set;
    }
}
