namespace Quillory.Benchmarks;

/// <summary>The whole game in this process, without a window: frames are stepped and drawn into a list.</summary>
internal static class InProcessGame
{
    private const int FramesToLaunch = 600;

    private static readonly DrawList Picture = new();
    private static bool isLaunched;

    // Past the first day, whose play time the game reports once a minute, each report an analytics event and a save.
    private const int DaysSinceInstall = 2;

    /// <summary>
    /// Starts a player who installed the game days ago, has cleared the first level and seen every lesson, and
    /// waits for the lobby.
    /// </summary>
    public static MainSceneHandler Lobby()
    {
        if (!isLaunched)
        {
            var game = GameStartup.Register();
            Corvelle.Platform.IsTOSAgreed = true;
            Root.SetPostfix("MASTER");
            Corvelle.Profile.InstallTime = Clock.Now.AddDays(-DaysSinceInstall);
            ClassicTavelinData.SaveLevelData(0, 0);
            Harness.Player.SkipPlayLessons();
            game.Launch(GameStartup.BootScene);
            isLaunched = true;
        }

        for (var i = 0; i < FramesToLaunch && !MainSceneHandler.iShow; i++)
            Frame();
        return MainSceneHandler.Instance ?? throw new InvalidOperationException("The lobby was not reached.");
    }

    public static void Frame()
    {
        GameLoop.Step(1f / App.TargetFrameRate);
        GameLoop.Draw(Picture, Screen.LayoutWidth, Screen.LayoutHeight);
        GameLoop.Shown();
    }

    /// <summary>Steps until the condition holds, for at most that many frames.</summary>
    public static void FrameUntil(Func<bool> condition, string what)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i == FramesToLaunch)
                throw new InvalidOperationException($"Waited in vain for {what}.");
            Frame();
        }
    }
}
