/// <summary>
/// Ties the <see cref="Camera"/> on its object to the resolution that its screen was laid out for. The view is
/// centred on the camera and always shows the layout's whole height.
/// </summary>
public sealed class KitCamera : Component
{
    public Camera ScreenCamera => Object.Require<Camera>();

    /// <summary>In layout pixels; a new value takes effect with <see cref="UpdateCameraMatrix"/>.</summary>
    public Vector2 NativeResolution { get; set; } = new(Screen.LayoutWidth, Screen.LayoutHeight);

    public Vector2 TargetResolution => Screen.Size;

    /// <summary>The view in world units, relative to the camera.</summary>
    public Rect ScreenExtents => Rect.Around(Vector2.Zero, ScreenCamera.ViewSize);

    public void UpdateCameraMatrix() => ScreenCamera.HalfHeight = Units.FromPixels(NativeResolution.Y) / 2;
}
