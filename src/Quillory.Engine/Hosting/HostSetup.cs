using System.Globalization;

namespace Quillory.Engine;

/// <summary>
/// All that differs between the desktop window and a test: the game reaches the machine through this.
/// </summary>
public sealed record HostSetup
{
    /// <summary>Where this player's progress, settings and logs are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where data is kept that every game on the machine shares.</summary>
    public required string SharedDataFolder { get; init; }

    public required ISystemShell Shell { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Null runs the game muted.</summary>
    public IAudioDevice? AudioDevice { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The user's language and country.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;

    public int RandomSeed { get; init; } = Random.Shared.Next();

    public RunningPlatform Platform { get; init; } = RunningPlatform.Android;

    /// <summary>
    /// True in the tests: a save of the preferences that the game does not wait for reaches the disk only with its next
    /// flush, and a write to the league begins only with the next frame (<see cref="BackgroundWork.NextStart"/>), so
    /// that a kill loses them, as it may on any disk and with any server.
    /// </summary>
    public bool HoldsSaves { get; init; }

    /// <summary>False where other games share the process, as in the tests: a full collection would stop them all.</summary>
    public bool HasProcessToItself { get; init; }

    /// <summary>
    /// Hands the pages that the C allocator holds free back to the system, which it does not do by itself for those in
    /// the middle of its heaps; null where it cannot. Called after a full collection, and every ten seconds that the
    /// window is not minimised.
    /// </summary>
    public Action? ReleaseNativeMemory { get; init; }
}
