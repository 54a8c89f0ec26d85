namespace Quillory.ContentBuilder;

/// <summary>Takes the game's three fonts from their packages.</summary>
public sealed class FontStep : IContentStep
{
    private static readonly (string Package, string File)[] Fonts =
    [
        ("@expo-google-fonts/nunito", "900Black/Nunito_900Black.ttf"),
        ("@expo-google-fonts/nunito", "700Bold/Nunito_700Bold.ttf"),
        ("@expo-google-fonts/jua", "400Regular/Jua_400Regular.ttf"),
    ];

    public string Name => "fonts";

    public IEnumerable<string> Inputs(ContentSources sources) => [];

    public void Build(ContentSources sources, StepOutput output)
    {
        foreach (var (package, file) in Fonts)
        {
            output.Copy($"fonts/{Path.GetFileName(file)}", sources.PackagePath(package, file));
        }
    }
}
