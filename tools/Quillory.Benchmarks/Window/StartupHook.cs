/// <summary>
/// The runtime calls this before the game's own entry point when DOTNET_STARTUP_HOOKS names this assembly, as the
/// benchmark does for the game's process; so the measured program is the game itself, unchanged.
/// </summary>
#pragma warning disable CA1050 // The runtime looks for this type outside any namespace.
internal static class StartupHook
#pragma warning restore CA1050
{
    public static void Initialize() => Quillory.Benchmarks.GameProbe.Attach();
}
