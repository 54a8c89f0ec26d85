/// <summary>Whether the player received or spent.</summary>
public enum LOG_TYPE
{
    SUPPLY,
    CONSUMPTION,
}
