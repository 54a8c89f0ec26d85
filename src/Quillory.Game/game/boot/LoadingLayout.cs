using static Layouts;

public static class LoadingLayout
{
    /// <summary>A hidden <see cref="LoadingUI"/> for any screen.</summary>
    public static LoadingUI Spinner((float X, float Y) at, Color color)
    {
        var indicator = Blank<LoadingUI>();
        return Group("loading", at, indicator.loadingImage = Picture("spinner").Tinted(color).Object)
            .Hidden().Add(indicator);
    }
}
