namespace Quillory.ContentBuilder;

/// <summary>A level as the level editor stores it: empty members left out, rows in whatever case was typed.</summary>
public sealed record LevelSource
{
    public string Author { get; init; } = "";

    public string Clue { get; init; } = "";

    public string[] Answers { get; init => field = ToUpper(value); } = [];

    public string[] Board { get; init => field = ToUpper(value); } = [];

    private static string[] ToUpper(string?[] rows) => Array.ConvertAll(rows, row => row?.ToUpperInvariant() ?? "");
}
