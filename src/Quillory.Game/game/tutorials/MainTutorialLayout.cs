/*
 * Builds the lobby tutorial's overlay and hands back its handler, with the package list it
 * searches for rows.
 */
using static Layouts;

public static class MainTutorialLayout
{
    public static MainTutorialHandler Build(PackageList packages)
    {
        var tutorial = Blank<MainTutorialHandler>();
        tutorial.packagelist = packages;
        // Starts inactive, and InitTutorial switches it on. Its depth is the one the handler's
        // lifts are measured from.
        new SceneObject("tutorial").At(0, 0, MainTutorialHandler.OverlayZ).Inactive().With(
            tutorial,
            tutorial.curtain = Dim(),
            tutorial.descriptionBg = SpeechBox.OfHost().Bind(out tutorial.tmText).Object.With(
                tutorial.closeBtn = CloseButton(at: (4.8f, 1.55f), nameof(tutorial.OnClickClose)),
                tutorial.btn = GoButton("", at: (0, -3), nameof(tutorial.OnClickBtn), width: 280)
                    .Bind(out tutorial.btnText)),
            tutorial.fingerPoint = Picture("finger").Object);
        return tutorial;
    }
}
