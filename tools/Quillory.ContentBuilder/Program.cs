namespace Quillory.ContentBuilder;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var repository])
        {
            Console.Error.WriteLine("Usage: Quillory.ContentBuilder <repository folder>");
            return 2;
        }

        string At(string path) => Path.GetFullPath(Path.Combine(repository, path));
        var sources = new ContentSources(At("content"));
        var code = new ContentSources(At("tools/Quillory.ContentBuilder")).Find("", "*.cs");
        var pipeline = new ContentPipeline(sources, At("artifacts/content"), At("artifacts/obj/content"))
        {
            CommonInputs = [.. code, At("Directory.Packages.props"), sources.PathOf("package-lock.json")],
        };

        var report = pipeline.Run(Steps());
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

    private static IEnumerable<IContentStep> Steps() =>
    [
        new ResourceStep(),
        new FontStep(),
        new LicenseStep(),
        new SpriteStep(),
    ];
}
