namespace Corvelle.Diagnostics;

/// <summary>In the consent region no line leaves the logger before the terms are agreed. Any thread may ask.</summary>
internal static class ConsentGate
{
    public static bool IsOpen => !Platform.IsNeedTargetingAdsAgree() || Platform.IsTOSAgreed;
}
