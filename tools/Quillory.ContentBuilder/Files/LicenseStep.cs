using System.Text;
using System.Text.Json.Nodes;

namespace Quillory.ContentBuilder;

/// <summary>
/// Gathers the licence of every content package into one file. For a package that carries no licence text,
/// licenses/&lt;package name&gt;.txt stands in.
/// </summary>
public sealed class LicenseStep : IContentStep
{
    private static readonly string Rule = new('=', 80);

    public string Name => "licenses";

    public IEnumerable<string> Inputs(ContentSources sources) =>
        [sources.PathOf("package.json"), .. sources.Find("licenses")];

    public void Build(ContentSources sources, StepOutput output)
    {
        var text = new StringBuilder("Quillory's fonts, illustrations, flags and word list draw on these packages.\n");
        var manifest = JsonNode.Parse(File.ReadAllText(sources.PathOf("package.json")))!;
        foreach (var (package, version) in manifest["dependencies"]!.AsObject())
        {
            text.Append($"\n{Rule}\n{package} {version}\n{Rule}\n");
            foreach (var file in LicenseFiles(sources, package))
            {
                text.Append($"\n{File.ReadAllText(file).ReplaceLineEndings("\n").Trim('\n')}\n");
            }
        }

        output.WriteText("LICENSES.txt", text.ToString());
    }

    private static string[] LicenseFiles(ContentSources sources, string package)
    {
        var own = Directory.GetFiles(sources.PackagePath(package)).Where(IsLicense).ToArray();
        Array.Sort(own, StringComparer.Ordinal);
        return own.Length > 0 ? own : [sources.PathOf($"licenses/{Path.GetFileName(package)}.txt")];
    }

    private static bool IsLicense(string file) =>
        Path.GetFileNameWithoutExtension(file).ToUpperInvariant() is "LICENSE" or "LICENSE_FONT" or "COPYRIGHT";
}
