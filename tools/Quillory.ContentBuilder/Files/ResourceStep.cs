/*
 * Copies each file below resources/ into the output under the same relative path.
 */
namespace Quillory.ContentBuilder;

/// <summary>Copies everything under resources/ to the root of the output.</summary>
public sealed class ResourceStep : IContentStep
{
    private const string Folder = "resources/";

    public string Name => "resources";

    public IEnumerable<string> Inputs(ContentSources sources) => sources.Find(Folder);

    public void Build(ContentSources sources, StepOutput output)
    {
        foreach (var file in Inputs(sources))
        {
            // Cutting off the folder turns resources/icons/a.png into icons/a.png.
            output.Copy(sources.NameOf(file)[Folder.Length..], file);
        }
    }
}
