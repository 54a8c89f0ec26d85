namespace Corvelle.Promotion;

/// <summary>A hook that runs after the zone list has been loaded.</summary>
public interface IZoneUpdater
{
    void UpdateZone();
}
