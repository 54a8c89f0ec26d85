/*
 * Runs the popup for a finished theme, from its entry to its closing or sharing. Entering records
 * the theme as shown, fills in the badge and the sentence, hides the pieces and starts a routine
 * that reveals them in turn. The buttons act only when TakePress accepts the press, and sharing
 * hands both cameras to ShowShareExt.
 */
using TesselModule.CVSound;

/// <summary>Celebrates a finished theme, whose index is the parameter.</summary>
public sealed class ThemeClearPopupHandler : RewardPopupHandler
{
    private const float Beat = 0.5f;

    public required Camera cam;
    public required RenderTextureCamera renderTextureCamera;
    public required Sprite badge;
    public required Label themecleardes;
    public required SceneObject ribbon;
    public required SceneObject description;
    public required SceneObject descriptionBg;
    public required SceneObject continueBtn;
    public required SceneObject continueBtnBg;
    public required SceneObject shareBtn;
    public required SceneObject shareBtnBg;
    public required ParticleEffect confetti;

    /// <summary>
    /// Holds the same text as the label, line break included, once the popup has been entered.
    /// </summary>
    public string sharemessage = "";

    public static string MakeThemeNameShort(string name) => name == "United Kingdom" ? "UK" : name;

    public override void OnEnterPopup(object param)
    {
        // A parameter that is missing or not an int counts as theme 0.
        var themeIdx = param as int? ?? 0;
        // Marked and saved before the animation starts, so the mark does not depend on how the
        // popup is left.
        ClassicTavelinData.SetShownThemeClear(themeIdx);
        Preferences.Save();

        var name = ClassicTavelinData.GetThemeName(themeIdx);
        badge.ImageName = PackagePictures.BadgeOf(name);
        themecleardes.Text = sharemessage = $"You're now\n{MakeThemeNameShort(name)} Vantor!";

        // The ribbon is hidden by scale alone, since PopIn grows it but does not activate it. The
        // other pieces are switched off, and the routine activates each one.
        ribbon.Scaled(0);
        foreach (var piece in (SceneObject[])[badge.Object, description, continueBtn, shareBtn])
            piece.SetActive(false);
        StartRoutine(CoStartThemeClearAnimation());
    }

    /// <summary>
    /// With a beat of half a second, the ribbon comes at 0.5 seconds, the description at 1, the
    /// continue button at 1.5 and the share button at 1.8.
    /// </summary>
    public IEnumerator CoStartThemeClearAnimation()
    {
        CVSoundHelper.Play("clear_theme");
        badge.Object.SetActive(true);
        badge.Transform.PopIn(Beat);
        yield return Wait.Seconds(Beat);

        CVSoundHelper.Play("clear_text");
        ribbon.Transform.PopIn(Beat);
        confetti.Play();
        yield return Wait.Seconds(Beat);

        description.Appear(descriptionBg);
        yield return Wait.Seconds(Beat);

        continueBtn.Appear(continueBtnBg);
        yield return Wait.Seconds(0.3f);

        shareBtn.Appear(shareBtnBg);
    }

    public void OnClickNext()
    {
        if (TakePress())
            Close();
    }

    public void OnEscape() => OnClickNext();

    public void OnClickShare()
    {
        if (TakePress())
            ShowShareExt.ShareCapture(cam, renderTextureCamera, OnCloseShare);
    }

    /// <summary>Sharing earns nothing, so it does not matter how it ended.</summary>
    public void OnCloseShare(bool result)
    {
    }
}
