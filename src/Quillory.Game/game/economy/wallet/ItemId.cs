/// <summary>The wallet's ids of the currency, the hints and the boosters.</summary>
public static class ItemId
{
    public const string Coin = "coin";
    public const string Letter = "letter";
    public const string Clue = "clue";
    public const string Twinkle = "twinkle";
    public const string FrozenTime = "frozentime";
}
