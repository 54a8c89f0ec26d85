/// <summary>Shows the position of a vertical list with a thumb that runs down from the bar's own position.</summary>
public class KitUIScrollbar : Component
{
    public float scrollBarLength;
    public float thumbLength;
    public Transform? thumbTransform;

    /// <summary>The scroll position; outside 0 to 1 while the list is pulled past an end.</summary>
    public float rawPercent { get; private set; }

    public float percent => Maths.Clamp01(rawPercent);

    /// <summary>How much of the bar the thumb takes up.</summary>
    protected virtual float ThumbRoom => thumbLength;

    public void ShowPosition(float share)
    {
        rawPercent = share;
        var travel = scrollBarLength - ThumbRoom;
        thumbTransform?.LocalPosition = thumbTransform.LocalPosition with { Y = -travel * percent };
    }
}
