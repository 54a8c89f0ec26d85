using System.Text;

namespace Quillory.ContentBuilder;

/// <summary>The files of one step. They reach the disk only once the whole step has succeeded.</summary>
public sealed class StepOutput
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>By path from the root of the output, with forward slashes.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    public void Write(string path, byte[] bytes) => _files.Add(path, bytes);

    public void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Copy(string path, string sourceFile) => Write(path, File.ReadAllBytes(sourceFile));
}
