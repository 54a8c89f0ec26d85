using TesselModule.KitRoot;
using TesselPlatform.AnalyticsBase;

/// <summary>Turns the pointer into presses of <see cref="KitUIItem"/>s. It makes itself when first needed.</summary>
public sealed partial class KitUIManager : Component
{
    public const float BUTTON_EXPAND_THRESHOLD_MILLIMETER = 9;
    public const float SCROLL_BEGIN_THRESHOLD_MILLIMETER = 1;
    public const int MAX_MULTI_TOUCH_COUNT = 5;

    public bool inputEnabled = true;

    /// <summary>A mouse is a single finger, so this only silences the first-touch reports.</summary>
    public bool useMultiTouch;

    private static KitUIManager? instance;

    private KitUITouch firstPressedUIItemTouch;
    private bool isFirstTouch;
    private bool isFirstPressingUIItem;

    public event Action? OnAnyPress;

    /// <summary>Every frame after the presses, except while a button's message is being delivered.</summary>
    public event Action? OnInputUpdate;

    /// <summary>With the notches that the wheel turned; positive is away from the user.</summary>
    public event Action<float>? OnScrollWheelChange;

    public static KitUIManager Instance => instance ?? SceneObject.Create(nameof(KitUIManager)).Add<KitUIManager>();

    /// <summary>World units by which a held button grows on each side.</summary>
    public static float buttonExpandThreshold { get; private set; }

    /// <summary>World units of drag before a list scrolls.</summary>
    public static float scrollBeginThreshold { get; private set; }

    public static float PIXEL_TO_MILLIMETER { get; private set; }

    public KitUIItem? pressedUIItem { get; private set; }

    /// <summary>The item on the nearest collider under a screen point, if that collider has one.</summary>
    public static KitUIItem? ItemAt(Vector2 screenPoint) => Picking.Raycast(screenPoint)?.Object.Get<KitUIItem>();

    /// <summary>Takes the press away from a pressed item that lies below <paramref name="item"/>.</summary>
    public void OverrideClearAllChildrenPresses(KitUIItem item)
    {
        if (pressedUIItem is not null && item.CheckIsUIItemChildOfMe(pressedUIItem))
            pressedUIItem = pressedUIItem.CurrentOverUIItem(item);
    }

    protected override void OnWake()
    {
        if (instance is not null)
        {
            DestroyNow();
            return;
        }

        instance = this;
        Object.Keep();
        MeasureThresholds();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale <= 0)
            return;

        if (inputEnabled && ReadPointer() is { } touch)
            Follow(touch);
        else
            ReleasePressed(over: null);

        if (!KitUIItem.IsExcuteButton)
            OnInputUpdate?.Invoke();
        if (Input.Wheel != 0)
            OnScrollWheelChange?.Invoke(Input.Wheel);
    }

    private static void MeasureThresholds()
    {
        // Without a camera the conversions give -1, which would shrink a held button.
        var camera = Camera.Main;
        var millimeter = camera is null ? 0 : CVTool.ConvertMillimeterToWorldLength(camera, 1);
        PIXEL_TO_MILLIMETER = camera is null ? 0 : CVTool.ConvertPixelToMillimeter(camera, 1);
        buttonExpandThreshold = millimeter * BUTTON_EXPAND_THRESHOLD_MILLIMETER;
        scrollBeginThreshold = millimeter * SCROLL_BEGIN_THRESHOLD_MILLIMETER;
        if (buttonExpandThreshold == 0)
            EngineLog.Error("buttonExpandThreshold is 0, make sure your mainCamera is properly set");
    }

    private KitUITouch? ReadPointer()
    {
        var position = Input.PointerPosition;
        if (Input.PointerWentDown)
            return new KitUITouch(KitUITouch.Phase.Began, KitUITouch.MouseFingerId, position);
        if (!Input.PointerHeld && !Input.PointerWentUp)
            return null;

        var delta = pressedUIItem is null ? Vector2.Zero : firstPressedUIItemTouch.position - position;
        var phase = Input.PointerWentUp ? KitUITouch.Phase.Ended
            : delta == Vector2.Zero ? KitUITouch.Phase.Stationary
            : KitUITouch.Phase.Moved;
        return new KitUITouch(phase, KitUITouch.MouseFingerId, position, delta, Clock.RealDelta);
    }

    private void Follow(KitUITouch touch)
    {
        ReportOnce(ref isFirstTouch, "firstTouchTime");
        var hit = ItemAt(touch.position);
        if (touch.phase == KitUITouch.Phase.Began)
        {
            BeginPress(hit, touch);
            return;
        }

        pressedUIItem?.UpdateTouch(touch);
        if (touch.phase == KitUITouch.Phase.Ended)
            ReleasePressed(hit);
        else
            pressedUIItem = pressedUIItem?.CurrentOverUIItem(hit);
    }

    private void BeginPress(KitUIItem? hit, KitUITouch touch)
    {
        if (pressedUIItem != hit)
            ReleasePressed(hit);

        (pressedUIItem, firstPressedUIItemTouch) = (hit, touch);
        if (hit is not null)
        {
            ReportOnce(ref isFirstPressingUIItem, "firstPressingUIItemTime");
            hit.Press(touch);
        }

        OnAnyPress?.Invoke();
    }

    private void ReleasePressed(KitUIItem? over)
    {
        var released = pressedUIItem;
        pressedUIItem = null;
        released?.CurrentOverUIItem(over);
        released?.Release();
    }

    private void ReportOnce(ref bool isReported, string eventName)
    {
        if (isReported || useMultiTouch)
            return;
        isReported = true;
        AnalyticsHelper.LogEvent(eventName, Clock.RealTime);
    }
}
