/// <summary>Lets icons swell while the item on its object is pressed.</summary>
public sealed class KitUIScaleUpDown : Component
{
    public SceneObject[] icon = [];
    /// <summary>
    /// Both scales are absolute, so an icon that rests at another size than 1 needs its own upScale
    /// to return to it.
    /// </summary>
    public Vector3 upScale = Vector3.One;
    public Vector3 downSacle = new(1.2f);

    private const float Seconds = 0.2f;

    public void Down(KitUIItem item) => ScaleTo(downSacle);

    public void Up(KitUIItem item) => ScaleTo(upScale);

    protected override void OnFirstFrame()
    {
        var item = Object.Require<KitUIItem>();
        item.OnDownUIItem += Down;
        item.OnUpUIItem += Up;
    }

    private void ScaleTo(Vector3 scale)
    {
        foreach (var each in icon)
        {
            // A quick release would otherwise leave two tweens pulling at the same scale.
            Tweens.Kill(each.Transform);
            each.Transform.ScaleTo(scale, Seconds);
        }
    }
}
