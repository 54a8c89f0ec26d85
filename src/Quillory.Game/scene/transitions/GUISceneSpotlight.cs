using Corvelle.Diagnostics;

/// <summary>The dark cover of the spotlight transitions, with an opening that closes and opens.</summary>
public sealed class GUISceneSpotlight : SingletonComponent<GUISceneSpotlight>
{
    public const string kSpotlightTag = "spotlightTransition";
    public const string CircleMode = "Spotlight";
    public const string StarMode = "StarSpotlight";
    public const string HexagonMode = "HexagonSpotlight";
    public const string CustomMode = "Custom";

    private const string CoverTemplate = "Spotlight";
    private const string ImageTemplate = "transition/spotImg";
    private const float CameraDepth = 100;
    private const float HexagonTurn = 30;

    private static SceneObject? _spotlight;
    private static SceneObject? _plane;
    private static SceneObject? _spot;
    private static SceneObject? _spotImg;
    private static SceneObject? _cam;
    private static float amount;

    private static Vector3 FullyOpen => new(amount, amount, 1);

    /// <summary>Closes the opening. An unknown mode keeps the last shape.</summary>
    public static void Show(float sec, string? mode)
    {
        Prepare(mode)?.ScaleTo(Vector3.Zero, sec).From(FullyOpen).WithId(kSpotlightTag);
        _spotlight?.SetActive(true);
    }

    /// <summary>Opens the cover and puts it away.</summary>
    public static void Hide(float sec, string? mode)
    {
        var spot = Prepare(mode);
        spot?.ScaleTo(FullyOpen, sec).Eased(Ease.InQuad).WithId(kSpotlightTag).OnComplete(() =>
        {
            _spotlight?.SetActive(false);
            spot.LocalScale = Vector3.Zero;
        });
    }

    [Template(CoverTemplate)]
    internal static SceneObject CoverLayout() =>
        new SceneObject(CoverTemplate).With(
            new SceneObject("plane").With(new SpotlightCover()),
            Opening("spot", SpotShapes.Circle()),
            new SceneObject("cam").With(new Camera { Depth = CameraDepth }));

    [Template(ImageTemplate)]
    internal static SceneObject ImageLayout() => Opening("spotImg", SpotShapes.Heart());

    private static SceneObject Opening(string name, Mesh shape) =>
        new SceneObject(name).Scaled(0).With(new MeshView(shape) { Enabled = false });

    /// <summary>Returns the cover's opening in the mode's shape.</summary>
    private static Transform? Prepare(string? mode)
    {
        // The end of an earlier opening would put the cover away in the middle of this one.
        Tweens.Complete(kSpotlightTag);
        if ((_spotlight ??= SetUp()) is not { } spotlight)
            return null;

        // A shape goes on the cover's own spot: put on the custom image, it would replace that image for good.
        var builtIn = spotlight.Child("spot")!;
        _spot = mode switch
        {
            CircleMode => Shaped(builtIn, SpotShapes.Circle()),
            StarMode => Shaped(builtIn, SpotShapes.Star()),
            HexagonMode => Shaped(builtIn, SpotShapes.Hexagon(), HexagonTurn),
            CustomMode => CustomImage(spotlight) ?? _spot,
            _ => _spot,
        };
        _plane?.Require<SpotlightCover>().Spot = _spot?.Get<MeshView>();
        return _spot?.Transform;
    }

    private static SceneObject Shaped(SceneObject spot, Mesh shape, float degrees = 0)
    {
        spot.Require<MeshView>().Show(shape);
        return spot.Turned(degrees);
    }

    private static SceneObject? CustomImage(SceneObject spotlight)
    {
        _spotImg ??= Template.Find(ImageTemplate)?.Instantiate(spotlight).At(0, 0, 5);
        Debugger.Assert(_spotImg is not null, $"Not Find Resource \"{ImageTemplate}\"");
        return _spotImg;
    }

    private static SceneObject? SetUp()
    {
        // Kept, because it also covers the change from one engine scene to another.
        if (Template.Find(CoverTemplate)?.Instantiate().Keep().At(0, 0, -150) is not { } spotlight)
            return null;

        spotlight.Name = kSpotlightTag;
        (_plane, _spot, _cam) = (spotlight.Child("plane")!, spotlight.Child("spot"), spotlight.Child("cam")!);
        var view = _cam.Require<Camera>().ViewSize;
        amount = 2 * view.Length();
        _plane.Transform.LocalScale = view.WithZ(0.1f);
        return spotlight;
    }
}
