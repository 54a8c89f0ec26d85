/// <summary>Where coins or items moved. The names are sent with the event.</summary>
public enum LOG_FROM
{
    BOOSTER_POPUP,
    MULTI_ENTRANCE_FEE,
    BUY_ITEM,
    MULTI_TIMEUP_POPUP,
    BONUS_WORD,
    WIN_AT_MULTI,
    DAILY_SPIN,
    FOR_STARTER,
    MULTI_NEW_GIFT,
    MULTI_REWARD_SILVER,
    MULTI_REWARD_GOLD,
    PACKAGE_CLEAR,
    ON_PLAYING,
}
