using static Layouts;

/// <summary>A few words on a dark plate that rise from a row of the board, fade, and go back to their pool.</summary>
public abstract class FloatingText : CVRecycler
{
    private static readonly Color PlateColor = Palette.Midnight.WithAlpha(0.9f);

    public required Sprite plate;

    protected static Sprite Plate(float width, float x = 0) => Sliced("rounded", width, height: 66, at: (x, 0));

    /// <param name="pos">The x of the rows' container, which the widget takes off again, and the row's y and z.</param>
    protected void Place(Vector3 pos, Label text, Color color)
    {
        Object.At(-pos.X * Transform.LocalScale.X, pos.Y + 1.2f, pos.Z - 90);
        (text.Color, plate.Color) = (color, PlateColor);
    }

    protected Sequence Rise(Label text, string idPrefix) =>
        Tweens.Sequence().WithId($"{idPrefix}{InstanceId}")
            .Append(Transform.MoveLocalTo(Vector3.UnitY * 0.3f, 0.5f).Relative())
            .Insert(0.2f, text.FadeTo(0, 0.5f).Eased(Ease.InQuad))
            .Insert(0.2f, plate.FadeTo(0, 0.5f).Eased(Ease.InQuad))
            .OnComplete(() => CVPool.Abandon(Object));
}
