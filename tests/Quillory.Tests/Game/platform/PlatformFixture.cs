using Corvelle;

namespace Quillory.Tests;

/// <summary>Starts the platform layer alone, whatever other modules the game has.</summary>
internal static class PlatformFixture
{
    public static void Configure(string store = "GoogleStore", string publisher = "corvelle") =>
        Resources.Register(
            "tesselplatform.configuration", () => $$"""{"storeType":"{{store}}","pubid":"{{publisher}}"}""");

    /// <summary>Runs the start-up, and returns the list in which the game's leaves and returns are noted.</summary>
    public static List<string> Start()
    {
        var witness = new Witness();
        Template.Register(Module.ModuleCntx, () => new SceneObject("modules").With(new PlatformContext(), witness));
        Platform.OnEnterFromApplicationPause += () => witness.Seen.Add("enter");
        Platform.Init();
        return witness.Seen;
    }

    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        public void OnGamePause(bool paused) => Seen.Add($"pause {paused}");

        public void OnAppVersionChanged(string[] versions) => Seen.Add(string.Join(" to ", versions));
    }
}
