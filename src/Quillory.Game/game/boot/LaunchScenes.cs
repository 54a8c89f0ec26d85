/// <summary>The three engine scenes, in the order of a launch. The last one stays for the rest of the run.</summary>
public static class LaunchScenes
{
    public const string Loading = "Loading";
    public const string Play = "Play";

    [EngineScene(GameStartup.BootScene)]
    public static IEnumerable<SceneObject> BuildBoot()
    {
        yield return new SceneObject(nameof(EmptyHandler)).With(new EmptyHandler());
    }

    [EngineScene(Loading)]
    public static IEnumerable<SceneObject> BuildLoading()
    {
        yield return LoadingLayout.Build(Layouts.Blank<LoadingHandler>());
    }

    /// <summary>The screens are laid out before the director wakes, so no layout may read the catalogue.</summary>
    [EngineScene(Play)]
    public static IEnumerable<SceneObject> BuildPlay() =>
        Screens.Roots().Append(new SceneObject(nameof(Director)).With(new Director()));
}
