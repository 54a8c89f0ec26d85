/*
 * Holds the notification service, creating DesktopNotifications on first read unless one was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static ILocalNotification LocalNotification
    {
        get => field ??= new DesktopNotifications();
        set;
    }
}
