namespace Quillory.Backends;

/// <summary>What one impression earned, in millionths of the currency.</summary>
public sealed record AdValue(long Micros, string CurrencyCode, AdValue.PrecisionType Precision)
{
    public enum PrecisionType
    {
        Unknown,
        Estimated,
        PublisherProvided,
        Precise,
    }
}
