/// <summary>A pale strip that comes and goes with a list's indicator, which is too dark for the sky alone.</summary>
public sealed class ScrollTrack(KitUIScrollableArea list, Sprite strip) : Component
{
    /// <summary>The strip is this many times as opaque as the indicator.</summary>
    private const float Strength = 1.3f;

    protected override void OnLateFrame()
    {
        if (list.scrollBar is not KitUIScrollbarExt indicator)
            return;

        strip.Enabled = indicator.matColor.A > 0;
        if (!strip.Enabled)
            return;

        strip.Color = strip.Color.WithAlpha(Strength * indicator.matColor.A);
        Object.At(indicator.rightOffsetX, 0);
    }
}
