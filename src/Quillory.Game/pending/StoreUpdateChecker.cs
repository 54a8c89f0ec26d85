/*
 * Reports "not updated" through the callback, before the call returns.
 */
namespace TesselModule.StoreUpdate;

public static class StoreUpdateChecker
{
    public static void IsStoreUpdated(Action<bool> result) => result(false);
}
