using System.Globalization;
using System.Text;
using Corvelle;
using TesselPlatform.Core;

/// <summary>Switches a feature on over some days, so that it does not reach all existing players at once.</summary>
public static class IncrementalUpdate
{
    private const string InstalledKey = "installed";

    /// <summary>The first call settles the start: now for a new player, else within so many days.</summary>
    public static bool IsActive(string id, int days)
    {
        // A start that was stored under another culture may not be readable; it is then settled anew.
        if (!DateTime.TryParse(Preferences.GetString(id), CultureInfo.CurrentCulture, out var start))
        {
            start = Clock.UtcNow.AddDays(IsNewPlayer() ? 0 : GetSeedIdx(days));
            Preferences.SetString(id, start.ToString(CultureInfo.CurrentCulture));
        }

        return start.Date <= Clock.UtcNow.Date;
    }

    /// <summary>A number below <paramref name="index"/> that is fixed for the device; 0 sets no bound.</summary>
    public static int GetSeedIdx(int index)
    {
        var sum = Encoding.ASCII.GetBytes(Profile.VID).Sum(code => code);
        return index == 0 ? sum : sum % index;
    }

    private static bool IsNewPlayer() => PrefsUtil.GetDateTime(InstalledKey, Clock.UtcNow).Date == Clock.UtcNow.Date;
}
