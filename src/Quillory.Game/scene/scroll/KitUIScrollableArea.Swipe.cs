public sealed partial class KitUIScrollableArea
{
    /// <summary>Seconds.</summary>
    public const float BOUNCEBACKTIME = 0.2f;

    /// <summary>The share of its speed that a fling loses per second.</summary>
    public const float SCROLLDAMPING = 2;

    /// <summary>Visible lengths per second.</summary>
    public const float SWIPE_VEL_LIMIT = 7;

    private const float PullLimitInVisibleLengths = 0.4f;
    private const float PullResistance = 0.5f;
    private const float RestingSpeed = 0.005f;
    private const float RestingDistance = 0.002f;

    // A mouse can stand quite still; letting go after such a pause must not throw the list.
    private const float SecondsToForgetSpeed = 0.1f;

    private Camera? pressCamera;
    private Vector2 pressStart;
    private Vector2 previousPress;
    private int swipeFingerId;
    private float contentStart;
    private float swipeCurrVelocity;
    private float lastMoveTime;
    private bool isFollowingInput;
    private bool isBackgroundButtonDown;
    private bool isSwipeScrollingInProgress;

    /// <summary>The area is being dragged, and no other may begin to scroll.</summary>
    public bool IsMovingScroll { get; private set; }

    /// <summary>Grows like <paramref name="x"/> at first, and never reaches <paramref name="limit"/>.</summary>
    public static float ConvergenceTo(float x, float limit) => limit * x / (x + limit);

    /// <summary>Abandons a press, a swipe, a fling or a glide, and leaves the content where it is.</summary>
    public void StopScrolling()
    {
        if (!isFollowingInput)
            return;

        isFollowingInput = isBackgroundButtonDown = isSwipeScrollingInProgress = IsMovingScroll = false;
        (swipeCurrVelocity, wheelGoal) = (0, null);
        KitUIManager.Instance.OnInputUpdate -= BackgroundOverUpdate;
        KitUIManager.Instance.UnRegisterScrollableArea(this);
        Indicator?.AnimateHide();
    }

    private void FollowInput()
    {
        if (isFollowingInput)
            return;

        isFollowingInput = true;
        KitUIManager.Instance.OnInputUpdate += BackgroundOverUpdate;
        KitUIManager.Instance.RegisterScrollableArea(this);
    }

    private void BackgroundButtonDown()
    {
        // The item goes down again when the pointer comes back onto it; that is still the same drag.
        if (isBackgroundButtonDown || !allowSwipeScrolling || ScrollRange <= 0)
            return;

        FollowInput();
        pressCamera = Camera.Showing(Object);
        pressStart = previousPress = LocalPointer();
        swipeFingerId = backgroundUIItem!.touch.fingerId;
        contentStart = ContentOffset;
        (isBackgroundButtonDown, isSwipeScrollingInProgress) = (true, false);
        (swipeCurrVelocity, wheelGoal) = (0, null);
    }

    private void BackgroundButtonRelease()
    {
        if (!isBackgroundButtonDown)
            return;

        isBackgroundButtonDown = IsMovingScroll = false;
        if (!isSwipeScrollingInProgress || Clock.RealTime - lastMoveTime > SecondsToForgetSpeed)
            swipeCurrVelocity = 0;
        isSwipeScrollingInProgress |= MathF.Abs(ContentOffset - InRange(ContentOffset)) > RestingDistance;
        if (!isSwipeScrollingInProgress)
            StopScrolling();
    }

    private void BackgroundOverUpdate()
    {
        if (isBackgroundButtonDown)
            UpdateSwipeScrollDestintationPosition();
        else if (isSwipeScrollingInProgress)
            Fling();
        else if (wheelGoal is { } goal)
            Glide(InRange(goal));
    }

    private void UpdateSwipeScrollDestintationPosition()
    {
        var pointer = LocalPointer();
        if (backgroundUIItem!.touch.fingerId != swipeFingerId)
        {
            pressStart += pointer - previousPress;
            swipeFingerId = backgroundUIItem.touch.fingerId;
        }

        var drag = pointer - pressStart;
        MeasureVelocity(Along(pointer - previousPress));
        previousPress = pointer;
        if (!isSwipeScrollingInProgress && StartsSwipe(drag))
        {
            isSwipeScrollingInProgress = IsMovingScroll = true;
            Indicator?.AnimateShow();
            KitUIManager.Instance.OverrideClearAllChildrenPresses(backgroundUIItem);
        }

        if (isSwipeScrollingInProgress)
            MoveTo(HeldBack(contentStart + Along(drag)));
    }

    // A quick drag passes the threshold on both axes in one frame; it belongs to the area along which it mostly runs.
    private bool StartsSwipe(Vector2 drag)
    {
        var length = MathF.Abs(Along(drag));
        return length > KitUIManager.scrollBeginThreshold
            && length >= MathF.Max(MathF.Abs(drag.X), MathF.Abs(drag.Y))
            && !KitUIManager.Instance.IsalreadyScrolling(this);
    }

    private void MeasureVelocity(float step)
    {
        if (step == 0 || Clock.RealDelta <= 0)
            return;

        var limit = SWIPE_VEL_LIMIT * MathF.Abs(visibleAreaLength);
        swipeCurrVelocity = Math.Clamp(step / Clock.RealDelta, -limit, limit);
        lastMoveTime = Clock.RealTime;
    }

    /// <summary>Where the content goes when the finger pulls it to an offset that may lie beyond an end.</summary>
    private float HeldBack(float offset)
    {
        var end = InRange(offset);
        var pull = MathF.Abs(offset - end) * (1 - PullResistance / visibleAreaLength);
        if (limitScrollRange || !(pull > 0))
            return end;
        return end + MathF.CopySign(ConvergenceTo(pull, PullLimitInVisibleLengths * visibleAreaLength), offset - end);
    }

    private void Fling()
    {
        var (offset, delta) = (ContentOffset, Clock.RealDelta);
        swipeCurrVelocity -= SCROLLDAMPING * swipeCurrVelocity * delta;
        offset = offset == InRange(offset)
            ? offset + swipeCurrVelocity * delta
            : Maths.Settle(offset, InRange(offset), ref swipeCurrVelocity, BOUNCEBACKTIME, delta);
        if (limitScrollRange && offset != InRange(offset))
            (offset, swipeCurrVelocity) = (InRange(offset), 0);
        MoveOrRest(offset, InRange(offset));
    }

    // A bounce also stands still where it turns, so speed alone does not tell that it is over.
    private void MoveOrRest(float offset, float restingPlace)
    {
        var rests = MathF.Abs(swipeCurrVelocity) < RestingSpeed && MathF.Abs(offset - restingPlace) < RestingDistance;
        if (rests)
            StopScrolling();
        MoveTo(rests ? restingPlace : offset);
    }

    private Vector2 LocalPointer() =>
        Transform.ToLocal(pressCamera?.ScreenToWorld(Input.PointerPosition) ?? Vector3.Zero).XY();
}
