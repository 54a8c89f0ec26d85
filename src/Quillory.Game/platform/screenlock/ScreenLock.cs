namespace TesselModule.Core;

/// <summary>Keeps every touch from the game. Locks are not counted: one <see cref="Unlock"/> ends them all.</summary>
public static class ScreenLock
{
    internal const string DefaultMessage = "Loading...";

    public static bool IsLock { get; set; }

    public static string Text
    {
        get => IndicatorWithMessage.Text;
        set => IndicatorWithMessage.Text = value;
    }

    /// <summary>Locks without showing anything.</summary>
    public static void Lock() => Lock(false, "");

    public static void Lock(bool enableCurtain) => Lock(enableCurtain, DefaultMessage);

    public static void Lock(string message) => Lock(true, message);

    public static void Lock(bool enableCurtain, string message)
    {
        IndicatorWithMessage.Show(enableCurtain, message);
        IsLock = true;
    }

    public static void Unlock()
    {
        IndicatorWithMessage.Hide();
        IsLock = false;
    }
}
