/*
 * Keeps Orientation at the portrait or landscape that the screen settings and the device's lock
 * call for, and refits the main camera's layout to it. OnFrame notices a difference and Adopt
 * starts CompleteTurn, which changes the camera at once but raises onChange only after the
 * screen's dimensions agree. The device's lock is read on waking and on focus changes into a
 * static field, and while it is set IsPortrate holds the target at portrait.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

/// <summary>Follows the turning of the screen and the device's rotation lock.</summary>
public sealed class OrientationObserver : Component
{
    private const float ShortSide = 640;
    private const float LongSide = 960;

    private static readonly ScreenOrientation[] Turns =
    [
        ScreenOrientation.Portrait,
        ScreenOrientation.PortraitUpsideDown,
        ScreenOrientation.LandscapeLeft,
        ScreenOrientation.LandscapeRight,
    ];

    private static bool androidLock;

    /// <summary>Raised once the screen has taken its new shape.</summary>
    public static event Action<ScreenOrientation>? onChange;

    public static ScreenOrientation Orientation { get; private set; }

    /// <summary>As <see cref="IsPortrate"/>, whatever the device's rotation lock says.</summary>
    internal static bool IsScreenPortrait => Screen.Orientation switch
    {
        ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => false,
        ScreenOrientation.AutoRotation =>
            !Screen.AutoRotations.Contains(ScreenOrientation.LandscapeLeft)
            && !Screen.AutoRotations.Contains(ScreenOrientation.LandscapeRight),
        _ => true,
    };

    public static bool IsPortrate() => androidLock || IsScreenPortrait;

    public static void UpdateCamResolution(ScreenOrientation orientation)
    {
        Debugger.Assert(Camera.Main is not null, "Main camera is null");
        // The resolution goes to the camera whose settings hold, because one that inherits ignores
        // its own.
        if (Camera.Main?.Get<KitCamera>()?.SettingsSource is not { } kitCamera)
            return;

        // Other values, such as AutoRotation on waking, leave the resolution alone until OnFrame
        // adopts a definite orientation.
        kitCamera.NativeResolution = orientation switch
        {
            ScreenOrientation.Portrait => new Vector2(ShortSide, LongSide),
            ScreenOrientation.LandscapeLeft => new Vector2(LongSide, ShortSide),
            _ => kitCamera.NativeResolution,
        };
        kitCamera.UpdateCameraMatrix();
    }

    /// <summary>Stops the screen from turning by itself, or lets it, unless the device's own lock is on.</summary>
    public static void OrientationLock(bool isLock)
    {
        if (isLock)
        {
            Screen.AutoRotations.Clear();
        }
        else if (!androidLock)
        {
            Screen.AutoRotations.UnionWith(Turns);
            Screen.Orientation = ScreenOrientation.AutoRotation;
        }
    }

    public void UpdateAndroidScreenLock()
    {
        if (Backend.Device.isRotationLock() == androidLock)
            return;

        // This must change before the call below, since OrientationLock(false) does nothing while
        // androidLock is set.
        androidLock = !androidLock;
        OrientationLock(androidLock);
        if (!androidLock || Orientation == ScreenOrientation.Portrait)
            return;
        Screen.Orientation = ScreenOrientation.Portrait;
        Adopt(ScreenOrientation.Portrait);
    }

    protected override void OnWake()
    {
        Orientation = Screen.Orientation;
        UpdateCamResolution(Orientation);
        UpdateAndroidScreenLock();
    }

    protected override void OnFrame()
    {
        // Four orientations come down to two here, so turning from LandscapeLeft to LandscapeRight
        // raises no event.
        var target = IsPortrate() ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        if (target != Orientation)
            Adopt(target);
    }

    protected override void OnFocusChanged(bool focused) => UpdateAndroidScreenLock();

    private static IEnumerator CompleteTurn(ScreenOrientation target)
    {
        UpdateCamResolution(target);
        // A square screen counts as not yet turned, for either target.
        while (target == ScreenOrientation.Portrait ? Screen.Width >= Screen.Height : Screen.Height >= Screen.Width)
            yield return null;
        // One more frame lets KitCamera.OnFrame fit the views to the new size before listeners
        // run.
        yield return null;
        onChange?.Invoke(target);
    }

    private void Adopt(ScreenOrientation target)
    {
        // Set before the turn is complete, or OnFrame would restart the routine each frame and
        // onChange would never be reached.
        Orientation = target;

        // A turn that never came about must not be announced after this one.
        StopAllRoutines();
        StartRoutine(CompleteTurn(target));
    }
}
