/// <summary>The colours of a block's tile and letter in each of its states.</summary>
public static class BlockColors
{
    public static readonly Color Letter = Color.FromBytes(24, 24, 24);
    public static readonly Color Hint = Color.FromBytes(37, 189, 43);
    public static readonly Color SpecialItem = Color.FromBytes(255, 123, 16);
    /// <summary>
    /// Tile and letter colours of a state work as a pair: this pale blue lies under the dark blue
    /// of SolvedLetter, so changing one of them alone alters how well the solved letter reads.
    /// </summary>
    public static readonly Color SolvedTile = Color.FromBytes(194, 237, 255);
    public static readonly Color SolvedLetter = Color.FromBytes(27, 57, 90);
    public static readonly Color TwinkleTile = Color.FromBytes(214, 51, 236);
    public static readonly Color TwinkleLetter = Color.FromBytes(255, 215, 31);
    public static readonly Color BonusFlash = Color.FromBytes(229, 94, 0);
}
