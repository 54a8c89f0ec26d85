/// <summary>An item as the shop's popups present it.</summary>
/// <param name="Price">The coins for one; packs get no discount.</param>
internal sealed record Ware(string Id, string Name, string Description, int Price)
{
    public static readonly Ware Letter = new(ItemId.Letter, "Letter Bulb", "Reveal a letter", 100);
    public static readonly Ware Clue = new(ItemId.Clue, "Clue Hint", "Reveal a clue", 50);
    public static readonly Ware Twinkle = new(ItemId.Twinkle, "Magic Wand", "Highlight a word", 200);
    public static readonly Ware FrozenTime = new(ItemId.FrozenTime, "Time Freeze", "Stop the clock", 150);

    public string Icon => RewardLayouts.IconOf(Id);

    /// <summary>What the player calls that item: a ware's name, or the catalogue's.</summary>
    public static string NameOf(string id)
    {
        if (Array.Find([Letter, Clue, Twinkle, FrozenTime], ware => ware.Id == id) is { } ware)
            return ware.Name;
        return TillbrookContext.Instance?.GetInventoryItemByID(id)?.name is { Length: > 0 } name
            ? name
            : id;
    }

    /// <summary>The ware that a name of <see cref="ITEM"/> stands for.</summary>
    public static Ware? Named(string name) => name switch
    {
        nameof(ITEM.LETTER) => Letter,
        nameof(ITEM.CLUE) => Clue,
        nameof(ITEM.TWINKLE) => Twinkle,
        nameof(ITEM.FROZENTIME) => FrozenTime,
        _ => null,
    };
}
