/*
 * Counts locks and shows an indicator, made on first use, while the count is above zero. After two
 * calls to Lock, the first Unlock leaves the count at 1 and the screen blocked, and the second
 * hides the indicator.
 */
using Corvelle.Diagnostics;

namespace TesselModule.Core;

/// <summary>A screen lock with an indicator of its own that holds until every lock has had its unlock.</summary>
public static class ScreenMultiLock
{
    private static int lockCount;
    private static IndicatorWithMessage? indicator;

    public static bool IsLock => lockCount > 0;

    public static string Text
    {
        get => Initialize().InternalText;
        set => Initialize().InternalText = value;
    }

    public static IndicatorWithMessage Initialize() => indicator ??= IndicatorWithMessage.Create();

    public static void Lock() => Lock(false, "");

    public static void Lock(bool enableCurtain) => Lock(enableCurtain, ScreenLock.DefaultMessage);

    public static void Lock(string message) => Lock(true, message);

    public static void Lock(bool enableCurtain, string message)
    {
        lockCount++;
        // The latest lock decides the curtain and message for all; an unlock does not bring back
        // the earlier ones.
        Initialize().ShowInternal(enableCurtain, message);
    }

    public static void Unlock()
    {
        var own = Initialize();
        // An unlock without a lock is only logged, so the count cannot fall below zero and swallow
        // a later lock.
        if (lockCount == 0)
            Debugger.Verbose("Cannot Unlock: check your Lock,Unlock pair");
        else if (--lockCount == 0)
            own.HideInternal();
    }
}
