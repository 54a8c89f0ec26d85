/// <summary>The result of "SettingPopup".</summary>
public enum SETTING_CLOSE
{
    /// <summary>Leave the game for the lobby.</summary>
    MAIN,

    /// <summary>Quit a classic game.</summary>
    PLAY,

    /// <summary>Go on.</summary>
    NONE,
}
