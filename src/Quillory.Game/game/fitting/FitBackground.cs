/// <summary>Stretches a background that was drawn for the layout over a screen of another shape.</summary>
public sealed class FitBackground : Component
{
    public required KitCamera cam;
    public bool isSclaeY = true;

    public void RescaleBackground()
    {
        var stretch = ScreenFit.Stretch(cam.TargetResolution);
        Transform.LocalScale = new Vector3(stretch.X, isSclaeY ? stretch.Y : 1, 1);
    }

    protected override void OnFirstFrame() => RescaleBackground();
}
