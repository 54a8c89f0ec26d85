/*
 * Blocks input with a modal camera and a huge collider, and optionally shows a curtain, spinner
 * and message. Build describes the inactive template, Create makes a separate copy of it, and
 * Initialize keeps one copy for the static members. Show and Hide switch that copy on and off,
 * while an owner of another copy calls ShowInternal and HideInternal on it directly.
 */
namespace TesselModule.Core;

/// <summary>Takes every touch, and may darken the game behind a spinner and a message.</summary>
public sealed class IndicatorWithMessage : Component
{
    private const string TemplateName = "IndicatorWithMessage";
    private const float CameraDepth = 200;
    private const float CurtainAlpha = 0.8f;
    private const float SpinnerSize = 96;
    private const float SpinDegreesPerSecond = -330;

    // In layout pixels; far more than any screen, wherever the main camera stands.
    private const float Everywhere = 100_000;

    private static readonly Color Gold = Color.FromHex(0xFFC83D);

    /// <summary>
    /// The copy shared by the static members; those made by calling Create directly are not
    /// recorded here.
    /// </summary>
    private static IndicatorWithMessage? instance;

    private readonly Sprite curtain = new("white", Everywhere, Everywhere);

    private readonly Label message = new("", 36, Color.White)
    {
        Anchor = Anchor.UpperCenter,
        Box = new Vector2(520, 200),
        Wraps = true,
    };

    private readonly SceneObject indicator = new SceneObject("indicator").At(0, 0.9f).With(
        new SceneObject("glow").With(new Sprite("glow", 260, 260) { Color = Gold.WithAlpha(0.16f) }),
        new SceneObject("spinner").With(new Sprite("spinner", SpinnerSize, SpinnerSize) { Color = Gold }));

    private readonly Transform boxCollider =
        new SceneObject("blocker").With(BoxCollider.OfPixels(Everywhere, Everywhere)).Transform;

    public static string Text
    {
        get => Initialize().InternalText;
        set => Initialize().InternalText = value;
    }

    public string InternalText
    {
        get => message.Text;
        set => message.Text = value;
    }

    /// <summary>A new indicator is hidden, so that reading its text does not lock the screen.</summary>
    [Template(TemplateName)]
    public static SceneObject Build()
    {
        // The view's fields already hold the curtain, spinner, message and blocker; the tree only
        // places them. The curtain at depth 1 is farther from the camera at -10 than the spinner
        // and message at 0, so it lies behind them.
        var view = new IndicatorWithMessage();
        return new SceneObject(TemplateName).Inactive().With(
            view,
            new SceneObject("cam").At(0, 0, -10).With(new Camera { Depth = CameraDepth, IsModal = true }),
            new SceneObject("curtain").At(0, 0, 1).With(view.curtain),
            view.indicator,
            new SceneObject("message").At(0, -0.5f).With(view.message),
            view.boxCollider.Object);
    }

    public static IndicatorWithMessage Initialize() => instance ??= Create();

    public static void Show(bool enableCurtain, string message) => Initialize().ShowInternal(enableCurtain, message);

    /// <summary>
    /// Goes through Initialize, so hiding before anything was shown creates the indicator and
    /// leaves it hidden.
    /// </summary>
    public static void Hide() => Initialize().HideInternal();

    public void ShowInternal(bool enableCurtain, string message)
    {
        Object.SetActive(true);
        // The blocker is moved on each call because the main camera may have moved since the last
        // one. Without a main camera it stays where it was.
        if (Camera.Main is { } main)
            boxCollider.Position = main.Transform.Position + Vector3.UnitZ;
        curtain.Color = Color.Black.WithAlpha(enableCurtain ? CurtainAlpha : 0);
        // Without the curtain the message is discarded and the spinner hidden, so touches are
        // blocked with nothing to see.
        InternalText = enableCurtain ? message : "";
        indicator.SetActive(enableCurtain);
    }

    public void HideInternal() => Object.SetActive(false);

    internal static IndicatorWithMessage Create()
    {
        var template = Template.Find(TemplateName)
            ?? throw new InvalidOperationException($"{TemplateName} is missing.");
        return template.Instantiate().Keep().Require<IndicatorWithMessage>();
    }

    /// <summary>
    /// The angle comes from the clock rather than from adding up steps, so the frame rate does not
    /// change the speed. At 2 seconds it is -660 % 360, or -300 degrees; a full turn takes about
    /// 1.1 seconds.
    /// </summary>
    protected override void OnFrame() => indicator.Turned(Clock.RealTime * SpinDegreesPerSecond % 360);
}
