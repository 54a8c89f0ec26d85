using static Layouts;

/// <summary>The points that a row has just earned in a league round.</summary>
public abstract class PointText(Color color, string tweenIdPrefix) : FloatingText
{
    public required Label pointText;

    public void InitSet(string point, Vector3 pos)
    {
        pointText.Text = point;
        Place(pos, pointText, color);
    }

    public void ShowPoint() => Rise(pointText, tweenIdPrefix);

    protected static SceneObject Lay(string name, PointText widget) =>
        Group(name, at: default,
            widget,
            widget.plate = Plate(width: 140),
            widget.pointText = LightText(size: 52, width: 116));
}
