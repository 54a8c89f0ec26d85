using Corvelle.Diagnostics;
using TesselModule.Core;
using CVTool = TesselModule.KitRoot.CVTool;

/// <summary>Keeps its object some millimetres above the ad banner, or else above the bottom of the view.</summary>
public sealed class BannerAnchor : Component
{
    public float offsetMilli;

    private static readonly List<BannerAnchor> bannerAnchors = [];
    private static BannerAnchor? checkInstance;
    private static float checkerTick;
    private static bool previousStatus;

    /// <summary>One anchor then watches for the ad manager to start or stop, and has all placed anew.</summary>
    public static bool useCheckBannerAnchorAutomatically { get; set; }

    public static float checkPeriod { get; set; } = 1;

    /// <summary>A change places all anchors anew; the value itself does not enter their places.</summary>
    public static bool BannerActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RearrangeBanners();
        }
    } = true;

    public static void RearrangeBanners() => bannerAnchors.ForEach(anchor => anchor.UpdatePositionInternal());

    /// <summary>Places the object in the next frame, when the cameras have settled.</summary>
    public void UpdatePosition() => StartRoutine(UpdateNextFrame());

    public void UpdatePosition(ScreenOrientation orientation) => UpdatePosition();

    protected override void OnEnable()
    {
        if (checkInstance is not { IsRunning: true } && useCheckBannerAnchorAutomatically)
            (checkInstance, previousStatus) = (this, ScreenAds.Current.IsRunning);
        OrientationObserver.onChange += UpdatePosition;
        UpdatePosition();
        bannerAnchors.Add(this);
    }

    protected override void OnDisable()
    {
        OrientationObserver.onChange -= UpdatePosition;
        bannerAnchors.Remove(this);
    }

    protected override void OnFrame()
    {
        if (checkInstance != this || (checkerTick += Clock.Delta) < checkPeriod)
            return;

        checkerTick -= checkPeriod;
        if (previousStatus == ScreenAds.Current.IsRunning)
            return;
        previousStatus = !previousStatus;
        RearrangeBanners();
    }

    private IEnumerator UpdateNextFrame()
    {
        yield return null;
        UpdatePositionInternal();
    }

    private void UpdatePositionInternal()
    {
        var camera = Object.FindCameraForObject();
        Debugger.Assert(camera is not null, $"BannerAnchor.UpdatePosition() Camera is null : Go[{Object.Name}]");
        if (camera is null)
            return;

        var ads = ScreenAds.Current;
        var banner = ads.IsRunning ? CVTool.ConvertPixelToWorldLength(camera, ads.BannerHeightInPixel) : 0;
        var offset = CVTool.ConvertMillimeterToWorldLength(camera, offsetMilli);
        var bottom = camera.Get<KitCamera>()?.SettingsSource is { } source
            ? source.Transform.Position.Y + source.ScreenExtents.YMin
            : camera.View.YMin;
        Transform.Position = Transform.Position with { Y = bottom + banner + offset };
    }
}
