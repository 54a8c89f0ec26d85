namespace Quillory.Harness;

/// <summary>How much of the game a run starts.</summary>
public enum StartMode
{
    /// <summary>The engine with the game's templates and assets; no hook runs and no scene loads.</summary>
    Engine,

    /// <summary>Also the load hooks that come before the first scene.</summary>
    Modules,

    /// <summary>Everything, as the desktop starts it.</summary>
    Game,
}
