namespace Quillory.Harness;

public sealed record RunOptions
{
    public StartMode Mode { get; init; } = StartMode.Game;

    /// <summary>Stored before the first start. With it, a start of the whole game waits for its first screen.</summary>
    public SavedGame? Saved { get; init; }

    public string Culture { get; init; } = "en-US";

    public RunningPlatform Platform { get; init; } = RunningPlatform.Android;

    /// <summary>Starts as a player who has agreed to the terms before, and so sees no consent dialog.</summary>
    public bool TermsAgreed { get; init; }

    public int RandomSeed { get; init; } = 1;

    public ManualTime Time { get; init; } = new();

    /// <summary>
    /// No frame reaches the screen, as in the moments before a window first shows one: whatever waits for the player to
    /// have seen it waits in vain.
    /// </summary>
    public bool IsScreenDark { get; init; }

    /// <summary>Give two runs the same one to put them on one machine. Unless set, each run has its own.</summary>
    public string? SharedDataFolder { get; init; }

    /// <summary>Written to the player's settings file before each start.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>
    /// Runs inside the run before each start, when the engine is up and no hook has run: the place to store
    /// preferences, replace a back end or override a resource.
    /// </summary>
    public Action? BeforeStart { get; init; }
}
