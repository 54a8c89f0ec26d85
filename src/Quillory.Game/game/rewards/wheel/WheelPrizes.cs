using System.Globalization;

/// <summary>What the segments of the daily wheel pay, and how likely each is. A segment is known by its name.</summary>
internal static class WheelPrizes
{
    /// <summary>On the second wheel only.</summary>
    public const string Box = "box";

    /// <summary>On the first wheel only, and never drawn.</summary>
    public const string FewestCoins = "coin20";

    public static readonly Odds<string> FirstSpin = new(
        ("coin50", 30), ("coin75", 15), ("coin100", 10), (ItemId.Letter, 20), (ItemId.Twinkle, 10), (ItemId.Clue, 15));

    public static readonly Odds<string> SecondSpin = new(
        ("coin50", 25), ("coin75", 30), ("coin100", 15), (ItemId.Letter, 10), (ItemId.Twinkle, 5), (ItemId.Clue, 10),
        (Box, 5));

    public static readonly (string Item, int Count)[] BoxContent =
        [(ItemId.Letter, 1), (ItemId.Clue, 1), (ItemId.Twinkle, 1), (ItemId.Coin, 50)];

    public static (string Item, int Count) Of(string segment, bool isSecondSpin) =>
        segment.StartsWith(ItemId.Coin, StringComparison.Ordinal)
            ? (ItemId.Coin, int.Parse(segment[ItemId.Coin.Length..], CultureInfo.InvariantCulture))
            : (segment, segment == Box ? 0 : isSecondSpin ? 2 : 1);
}
