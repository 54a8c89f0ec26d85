/*
 * Builds the loading screen and a reusable spinner in code. Both start from a blank component and
 * fill its required fields while the object tree is put together, so the component's methods have
 * their labels or image to work on.
 */
using static Layouts;

public static class LoadingLayout
{
    /// <summary>
    /// The word is anchored on its right edge and the dots on their left, so the word stays still
    /// while the dots grow and shrink.
    /// </summary>
    public static SceneObject Build(LoadingHandler handler) =>
        new SceneObject("LoadingScreen").With(
            handler,
            new SceneObject(Scene.CameraName).At(0, 0, -10).With(new Camera { IsMain = true }),
            Sky(),
            Logo(at: (0, 2.4f)),
            LightText("Loading", at: (0.85f, -3.2f), size: 36).Anchored(Anchor.MiddleRight),
            handler.loadingpoint = LightText(at: (1, -3.2f), size: 36).Anchored(Anchor.MiddleLeft),
            handler.explanation = Body(at: (0, -4.4f), size: 28, width: 500)
                .Anchored(Anchor.UpperCenter).Tinted(Palette.Ice));

    /// <summary>A hidden <see cref="LoadingUI"/> for any screen.</summary>
    public static LoadingUI Spinner((float X, float Y) at, Color color)
    {
        var indicator = Blank<LoadingUI>();
        return Group("loading", at, indicator.loadingImage = Picture("spinner").Tinted(color).Object)
            .Hidden().Add(indicator);
    }
}
