namespace Corvelle.Promotion;

/// <summary>At which point of the ad manager's life the mediation back end starts.</summary>
public enum MediationInitTiming
{
    AtCreation,
    AtFirstFrame,
}
