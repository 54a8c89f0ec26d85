/// <summary>Fits the <see cref="Camera"/> on its object to the resolution that its screen was laid out for.</summary>
public sealed class KitCamera : Component
{
    public enum ViewOrigin
    {
        Center,
        BottomLeft,
    }

    public enum ScaleMode
    {
        /// <summary>The view is as high as the native resolution, and as wide as the screen's shape makes it.</summary>
        FitHeight,
        FitWidth,

        /// <summary>A layout pixel is a screen pixel.</summary>
        None,
    }

    /// <summary>The camera whose resolution, origin and scale mode hold in place of this one's own.</summary>
    public KitCamera? InheritsFrom { get; init; }

    /// <summary>In layout pixels.</summary>
    public Vector2 NativeResolution { get; set; } = new(Screen.LayoutWidth, Screen.LayoutHeight);

    public ViewOrigin Origin { get; set; }

    public ScaleMode AutoScale { get; set; }

    /// <summary>The camera whose settings hold for this one.</summary>
    public KitCamera SettingsSource => InheritsFrom?.SettingsSource ?? this;

    public Camera ScreenCamera => Object.Require<Camera>();

    public Vector2 TargetResolution => Screen.Size;

    /// <summary>The layout pixels that are in view.</summary>
    public Vector2 VisibleResolution => SettingsSource switch
    {
        { AutoScale: ScaleMode.FitHeight, NativeResolution.Y: var y } => TargetResolution * y / TargetResolution.Y,
        { AutoScale: ScaleMode.FitWidth, NativeResolution.X: var x } => TargetResolution * x / TargetResolution.X,
        _ => TargetResolution,
    };

    /// <summary>The view in world units, relative to the camera.</summary>
    public Rect ScreenExtents
    {
        get
        {
            var size = Units.FromPixels(VisibleResolution);
            return Rect.Around(IsCentred ? Vector2.Zero : size / 2, size);
        }
    }

    private bool IsCentred => SettingsSource.Origin == ViewOrigin.Center;

    /// <summary>Applies the settings now, instead of in the next frame.</summary>
    public void UpdateCameraMatrix()
    {
        ScreenCamera.HalfHeight = ScreenExtents.Height / 2;
        ScreenCamera.Origin = IsCentred ? Anchor.MiddleCenter : Anchor.LowerLeft;
    }

    protected override void OnWake() => UpdateCameraMatrix();

    protected override void OnEnable() => UpdateCameraMatrix();

    // The screen may turn, and the camera that is inherited from may change, without this one being told.
    protected override void OnFrame() => UpdateCameraMatrix();
}
