/// <summary>Holds its object on an edge of the panel that is its parent, also when that panel changes size.</summary>
/// <param name="offset">Pixels from that point of the edge.</param>
/// <param name="onFitted">Gets the panel's area in pixels, without its shadow.</param>
public sealed class PanelTrim(Anchor edge, Vector2 offset, Action<Rect>? onFitted = null) : Component
{
    private Rect fittedTo;

    public void Follow()
    {
        if (Object.Parent?.Get<SlicedSprite>() is not { } panel)
            return;

        var size = panel.Size * panel.SizeUnit;
        var corner = -panel.Anchor.Pivot() * size;
        var area = Rect.Between(corner, corner + size).Inset(Layouts.ShadowMargin);
        if (area == fittedTo)
            return;

        fittedTo = area;
        var place = Units.FromPixels(area.Min + area.Size * edge.Pivot() + offset);
        Transform.LocalPosition = place.WithZ(Transform.LocalPosition.Z);
        onFitted?.Invoke(area);
    }

    protected override void OnLateFrame() => Follow();
}
