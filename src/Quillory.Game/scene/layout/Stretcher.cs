/// <summary>Stretches what its object draws over a camera's view, on the first frame.</summary>
public sealed class Stretcher : Component
{
    public required KitCamera cam;

    /// <summary>Only a sliced sprite can be stretched one way alone.</summary>
    public STRETCH_SIDE side = STRETCH_SIDE.BOTH;

    /// <summary>A sliced sprite that is stretched horizontally keeps its shape.</summary>
    public bool rateMaintain = true;

    protected override void OnFirstFrame()
    {
        if (Get<SlicedSprite>() is { } sliced)
            sliced.Size = Refit(sliced.Size * sliced.SizeUnit) / sliced.SizeUnit;
        else if (Get<Renderer>() is { } renderer)
            ScaleToView(renderer);
    }

    private Vector2 Refit(Vector2 size)
    {
        var (mode, view) = (cam.SettingsSource.AutoScale, cam.VisibleResolution);
        return side switch
        {
            _ when mode == KitCamera.ScaleMode.None => size,
            STRETCH_SIDE.VIRTICAL when mode == KitCamera.ScaleMode.FitWidth && !rateMaintain => size,
            STRETCH_SIDE.VIRTICAL => size with { Y = view.Y },
            STRETCH_SIDE.HORIZONTAL when rateMaintain && size.X > 0 => size * view.X / size.X,
            STRETCH_SIDE.HORIZONTAL => size with { X = view.X },
            _ => view,
        };
    }

    private void ScaleToView(Renderer renderer)
    {
        var sprite = renderer as Sprite;
        Transform.LocalScale = Vector3.One;
        sprite?.Scale = Vector3.One;
        if (renderer.Bounds.Face.IsEmpty)
            return;

        var scale = (cam.ScreenExtents.Size / renderer.Bounds.Size.XY()).WithZ(1);
        if (sprite is null)
            Transform.LocalScale = scale;
        else
            sprite.Scale = scale;
    }
}
