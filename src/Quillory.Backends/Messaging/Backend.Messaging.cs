/*
 * Holds the push-message service, a local one made on the first read unless another was set
 * before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IMessaging Messaging
    {
        get => field ??= new LocalMessaging();
        set;
    }
}
