/// <summary>The parameter of "AlertPopup".</summary>
public enum ALERT
{
    QUIT = 0,
    PAUSED = 2,
    NETWORK_FAIL = 3,
    MULTI_QUIT = 4,
    HAVING_FUN = 5,
    RATE_US = 6,
}
