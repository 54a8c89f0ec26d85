/*
 * Runs the content build for one repository folder. Main sets up the sources and the pipeline,
 * passes it the steps, and prints what was built and what went wrong. The exit code is 0 for
 * success, 1 for faults in the sources and 2 for wrong arguments.
 */
namespace Quillory.ContentBuilder;

internal static class Program
{
    /// <summary>The builder's own code and what it borrows.</summary>
    private static readonly string[] CodeFolders =
        ["tools/Quillory.ContentBuilder", "src/Quillory.Engine/Serialization", "src/Quillory.Game/puzzle/solver"];

    private static int Main(string[] args)
    {
        if (args is not [var repository])
        {
            Console.Error.WriteLine("Usage: Quillory.ContentBuilder <repository folder>");
            return 2;
        }

        string At(string path) => Path.GetFullPath(Path.Combine(repository, path));
        var sources = new ContentSources(At("content"));
        // Each folder becomes a root of its own, so that Find can list the code in it. These files
        // join the common inputs, so a change to the builder rebuilds everything.
        var code = CodeFolders.SelectMany(folder => new ContentSources(At(folder)).Find("", "*.cs"));
        var pipeline = new ContentPipeline(sources, At("artifacts/content"), At("artifacts/obj/content"))
        {
            CommonInputs = [.. code, At("Directory.Packages.props"), sources.PathOf("package-lock.json")],
        };

        var report = pipeline.Run(Steps(sources));
        if (report.Built.Count > 0)
        {
            Console.WriteLine($"Content built: {string.Join(", ", report.Built)}");
        }

        // In this form the build shows each line as an error of its own.
        foreach (var error in report.Errors)
        {
            Console.Error.WriteLine($"content : error : {error}");
        }

        return report.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each score gets its own step, so editing one sound does not synthesise the others again.
    /// </summary>
    private static IEnumerable<IContentStep> Steps(ContentSources sources) =>
    [
        new ResourceStep(),
        new FontStep(),
        new LicenseStep(),
        new SpriteStep(),
        new WordListStep(),
        new CatalogueStep(),
        .. SoundStep.ForEachScore(sources),
    ];
}
