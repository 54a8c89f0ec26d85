/*
 * Gives a test its own folders for sources, output and stamps, all under one temporary folder that
 * Dispose lets go. After Write has put sources in place, Build runs a single step and returns its
 * files, while Run sends steps through the whole pipeline.
 */
using Quillory.ContentBuilder;

namespace Quillory.Tests;

/// <summary>A temporary folder of content sources.</summary>
internal sealed class ScratchContent : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public ContentSources Sources => new(_folder.Combine("sources"));

    public string Output => _folder.Combine("output");

    /// <summary>The path of a file of the game's own built content.</summary>
    public static string Shipped(string path) => Path.Combine(AppContext.BaseDirectory, "Content", path);

    public string Write(string path, string text)
    {
        var file = Sources.PathOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Uses the same output and stamps each time, so a later run meets what an earlier one left.
    /// </summary>
    public BuildReport Run(IEnumerable<IContentStep> steps, params string[] commonInputs) =>
        new ContentPipeline(Sources, Output, _folder.Combine("stamps")) { CommonInputs = commonInputs }.Run(steps);

    public IReadOnlyDictionary<string, byte[]> Build(IContentStep step)
    {
        var output = new StepOutput();
        step.Build(Sources, output);
        return output.Files;
    }

    public void Dispose() => _folder.Dispose();
}
