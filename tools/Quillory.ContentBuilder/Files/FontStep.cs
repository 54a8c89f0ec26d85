/*
 * Picks three font files out of the installed packages and copies them to fonts/ under their own
 * file names.
 */
namespace Quillory.ContentBuilder;

/// <summary>Takes the game's three fonts from their packages.</summary>
public sealed class FontStep : IContentStep
{
    public string Name => "fonts";

    public static string TitleFont(ContentSources sources) => Font(sources, "Nunito", "900Black");

    /// <summary>
    /// Fonts lie in packages, which inputs leave out; a new package version shows in
    /// package-lock.json, one of the pipeline's common inputs.
    /// </summary>
    public IEnumerable<string> Inputs(ContentSources sources) => [];

    public void Build(ContentSources sources, StepOutput output)
    {
        string[] files = [TitleFont(sources), Font(sources, "Nunito", "700Bold"), Font(sources, "Jua", "400Regular")];
        foreach (var file in files)
        {
            output.Copy($"fonts/{Path.GetFileName(file)}", file);
        }
    }

    private static string Font(ContentSources sources, string family, string weight) =>
        sources.PackagePath($"@expo-google-fonts/{family.ToLowerInvariant()}", $"{weight}/{family}_{weight}.ttf");
}
