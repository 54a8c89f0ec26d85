/// <summary>What the item popup sells.</summary>
public enum ITEM
{
    LETTER,
    CLUE,
    TWINKLE,
    FROZENTIME,
}
