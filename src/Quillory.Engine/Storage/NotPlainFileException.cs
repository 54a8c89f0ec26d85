namespace Quillory.Engine;

/// <summary>The path holds something else than a plain file: a link, a folder, a pipe, a device or a socket.</summary>
public sealed class NotPlainFileException(string path) : IOException($"{path} is no plain file.")
{
    public string Path { get; } = path;
}
