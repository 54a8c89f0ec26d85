namespace TesselPlatform.AnalyticsBase;

/// <summary>The back ends that an event is meant for.</summary>
[Flags]
public enum ANALYTICS_TYPE
{
    NONE = 0,
    VERRIN = 1,

    /// <summary>No sender serves this one.</summary>
    FACEBOOK = 2,
    FIREBASE = 4,
    APPSFLYER = 8,
    ALL = VERRIN | FACEBOOK | FIREBASE | APPSFLYER,
}
