/// <summary>
/// Slides a content container along one axis. The container is at 0 at the start of the content and moves up, or
/// left, from there. Its owner may also place it directly; the next press or turn of the wheel goes on from there.
/// </summary>
public sealed partial class KitUIScrollableArea : Component
{
    public required SceneObject contentContainer;

    /// <summary>Receives the swipe: the item on the area's own object, unless the layout names another.</summary>
    public KitUIItem? backgroundUIItem;

    public KitUIScrollbar? scrollBar;
    public Axes scrollAxes = Axes.YAxis;
    public bool allowSwipeScrolling = true;

    /// <summary>Makes a thin indicator at the right of the screen, running down from the area's own position.</summary>
    public bool createAutoScrollBar;

    /// <summary>Measures both lengths on the first frame.</summary>
    public bool autoContentAndVisibleLength;

    /// <summary>The content cannot be pulled past its ends.</summary>
    public bool limitScrollRange;

    /// <summary>Sent to the background item's message target, with this area.</summary>
    public string SendMessageOnScrollMethodName = "";

    private float contentLength = 1;
    private float visibleAreaLength = 1;
    private bool isReady;

    public enum Axes
    {
        XAxis,
        YAxis,
    }

    public event Action<KitUIScrollableArea>? OnScroll;

    /// <summary>From 0 at the start to 1 at the end, and beyond them while the content is pulled past an end.</summary>
    public float percent { get; private set; }

    /// <summary>The scroll position from 0 to 1. Moving it abandons a press, a swipe or a fling.</summary>
    public float Value
    {
        get => Maths.Clamp01(percent);
        set
        {
            var share = Maths.Clamp01(value);
            if (share != percent)
                StopScrolling();
            MoveTo(share * ScrollRange, share);
        }
    }

    /// <summary>In local units. A change keeps the content where it is, as far as the new range allows.</summary>
    public float ContentLength
    {
        get => contentLength;
        set => SetLengths(value, visibleAreaLength);
    }

    /// <inheritdoc cref="ContentLength"/>
    public float VisibleAreaLength
    {
        get => visibleAreaLength;
        set => SetLengths(contentLength, value);
    }

    private float ScrollRange => MathF.Max(0, contentLength - visibleAreaLength);

    private KitUIScrollbarExt? Indicator => scrollBar as KitUIScrollbarExt;

    private float ContentOffset
    {
        get => Along(contentContainer.Transform.LocalPosition.XY());
        set
        {
            var place = contentContainer.Transform.LocalPosition;
            contentContainer.Transform.LocalPosition =
                scrollAxes == Axes.XAxis ? place with { X = -value } : place with { Y = value };
        }
    }

    public void SetLengths(float content, float visible)
    {
        (contentLength, visibleAreaLength) = (content, visible);
        if (!isReady)
            return;

        MoveTo(isFollowingInput ? ContentOffset : InRange(ContentOffset));
        FitScrollBar();
    }

    /// <summary>Puts the content at an offset within its range, abandoning a press, a swipe or a fling.</summary>
    public void ScrollTo(float offset)
    {
        StopScrolling();
        MoveTo(InRange(offset));
    }

    /// <summary>The extent of what is drawn in the container, along the axis and in local units.</summary>
    public float MeasureContentLength()
    {
        var drawn = contentContainer.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).DefaultIfEmpty();
        var bounds = drawn.Aggregate((all, next) => all.Enclose(next));
        return MathF.Abs(Along((Transform.ToLocal(bounds.Max) - Transform.ToLocal(bounds.Min)).XY()));
    }

    /// <summary>Takes the content as measured, and as visible all from the area to the edge of the screen.</summary>
    public void CalculateContentAndVisibleLength(float extraContentLength, float extraVisibleLength)
    {
        if (Camera.Showing(Object) is not { View: var view })
        {
            EngineLog.Error("KitUIScrollableArea.CalculateContentAndVisibleLength : Scene Camera not found");
            return;
        }

        var visible = scrollAxes == Axes.XAxis ? view.XMax - Transform.Position.X : Transform.Position.Y - view.YMin;
        SetLengths(MeasureContentLength() + extraContentLength, visible + extraVisibleLength);
    }

    public void CreateNewAutoScrollBar()
    {
        var indicator = new KitUIScrollbarExt();
        Object.With(new SceneObject("AutoScrollBar").With(scrollBar = indicator));
        indicator.InitScrollBar(visibleAreaLength, contentLength);
    }

    protected override void OnWake()
    {
        isReady = true;
        backgroundUIItem ??= Get<KitUIItem>();
        if (backgroundUIItem is not { } background)
            return;

        // The background must hear of a press at once, pass it on to an area around it, and keep it to the end.
        background.registerPressFromChildren = true;
        background.isChildOfAnotherUIItem = true;
        background.isHoverEnabled = true;
        background.widensWhilePressed = false;
    }

    protected override void OnEnable()
    {
        backgroundUIItem?.OnDown += BackgroundButtonDown;
        backgroundUIItem?.OnRelease += BackgroundButtonRelease;
        KitUIManager.Instance.OnScrollWheelChange += TurnWheel;
    }

    protected override void OnFirstFrame()
    {
        if (autoContentAndVisibleLength)
            CalculateContentAndVisibleLength(0, 0);
        if (createAutoScrollBar && Object.GetBelow<KitUIScrollbar>(includeInactive: true) is null)
            CreateNewAutoScrollBar();
        FitScrollBar();
    }

    protected override void OnDisable()
    {
        backgroundUIItem?.OnDown -= BackgroundButtonDown;
        backgroundUIItem?.OnRelease -= BackgroundButtonRelease;
        KitUIManager.Instance.OnScrollWheelChange -= TurnWheel;
        if (!isFollowingInput)
            return;

        StopScrolling();
        MoveTo(InRange(ContentOffset));
    }

    /// <summary>How far a move of the container, or of the finger on it, scrolls toward the end.</summary>
    private float Along(Vector2 move) => scrollAxes == Axes.XAxis ? -move.X : move.Y;

    private float InRange(float offset) => Math.Clamp(offset, 0, ScrollRange);

    private void MoveTo(float offset) => MoveTo(offset, ScrollRange > 0 ? offset / ScrollRange : 0);

    private void MoveTo(float offset, float share)
    {
        ContentOffset = offset;
        scrollBar?.ShowPosition(share);
        if (share == percent)
            return;

        percent = share;
        OnScroll?.Invoke(this);
        if (SendMessageOnScrollMethodName.Length > 0)
            backgroundUIItem?.sendMessageTarget?.SendMessage(SendMessageOnScrollMethodName, this);
    }

    private void FitScrollBar()
    {
        if (scrollBar is null)
            return;

        Indicator?.UpdateScrollBar(visibleAreaLength, contentLength);
        scrollBar.ShowPosition(percent);
        scrollBar.Object.SetActive(ScrollRange > 0);
    }
}
