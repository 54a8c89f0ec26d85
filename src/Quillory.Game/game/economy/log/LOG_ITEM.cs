/// <summary>The classes of items that the economy log can put a value on.</summary>
public enum LOG_ITEM
{
    NONE,
    COIN,
    TWINKLE,
    LETTER,
    CLUE,
    FROZENTIME,
}
