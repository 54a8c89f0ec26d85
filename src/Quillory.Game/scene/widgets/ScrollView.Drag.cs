public sealed partial class ScrollView
{
    /// <summary>World units of drag before a scroll begins.</summary>
    public float margin;

    public float scrollSensitivity = 1;

    /// <summary>With 0 or less the view settles at once.</summary>
    public float bounceBackSpeed = 1;

    /// <summary>The share of the way to a neighbour that a drag must cover to change pages.</summary>
    public float bounceBackRate = 0.25f;

    /// <summary>The axis of a view that has a single page.</summary>
    public Vector2 defaultDirection = Vector2.UnitX;

    // The cosine of the widest angle between a drag and the axis that still moves the pages.
    private const float LeastAlignment = 0.5f;
    private const float RateAwayFromTarget = 0.5f;

    private bool marginLock = true;
    private bool buttonDown;
    private Vector3 rootPosition;
    private Vector3 downPosition;
    private Vector3 currentPosition;

    private Vector3 Pointer => viewCamera?.ScreenToWorld(Input.PointerPosition) ?? default;

    private Vector3 Drag => (currentPosition - downPosition) * scrollSensitivity;

    private bool IsUnderPointer => Get<BoxCollider>()?.Covers(Pointer.XY()) == true;

    public void OnMouseButtonDown()
    {
        // The view's own pages may lie in front of its collider; a curtain or another screen may not.
        buttonDown = IsUnderPointer && Picking.Raycast(Input.PointerPosition)?.Object.IsWithin(Object) == true;
        if (!buttonDown)
            return;

        Tweens.Complete(itemRoot.Transform);
        marginLock = true;
        currentPosition = Pointer;
        BeginSegment();
        Announce(messageScrollBegin, onScrollBegin);
    }

    public void OnMouseButtonPress()
    {
        if (!IsUnderPointer)
            return;

        currentPosition = Pointer;
        var drag = Drag with { Z = 0 };
        if (drag == Vector3.Zero || (marginLock && drag.Length() <= margin))
            return;

        if (marginLock)
            Announce(messageScroll, onScroll);
        marginLock = false;
        if (items.Count > 0)
            Follow(drag);
    }

    public void OnMouseButtonUp()
    {
        buttonDown = false;
        if (Math.Max(currentIndex, targetIndex) >= items.Count)
            return;

        var way = PlaceOf(currentIndex) - PlaceOf(targetIndex);
        var turns = Vector3.Dot(Drag, way) > 0 && Drag.Length() > way.Length() * bounceBackRate;
        var page = turns ? targetIndex : currentIndex;
        var distance = (itemRoot.Transform.LocalPosition - initPosition + PlaceOf(page)).Length();
        SetScrollIndex(page, bounceBackSpeed > 0 ? MathF.Sqrt(distance) / bounceBackSpeed : 0);
    }

    protected override void OnFrame()
    {
        if (Clock.Delta == 0 || viewCamera is not { IsRunning: true } || Get<BoxCollider>() is not { Enabled: true })
            return;

        if (Input.PointerWentDown)
            OnMouseButtonDown();
        if (buttonDown && Input.PointerHeld)
            OnMouseButtonPress();
        else if (buttonDown)
            OnMouseButtonUp();
    }

    private static float Alignment(Vector3 a, Vector3 b) =>
        a == Vector3.Zero ? 0 : Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));

    private Vector3 PlaceOf(int page) => items[page].Transform.LocalPosition;

    private void BeginSegment() => (downPosition, rootPosition) = (currentPosition, itemRoot.Transform.LocalPosition);

    private void Follow(Vector3 drag)
    {
        currentIndex = Math.Min(currentIndex, items.Count - 1);
        targetIndex = ChooseTarget(drag);
        var axis = PlaceOf(currentIndex) - PlaceOf(targetIndex);
        if (targetIndex == currentIndex)
            axis = defaultDirection.WithZ(0) * (Vector2.Dot(defaultDirection, drag.XY()) > 0 ? -1 : 1);

        var alignment = Alignment(axis, drag);
        if (MathF.Abs(alignment) < LeastAlignment)
            return;

        var rate = alignment < 0 ? alignment * RateAwayFromTarget : alignment;
        itemRoot.Transform.LocalPosition = rootPosition + Vector3.Normalize(axis) * rate * drag.Length();
        if (rate > 0 && axis.LengthSquared() < drag.LengthSquared())
        {
            SetScrollIndex(targetIndex);
            BeginSegment();
        }
    }

    private int ChooseTarget(Vector3 drag)
    {
        if (items.Count < 2)
            return currentIndex;
        if (currentIndex == 0)
            return 1;
        if (currentIndex == items.Count - 1)
            return currentIndex - 1;

        // Dragging toward where the next page lies brings the previous one in.
        var towardNext = Alignment(PlaceOf(currentIndex + 1) - PlaceOf(currentIndex), drag);
        var towardPrevious = Alignment(PlaceOf(currentIndex - 1) - PlaceOf(currentIndex), drag);
        return towardNext > towardPrevious ? currentIndex - 1 : currentIndex + 1;
    }
}
