namespace Quillory.ContentBuilder;

/// <summary>The folder of sources, with the packages installed in it.</summary>
public sealed class ContentSources(string root)
{
    public string PathOf(string relativePath) => Path.GetFullPath(Path.Combine(root, relativePath));

    public string PackagePath(string package, string file = "") => PathOf(Path.Combine("node_modules", package, file));

    /// <summary>The path from the root of the sources, with forward slashes on every system.</summary>
    public string NameOf(string fullPath) => Path.GetRelativePath(root, fullPath).Replace('\\', '/');

    /// <summary>The full paths of the matching files in and below a folder, in the same order everywhere.</summary>
    public IReadOnlyList<string> Find(string folder, string pattern = "*") =>
        Directory.Exists(PathOf(folder))
            ? [.. Directory.GetFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                .OrderBy(NameOf, StringComparer.Ordinal)]
            : [];

    /// <summary>The lines of a text source that are neither blank nor comments, split at white space.</summary>
    public IEnumerable<SourceLine> ReadLines(string fullPath) =>
        File.ReadLines(fullPath)
            .Select((text, index) => new SourceLine(
                $"{NameOf(fullPath)}:{index + 1}", text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)))
            .Where(line => line.Words is [var first, ..] && !first.StartsWith('#'));
}
