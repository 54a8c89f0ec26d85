/*
 * Loads the repository's content for tests to share, finding it by climbing from the test
 * binaries. Static initializers run from top to bottom, so Sources must stay above the properties
 * that read it.
 */
using Quillory.ContentBuilder;

namespace Quillory.Tests;

/// <summary>The repository's own catalogue and word sources, read once.</summary>
internal static class ShippedCatalogue
{
    public static ContentSources Sources { get; } = new(FindContentFolder());

    public static CatalogueSource Source { get; } = CatalogueSource.Read(Sources);

    public static Lexicon Lexicon { get; } = new(Sources);

    public static HashSet<string> Sprites { get; } = [.. SpriteSources.Read(Sources).Select(sprite => sprite.Name)];

    /// <summary>
    /// Copies the catalogue with one pack changed and leaves Source alone; an index outside the
    /// list changes nothing.
    /// </summary>
    public static CatalogueSource WithPack(int index, Func<PackSource, PackSource> change) =>
        Source with { Packs = [.. Source.Packs.Select((pack, i) => i == index ? change(pack) : pack)] };

    private static string FindContentFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quillory.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        }

        return Path.Combine(folder.FullName, "content");
    }
}
