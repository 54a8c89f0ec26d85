namespace Corvelle.Promotion;

/// <summary>One configured ad unit.</summary>
/// <param name="type">The name or the number of an <see cref="AdManager.AdType"/>.</param>
public sealed class Order(string network, string type, string[]? placements, string key)
{
    public string adNetwork { get; } = network;

    public AdManager.AdType adType { get; } = Configuration.ParseMember<AdManager.AdType>(type);

    /// <summary>The network's id of the unit.</summary>
    public string primaryKey { get; } = key;

    public string[]? placementID { get; } = placements;

    public string? label { get; init; }

    public bool MakesUnit => primaryKey != "" && !primaryKey.Equals("none", StringComparison.OrdinalIgnoreCase);
}
