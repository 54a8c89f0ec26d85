/*
 * Fills zoneList, either from the zone asset or from the copy of its text kept in the preferences.
 * UpdateZoneList picks the source, and both loaders pass their text to ParseZones, differing in
 * how they report bad JSON. A null list means that nothing usable was read.
 */
using Corvelle.Diagnostics;
using Orrin.Json;

namespace Corvelle.Promotion;

// Each version of the game copies its zone list into the preferences once, and reads that copy from then on.
public sealed partial class Configuration
{
    /// <summary>
    /// Names both the text asset and the preference key that holds its copy.
    /// </summary>
    private const string ZoneListName = "InterstitialZone";

    private static List<InterstitialZone>? LoadZonesFromAsset()
    {
        if (Resources.LoadText(ZoneListName) is not { } text)
        {
            Debugger.Assert(false, "Configuration.LoadZoneList zonelist is null !!");
            return null;
        }

        Debugger.Assert(text != "", "Configuration.LoadZoneList zonelist is null or empty!!");
        var zones = text == "" ? null : ParseZones(text, exception => LogSyntaxError(exception, text));
        // Only text that parsed is stored, so a bad asset leaves an earlier copy untouched.
        if (zones is null)
            Debugger.Assert(false, "Configuration.LoadZoneList zonelist Load done and empty!!");
        else
            Preferences.SetString(ZoneListName, text);
        return zones;
    }

    private static List<InterstitialZone>? LoadZonesFromCopy() =>
        ParseZones(
            Preferences.GetString(ZoneListName),
            exception => Debugger.LogError(
                "Promotion.UpdateZoneListByPrefs JsonDeserializationException : " + exception.Message));

    /// <summary>
    /// Null entries are dropped, so [null, zone] gives one zone and [null] an empty list, while []
    /// and a bare null give null.
    /// </summary>
    private static List<InterstitialZone>? ParseZones(string text, Action<JsonDeserializationException> report)
    {
        try
        {
            if (JsonReader.Deserialize<InterstitialZone?[]>(text) is { Length: > 0 } zones)
                return [.. zones.OfType<InterstitialZone>()];
            Debugger.Assert(false, "Configuration.LoadZoneList zone is null or empty!!");
        }
        catch (JsonDeserializationException exception)
        {
            report(exception);
        }

        return null;
    }

    private void UpdateZoneList()
    {
        var hasCurrentCopy = Preferences.HasKey(ZoneListName) && !Profile.IsVersionChanged;
        zoneList = hasCurrentCopy ? LoadZonesFromCopy() : LoadZonesFromAsset();
        // Runs even when the load gave null, and before GetConfig returns the configuration.
        ZoneUpdaters.UpdateZones();
    }
}
