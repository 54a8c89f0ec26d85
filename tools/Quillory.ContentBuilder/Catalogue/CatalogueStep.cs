/*
 * Reads the catalogue, checks it against the lexicon and the sprite names, and writes its two
 * outputs only when no fault is found; otherwise one exception lists the faults together.
 */
namespace Quillory.ContentBuilder;

/// <summary>Checks the catalogue and compiles it. The package list ships as text too, for the level editor.</summary>
public sealed class CatalogueStep : IContentStep
{
    public string Name => "catalogue";

    /// <summary>
    /// The art belongs here because the rules depend on which sprites exist.
    /// </summary>
    public IEnumerable<string> Inputs(ContentSources sources) =>
        [.. CatalogueSource.Inputs(sources), .. Lexicon.Inputs(sources), .. sources.Find("art")];

    public void Build(ContentSources sources, StepOutput output)
    {
        var catalogue = CatalogueSource.Read(sources);
        var sprites = SpriteSources.Read(sources).Select(sprite => sprite.Name).ToHashSet();
        // Distinct merges equal lines, such as a missing icon reported for both of its sprites.
        var faults = new CatalogueRules(catalogue, new Lexicon(sources), sprites).Check().Distinct().ToList();
        if (faults.Count > 0)
        {
            throw new ContentException(string.Join('\n', faults));
        }

        output.Write("Data.Root.MASTER.bin", CatalogueWriter.Write(catalogue));
        output.Copy(CatalogueSource.PackFile, sources.PathOf(CatalogueSource.PackFile));
    }
}
