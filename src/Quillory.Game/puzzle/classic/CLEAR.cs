/// <summary>What the clear of a level completes.</summary>
public enum CLEAR
{
    LEVEL,
    PACKAGE,
    THEME,

    /// <summary>The last package of the catalogue.</summary>
    MAIN,
}
