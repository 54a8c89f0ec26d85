/// <summary>
/// Something that can be pressed through the box collider on its object. Items nest: a row hands its press on to the
/// list around it. Of such a chain every item hears the release, but only the lowest pressed one the click.
/// </summary>
public sealed partial class KitUIItem : Component
{
    /// <summary>Seconds that the finger must rest on a nested item before it looks pressed.</summary>
    public const float DELAYED_PRESS_THRESHOLD = 0.05f;

    private const float RestingMillimeters = 1;

    /// <summary>Links the item to the nearest item above it. A change takes effect with the next press.</summary>
    public bool isChildOfAnotherUIItem;

    public bool registerPressFromChildren;

    /// <summary>The item keeps the press when the finger leaves it, and goes down again on its return.</summary>
    public bool isHoverEnabled = true;

    private float stationarySec;

    /// <summary>A press or a turn of the wheel is coming: the last moment to change how the item takes it.</summary>
    public event Action? Pressing;

    public event Action? OnDown;
    public event Action? OnUp;
    public event Action? OnClick;
    public event Action? OnRelease;
    public event Action<KitUIItem>? OnDownUIItem;
    public event Action<KitUIItem>? OnUpUIItem;
    public event Action<KitUIItem>? OnClickUIItem;
    public event Action<KitUIItem>? OnReleaseUIItem;

    public bool isPressed { get; private set; }

    public bool isHoverOver { get; private set; }

    public KitUITouch touch { get; private set; }

    /// <summary>Looked up anew at each press, because pooled rows move from one list to another.</summary>
    public KitUIItem? parentUIItem { get; private set; }

    private bool DelaysPress => isChildOfAnotherUIItem && !isHoverEnabled;

    /// <summary>For a button inside a scroll area or on a page: a drag from it scrolls and never clicks.</summary>
    public static KitUIItem InList() => new() { isChildOfAnotherUIItem = true, isHoverEnabled = false };

    /// <summary>Begins a press; false when the item is pressed already.</summary>
    public bool Press(KitUITouch finger, KitUIItem? sentFromChild = null)
    {
        if (isPressed)
            return false;

        Pressing?.Invoke();
        LinkChain(finger);
        if (Enabled && (registerPressFromChildren || sentFromChild is null))
        {
            isHoverOver = true;
            if (DelaysPress)
                (isPressed, stationarySec) = (true, 0);
            else
                DownUIItem(beginTracking: true);
        }

        parentUIItem?.Press(finger, this);
        return true;
    }

    public void UpdateTouch(KitUITouch finger)
    {
        touch = finger;
        if (Enabled && isPressed && DelaysPress && stationarySec < DELAYED_PRESS_THRESHOLD)
        {
            stationarySec = IsResting(finger) ? stationarySec + Clock.RealDelta : 0;
            if (stationarySec >= DELAYED_PRESS_THRESHOLD)
            {
                isPressed = false;
                DownUIItem(beginTracking: true);
            }
        }

        parentUIItem?.UpdateTouch(finger);
    }

    /// <summary>Tells the item what the finger is over now, and returns the item that keeps the press.</summary>
    public KitUIItem? CurrentOverUIItem(KitUIItem? overItem)
    {
        var keeper = this;
        if (overItem == this)
        {
            if (!isPressed && isHoverEnabled && Enabled)
                DownUIItem(beginTracking: false);
        }
        else if (!isPressed)
        {
            keeper = parentUIItem is null ? this : parentUIItem.CurrentOverUIItem(overItem);
        }
        else if (!CheckIsUIItemChildOfMe(overItem))
        {
            keeper = parentUIItem?.CurrentOverUIItem(overItem);
            UpUIItem(endTracking: false, stopAt: keeper);
        }

        return isHoverEnabled ? this : keeper;
    }

    public bool CheckIsUIItemChildOfMe(KitUIItem? item)
    {
        for (var above = item?.FindParent(); above is not null; above = above.FindParent())
        {
            if (above == this)
                return true;
        }

        return false;
    }

    /// <summary>Whether a press that began on this item now would reach <paramref name="item"/>.</summary>
    public bool WouldPress(KitUIItem item)
    {
        Pressing?.Invoke();
        return item == this || item.CheckIsUIItemChildOfMe(this);
    }

    public void Release()
    {
        for (var item = this; item is not null; item = item.parentUIItem)
        {
            item.isHoverOver = false;
            item.EndTracking();
            if (item.isPressed)
            {
                item.UpUIItem(endTracking: false, stopAt: null);
                item.AnnounceClick();
            }

            item.AnnounceRelease();
        }
    }

    public void Exit() => UpUIItem(endTracking: false, stopAt: null);

    /// <summary>Runs through a whole click on this item alone.</summary>
    public void SimulateClick()
    {
        BeginTracking();
        AnnounceDown();
        EndTracking();
        AnnounceUp();
        AnnounceClick();
        AnnounceRelease();
    }

    /// <summary>Presses this item and those above it, up to the first that is pressed already.</summary>
    public void DownUIItem(bool beginTracking)
    {
        for (var item = this; item is { isPressed: false }; item = item.parentUIItem)
        {
            item.isPressed = true;
            if (beginTracking)
                item.BeginTracking();
            item.AnnounceDown();
        }
    }

    /// <summary>Lifts this item and the pressed ones above it, short of <paramref name="stopAt"/>.</summary>
    public void UpUIItem(bool endTracking, KitUIItem? stopAt)
    {
        for (var item = this; item is { isPressed: true }; item = item.parentUIItem)
        {
            item.isPressed = false;
            if (endTracking)
                item.EndTracking();
            item.AnnounceUp();
            if (item.parentUIItem == stopAt)
                return;
        }
    }

    protected override void OnWake()
    {
        _ = KitUIManager.Instance;
        parentUIItem = FindParent();
        UpdateDefaultColliderSize();
    }

    private static bool IsResting(KitUITouch finger) => finger.phase switch
    {
        KitUITouch.Phase.Stationary => true,
        KitUITouch.Phase.Moved => finger.deltaPosition.Length() * KitUIManager.PIXEL_TO_MILLIMETER < RestingMillimeters,
        _ => false,
    };

    private KitUIItem? FindParent() => isChildOfAnotherUIItem ? Object.Parent?.GetAbove<KitUIItem>() : null;

    private void LinkChain(KitUITouch finger)
    {
        (touch, parentUIItem) = (finger, FindParent());
        parentUIItem?.LinkChain(finger);
    }
}
