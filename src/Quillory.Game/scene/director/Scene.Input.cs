using Corvelle.Diagnostics;
using TesselModule.Core;

public static partial class Scene
{
    /// <summary>The least seconds between two Back keys that count.</summary>
    public const float ESCAPE_TIME_INTERVAL = 1;

    private static bool enableAndroidEscapeEvent;
    private static float passTime;

    public static bool IsLocked { get; set; }

    /// <summary>While set, the Back key sends "OnEscape" to the top screen.</summary>
    public static bool EnableAndroidEscapeEvent
    {
        get => enableAndroidEscapeEvent;
        set
        {
            enableAndroidEscapeEvent = value;
            KitUIManager.Instance.OnInputUpdate -= OnAndroidEscape;
            if (value)
                KitUIManager.Instance.OnInputUpdate += OnAndroidEscape;
        }
    }

    public static void Lock() => Lock(false, "");

    public static void Lock(bool enableCurtain) => Lock(enableCurtain, "Loading...");

    public static void Lock(string message) => Lock(true, message);

    /// <summary>Blocks presses and the Back key. Locks do not nest: one <see cref="Unlock"/> ends them all.</summary>
    /// <param name="enableCurtain">Darkens the screen and shows a spinner with the message.</param>
    public static void Lock(bool enableCurtain, string message)
    {
        SetCurtainOfLayer(currentPopup, true);
        ScreenLock.Lock(enableCurtain, message);
        IsLocked = true;
    }

    public static void Unlock()
    {
        SetCurtainOfLayer(currentPopup, false);
        ScreenLock.Unlock();
        IsLocked = false;
    }

    // While a popup closes, the screen below it does not have the Back key yet: the popup's result, which may be
    // to leave that screen, is still on its way.
    private static void OnAndroidEscape()
    {
        passTime += Clock.Delta;
        if (IsLocked || IsPopupClosing || !BackKey.WasReleased || passTime < ESCAPE_TIME_INTERVAL)
            return;
        passTime = 0;
        Escape();
    }

    private static void Escape()
    {
        if ((currentPopup ?? currentScene) is { } target)
            Notify(target, "OnEscape");
        else
            Debugger.Warning("Escape : Does not response any scene or popup.");
    }
}
