using System.Globalization;
using Corvelle;
using TesselModule.Core;
using TesselPlatform.AnalyticsBase;

// The load time, and the two variants between which players can be split.
public sealed partial class Director
{
    public const string DataSetKey = "DataSet7";

    /// <summary>"A" or "B": chooses between two ways of checking and showing answers.</summary>
    public static string DataSet { get; set; } = "A";

    public static void StopActiveIdicator()
    {
        IndicatorWithMessage.Hide();
        LogLoadTime("OUT");
    }

    /// <inheritdoc cref="CVCommon.CVTool.GetUniqueIndex"/>
    public static int GetUniqueIndex(int max) => CVCommon.CVTool.GetUniqueIndex(max);

    /// <summary>Gives a new player one of the variants for good. The launch does not call it.</summary>
    public static void SetABTest()
    {
        var variant = Preferences.GetString(DataSetKey);
        if (variant == "" && IsFirstRun)
        {
            var index = GetUniqueIndex(10);
            EngineLog.Info($"dataset idx : {index}");
            variant = index > 4 ? "A" : "B";
            Preferences.SetString(DataSetKey, variant);
            Preferences.Save();
        }

        DataSet = variant == "" ? "A" : variant;
        Profile.SetPrefix(DataSet);
    }

    internal static void LogLoadTime(string stage) =>
        AnalyticsHelper.LogEvent("LoadCompleteTime", Clock.RealTime.ToString(CultureInfo.InvariantCulture), stage);
}
