using Corvelle;
using Corvelle.Diagnostics;
using TesselPlatform.Base;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace TesselPlatform.AnalyticsBase;

/// <summary>Reports the play time of the first day after the installation as a rising conversion value.</summary>
public sealed class Skan : IApplicationEventListener
{
    private const string NextValueKey = "ConversionValue";
    private const string PlayTimeKey = "24SessionTime";
    private const int WindowHours = 24;
    private const int HighestValue = 63;

    // The game time at which the game came to the foreground; null while it is in the background. Not real time,
    // which takes in all the time minimised at the first frame after a restore, once the stopwatch has started.
    private float? stopwatch = Clock.Time;

    private Skan() { }

    public int callbackOrder => 0;

    private float PlaySeconds => Preferences.GetFloat(PlayTimeKey) + (Clock.Time - stopwatch ?? 0);

    public static void Begin()
    {
        var skan = new Skan();
        ApplicationEventHelper.AddListener(skan);
        TaskManager.StartRoutine(skan.CoCheck());
    }

    public void OnApplicationFocus(bool focused) { }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
            SavedPrefs.Set(PlayTimeKey, PlaySeconds);
        stopwatch = paused ? null : Clock.Time;
    }

    public void OnApplicationQuit() { }

    /// <summary>One step for each of the first minutes, then one for every tenth more.</summary>
    internal static int ValueOf(int minutes)
    {
        const int LinearMinutes = 10;
        const float Growth = 1.1f;
        const int Offset = 14;

        return minutes <= LinearMinutes ? minutes : (int)MathF.Floor(MathF.Log(minutes, Growth) - Offset);
    }

    private IEnumerator CoCheck()
    {
        var second = new Countdown(1);
        while (Check())
            yield return second.Restart();
    }

    /// <summary>Sends the values that have been reached; false when there will be no more.</summary>
    private bool Check()
    {
        var hours = (Clock.Now - Profile.InstallTime).TotalHours;
        if (hours > WindowHours)
        {
            Debugger.Log($"ConversionValue: {hours} : {WindowHours}");
            return false;
        }

        var next = Preferences.GetInt(NextValueKey, 1);
        if (next > HighestValue)
            return false;

        var total = PlaySeconds;
        var target = ValueOf((int)(total / 60));
        for (var value = next; value <= Math.Min(target, HighestValue); value++)
        {
            Debugger.Log($"SendConversionValue: {value}, {target}, {total}");
            Debugger.Log($"ConversionValue: AEO_SKAN_{value}");
            AnalyticsHelper.LogEvent($"AEO_SKAN_{value}", VERRIN | FIREBASE | APPSFLYER, 1);
            SavedPrefs.Set(NextValueKey, value + 1);
        }

        return true;
    }
}
