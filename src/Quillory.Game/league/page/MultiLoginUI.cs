/// <summary>The panel that stands in for the league page until the player has signed in.</summary>
public sealed class MultiLoginUI : Component
{
    private const float SlideSeconds = 0.5f;
    private const float ReferenceAspect = 0.5633803f;
    private const float ReferenceLeftEdge = -5.63f;
    private const float BackdropZ = 0.0001f;

    private static readonly Vector3 Place = new(0, 0, -27);
    /// <summary>
    /// The animated close ends here with the panel hidden, so every opening has to bring it back to
    /// Place.
    /// </summary>
    private static readonly Vector3 Aside = new(15, 0, -20);

    public required SlicedSprite bg;
    public required SceneObject androidButtons;
    public required SceneObject iOSButtons;

    private KitCamera? cam => Camera.Showing(Object)?.Get<KitCamera>();

    public void OpenLoginUI()
    {
        Rest(isShown: true);
        SetBg();
        SetButtonByOS();
    }

    /// <summary>
    /// Without animation the panel is hidden at once, back at Place; otherwise it slides to Aside
    /// and is hidden only when the move completes.
    /// </summary>
    public void CloseLoginUI(bool isAni)
    {
        if (!isAni)
        {
            Rest(isShown: false);
            return;
        }

        Tweens.Complete(Transform);
        Transform.MoveLocalTo(Aside, SlideSeconds).Eased(Ease.InBack).OnComplete(() => Show(false));
    }

    /// <summary>The backdrop starts at the page's left edge, and so leaves the page before it alone.</summary>
    public void SetBg()
    {
        var screen = cam?.TargetResolution ?? Screen.Size;
        var aspect = screen.X / screen.Y;
        // A 1080 by 1920 screen has aspect 0.5625, just under the reference, and takes the fixed
        // edge; at 0.75 the edge is half the view height times 0.75, to the left of centre.
        bg.Size = 2 * screen;
        bg.Object.At(aspect < ReferenceAspect ? ReferenceLeftEdge : -Units.ViewHeight / 2 * aspect, 0, BackdropZ);
    }

    public void SetButtonByOS()
    {
        androidButtons.SetActive(true);
        iOSButtons.SetActive(false);
    }

    private void Rest(bool isShown)
    {
        // A closing slide left running would carry the reopened panel away from Place and hide it
        // at its end.
        Tweens.Kill(Transform);
        Transform.LocalPosition = Place;
        Show(isShown);
    }

    private void Show(bool isShown) => Object.Scaled(isShown ? 1 : 0).SetActive(isShown);
}
