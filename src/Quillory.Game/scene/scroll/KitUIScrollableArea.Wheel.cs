public sealed partial class KitUIScrollableArea
{
    private const float LengthPerNotch = 2;
    private const float GlideSeconds = 0.08f;

    /// <summary>
    /// Offset the glide heads for; null while the wheel is not moving the list.
    /// </summary>
    private float? wheelGoal;

    private void TurnWheel(float notches)
    {
        if (scrollAxes != Axes.YAxis || ScrollRange <= 0 || Input.PointerHeld || !IsUnderPointer())
            return;

        if (wheelGoal is null)
        {
            // During a fling this changes nothing; clearing the swipe flag then hands the frames
            // from Fling to Glide.
            FollowInput();
            (isSwipeScrollingInProgress, swipeCurrVelocity) = (false, 0);
            Indicator?.AnimateShow();
        }

        // Notches add to the pending goal, not the current offset: from 10, two turns of -1 aim
        // for 12, then 14.
        wheelGoal = InRange((wheelGoal ?? ContentOffset) - notches * LengthPerNotch);
    }

    // The wheel works exactly where a drag would, so whatever blocks a press blocks it too.
    private bool IsUnderPointer() =>
        allowSwipeScrolling && KitUIManager.Instance.inputEnabled && backgroundUIItem is { Enabled: true } background
        && KitUIManager.ItemAt(Input.PointerPosition)?.WouldPress(background) == true;

    private void Glide(float goal) =>
        MoveOrRest(Maths.Settle(ContentOffset, goal, ref swipeCurrVelocity, GlideSeconds, Clock.RealDelta), goal);
}
