/// <summary>The parameter of "SettingPopup": opened from the lobby, a classic game or a league game.</summary>
public enum SETTING
{
    MAIN,
    PLAY,
    MULTI_PLAY,
}
