using Quillory.Harness;

namespace Quillory.Benchmarks;

/// <summary>A player who has cleared the first packages and seen every lesson, stored in a data folder.</summary>
internal static class ReturningPlayer
{
    private const int ClearedPacks = 3;

    public static void Store(string dataFolder)
    {
        using var run = new GameRun(new RunOptions
        {
            Saved = new SavedGame { ClearedPacks = ClearedPacks },
            Mode = StartMode.Engine,
        });
        run.Quit();
        foreach (var file in Directory.GetFiles(run.DataFolder))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)));
    }
}
