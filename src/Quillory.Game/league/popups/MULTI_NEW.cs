/// <summary>The result of "MultiNewGamePopup".</summary>
public enum MULTI_NEW
{
    RANDOM = 0,
    FRIEND = 1,
    CLOSE = 2,
}
