namespace TesselPlatform.AnalyticsBase;

/// <summary>Two senders are the same when they serve the same back end.</summary>
public sealed class AnalyticsSenderComparer : IEqualityComparer<IAnalyticsSender>
{
    public bool Equals(IAnalyticsSender? x, IAnalyticsSender? y) => x?.AnalyticsType == y?.AnalyticsType;

    public int GetHashCode(IAnalyticsSender obj) => (int)obj.AnalyticsType;
}
