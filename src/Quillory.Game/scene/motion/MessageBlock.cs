using Corvelle.Diagnostics;
using CVCommon;

/// <summary>Dims the whole view of a camera, with a spinning circle and a line of text on top.</summary>
public sealed class MessageBlock : Component
{
    private const float FadeSeconds = 0.3f;
    private const int Turns = 28;
    private const float TurnsSeconds = 60;

    // As shares of the view's width.
    private const float MessageScale = 0.022500057f;
    private const float MessageDrop = 0.15f;

    public required SceneObject circle;
    public required SceneObject message;

    /// <summary>A mesh of one unit square.</summary>
    public required SceneObject plane;

    /// <summary>The plane's alpha while it is shown.</summary>
    public float fadeTarget = 0.5f;

    private Tween? fade;

    public string Text
    {
        get => message.Require<Label>().Text;
        set => message.Require<Label>().Text = value;
    }

    public void Show(Camera? cam)
    {
        UpdateScale(cam);
        if (cam is null)
            return;

        Object.SetParent(cam.Object);
        Object.SetActive(true);
        Transform.LocalPosition = cam.ViewOffset.WithZ(1);

        // A fade-out that still ran would switch the block off again.
        fade?.Kill();
        fade = plane.FadeIn(FadeSeconds, fadeTarget);
        circle.Round(Turns, TurnsSeconds, clockwise: false);
    }

    public void Hide()
    {
        fade?.Kill();
        fade = plane.FadeOut(FadeSeconds, onComplete: () => Object.SetActive(false));
    }

    public void UpdateScale(Camera? cam)
    {
        Debugger.Assert(cam != null, "");
        if (cam is null)
            return;

        var view = GetCameraScale(cam);
        circle.Transform.LocalScale = new Vector3(view.X);
        message.Transform.LocalScale = new Vector3(view.X * MessageScale);
        message.Transform.LocalPosition = new Vector3(0, -MessageDrop * view.X, 1);
        plane.Transform.LocalScale = view;
    }

    public static Vector3 GetCameraScale(Camera cam) => cam.ViewSize.WithZ(1);

    public void SetPlaneColor(Color color) => plane.Require<Renderer>().Material.Color = color;
}
