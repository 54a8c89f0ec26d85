/// <summary>The door through which a host starts the game, once the engine runs.</summary>
public static class GameStartup
{
    public const string BootScene = "Boot";

    /// <summary>Registers the game's templates, assets and scenes, without running any of it.</summary>
    public static GameModule Register() => new(typeof(GameStartup).Assembly);

    public static void Launch() => Register().Launch(BootScene);
}
