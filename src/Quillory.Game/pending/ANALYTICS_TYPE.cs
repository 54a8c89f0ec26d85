/*
 * Names analytics services as bit flags, so values can be combined.
 */
namespace TesselPlatform.AnalyticsBase;

[Flags]
public enum ANALYTICS_TYPE
{
    FIREBASE = 4,
}
