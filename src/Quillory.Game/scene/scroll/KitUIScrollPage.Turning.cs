public sealed partial class KitUIScrollPage
{
    /// <summary>The share of a page that a slow drag must cover to turn it.</summary>
    public float movementSensitivity = 0.2f;

    /// <summary>A press of fewer seconds is a flick, which is judged by its speed.</summary>
    public float accelerationThresholdTime = 0.3f;

    /// <summary>The speed that a flick needs, in slow-drag distances per second.</summary>
    public float accelerationSensitivity = 0.5f;

    private const float TurnSeconds = 0.5f;
    private const string SwipeCompletedMessage = "OnCompleteSwipe";

    private int prevPageIndex;
    private float downValue;
    private float upValue;
    private float pressTime;
    private float prevDestinationValue;
    private bool isHeld;
    private Tween? tweener;

    private float valuePerPage => pageCount >= 2 ? 1f / (pageCount - 1) : 1;

    private float threshold => MathF.Min(1, valuePerPage * movementSensitivity);

    /// <summary>Shows a page and tells the listener; the page that is shown already is only refreshed.</summary>
    public void ChangePage(int pageIndex, bool withAnimation, float duration)
    {
        var target = ClampToPages(pageIndex);
        if (target != PageIndex)
        {
            isHeld = false;
            scroll?.StopScrolling();
            if (withAnimation)
                GoTo(target, duration);
            else
                JumpTo(target);
        }

        PageIndex = target;
    }

    /// <summary>Moves the list without making the page the current one.</summary>
    public void GoTo(int targetIndex, float duration)
    {
        var target = ClampToPages(targetIndex);
        if (target != pageIndex)
            TweenPage(duration, valuePerPage * target);
    }

    public void GoToNextPage() => ChangePage(pageIndex + 1, withAnimation: true, TurnSeconds);

    public void GoToPrevPage() => ChangePage(pageIndex - 1, withAnimation: true, TurnSeconds);

    public bool IsTweening() => tweener is { IsPlaying: true };

    public void StopTween() => tweener?.Kill();

    public void TweenPage(float duration, float destinationValue)
    {
        if (destinationValue != prevDestinationValue)
            StopTween();
        if (IsTweening() || scroll is not { } area)
            return;

        prevDestinationValue = destinationValue;
        tweener = Tweens.To(() => area.Value, value => area.Value = value, destinationValue, duration)
            .Eased(Ease.OutQuad).OnComplete(AnnounceSwipe).BoundTo(this);
    }

    /// <summary>Settles on a page after a press; a whole page would take <paramref name="duration"/> seconds.</summary>
    public void ProcessPaging(float duration)
    {
        var moved = upValue - downValue;
        var offPage = MathF.Abs(upValue - valuePerPage * pageIndex);
        if (moved != 0)
        {
            var target = ClampToPages(ChoosePage(moved, held: Clock.RealTime - pressTime));
            TweenPage(duration * (1 - MathF.Abs(moved) / valuePerPage), valuePerPage * target);
            if (target != pageIndex)
                PageIndex = target;
        }
        else if (offPage != 0)
        {
            TweenPage(duration * offPage / valuePerPage, valuePerPage * pageIndex);
        }
    }

    protected override void OnEnable()
    {
        scroll?.backgroundUIItem?.OnDown += OnButtonDown;
        scroll?.backgroundUIItem?.OnRelease += OnButtonRelease;
    }

    protected override void OnDisable()
    {
        scroll?.backgroundUIItem?.OnDown -= OnButtonDown;
        scroll?.backgroundUIItem?.OnRelease -= OnButtonRelease;
        if (isHeld)
            JumpTo(pageIndex);
        isHeld = false;
    }

    private void OnButtonDown()
    {
        // The item goes down again when the pointer comes back onto it; that is still the same drag.
        if (isHeld || pageCount < 2 || scroll is null)
            return;

        StopTween();
        (isHeld, downValue, pressTime) = (true, scroll.Value, Clock.RealTime);
    }

    private void OnButtonRelease()
    {
        if (!isHeld || scroll is null)
            return;

        (isHeld, upValue) = (false, scroll.Value);

        // Pages snap and are never flung. Only the bounce from beyond an end is left to the area.
        if (scroll.percent == upValue)
            scroll.StopScrolling();
        ProcessPaging(TurnSeconds);
    }

    private int ChoosePage(float moved, float held)
    {
        var isFlick = held < accelerationThresholdTime;
        if (MathF.Abs(moved) <= (isFlick ? threshold * accelerationSensitivity * held : threshold))
            return pageIndex;

        var neighbour = pageIndex + MathF.Sign(moved);
        if (pageLengthIsScreen)
            return neighbour;

        var nearest = Math.Max(0, (int)MathF.Round(scroll!.contentContainer.Transform.LocalPosition.X / -pageGap));
        return isFlick && nearest == pageIndex ? neighbour : nearest;
    }

    private void JumpTo(int index)
    {
        StopTween();
        scroll?.Value = valuePerPage * index;
    }

    private void AnnounceSwipe()
    {
        eventListener?.SendMessage(SwipeCompletedMessage, prevPageIndex, Receiver.Optional);
        prevPageIndex = pageIndex;
    }
}
