/// <summary>The colour in which each item's count is written on a gift.</summary>
public static class CountMaterials
{
    /// <summary>
    /// Each path serves twice, on its factory's Asset attribute and as the key that Of loads, so
    /// the two must stay the same constant.
    /// </summary>
    private const string Orange = "font/CatamaranbdOrange";
    private const string Purple = "font/CatamaranbdPurple";
    private const string Blue = "font/CatamaranbdBlue";
    private const string Green = "font/CatamaranbdGreen";

    [Asset(Orange)]
    public static Material ForCoins() => new() { Color = Color.FromHex(0xFFB02E) };

    [Asset(Purple)]
    public static Material ForTwinkles() => new() { Color = Color.FromHex(0xE08CFF) };

    [Asset(Blue)]
    public static Material ForFrozenTime() => new() { Color = Color.FromHex(0x6FCBFF) };

    [Asset(Green)]
    public static Material ForLetters() => new() { Color = Color.FromHex(0x86E868) };

    /// <summary>
    /// Letters have no case of their own: they take green through the default, as would an unknown
    /// id. A material that fails to load is replaced by a plain one, so the result is not null.
    /// </summary>
    public static Material Of(string item) =>
        Resources.Load<Material>(item switch
        {
            ItemId.Coin => Orange,
            ItemId.Twinkle => Purple,
            ItemId.FrozenTime => Blue,
            _ => Green,
        }) ?? new Material();
}
