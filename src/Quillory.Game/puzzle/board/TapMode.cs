/// <summary>The player's choice between swapping by two taps and by dragging.</summary>
public static class TapMode
{
    public const string Key = "TAP_MODE";

    public static bool IsOn => Preferences.GetInt(Key) != 0;
}
