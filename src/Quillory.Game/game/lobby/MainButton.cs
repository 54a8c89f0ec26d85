/// <summary>The lobby's tab bar, with a highlight that slides under the tab of the page in view.</summary>
public sealed class MainButton : Component
{
    public const float TabY = 0.8802814f;
    public const float HoverHeight = 109;
    public const string SeparatorName = "bar";

    public required Camera cam;
    public required KitCamera kitCam;
    public required SceneObject[] buttons;
    public required SceneObject[] selectIcons;
    public required SceneObject[] icons;
    public required SlicedSprite hover;

    private const float TabZ = -0.1f;
    private const float SlideSeconds = 0.5f;

    private float divideOtho;
    /// <summary>
    /// True once the tabs are placed; until then a slide request starts the placing instead.
    /// </summary>
    private bool setting;

    public void SlideHover(string status)
    {
        if (!setting)
        {
            CreateDivideButton(status);
            return;
        }

        var selected = LobbyPage.IndexOf(status);
        for (var tab = 0; tab < buttons.Length; tab++)
        {
            selectIcons[tab].SetActive(tab == selected);
            icons[tab].SetActive(tab != selected);
        }

        // Ends a slide that is still running, so that the new one starts from a settled place.
        Tweens.Complete(hover.Transform);
        hover.Transform.MoveLocalXTo(XOf(selected), SlideSeconds).Eased(Ease.OutBack);
    }

    public void CreateDivideButton(string status)
    {
        if (!setting)
            StartRoutine(CoDivideButton(status));
    }

    private IEnumerator CoDivideButton(string status)
    {
        // Measures one frame later, not in the frame of the request.
        yield return null;

        var resolution = kitCam.TargetResolution;
        divideOtho = ScreenFit.PageWidth(resolution, cam.HalfHeight) / buttons.Length;
        for (var tab = 0; tab < buttons.Length; tab++)
            buttons[tab].At(XOf(tab), TabY, TabZ).Child(SeparatorName)?.At(divideOtho / 2, 0, TabZ);
        hover.Size = new Vector2(ScreenFit.Stretch(resolution).X * Screen.LayoutWidth / buttons.Length, HoverHeight);
        // Must be set before the call below, which would otherwise start this routine again
        // instead of moving the highlight.
        setting = true;
        SlideHover(status);
    }

    /// <summary>
    /// Centres three tabs on the middle one: a page 6.4 units wide makes each tab about 2.13, so
    /// they stand at -2.13, 0 and 2.13.
    /// </summary>
    private float XOf(int tab) => divideOtho * (tab - 1);
}
