/*
 * Calls UpdateZone on the updaters in the list when Configuration.UpdateZoneList has assigned its
 * zones.
 */
using TesselPlatform.Core;

namespace Corvelle.Promotion;

public sealed class ZoneUpdaterList : BaseInterfaceList<IZoneUpdater>
{
    public void UpdateZones() => Traverse(updater => updater.UpdateZone());
}
