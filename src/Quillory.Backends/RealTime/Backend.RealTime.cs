/*
 * Holds the real-time client, creating a LocalRealTimeClient on first read unless one was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IRealTimeClient RealTime { get => field ??= new LocalRealTimeClient(); set; }
}
