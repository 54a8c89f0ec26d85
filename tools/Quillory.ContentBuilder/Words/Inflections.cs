namespace Quillory.ContentBuilder;

public static class Inflections
{
    private static readonly string[] Endings = ["es", "ed", "ing", "er", "ers", "y", "ies", "ier", "iest"];

    /// <summary>A lower-case word and its regular forms. Generous: most of what comes out is no word at all.</summary>
    public static IEnumerable<string> Of(string word)
    {
        string[] stems = word[^1] switch
        {
            'e' => [word, word[..^1]],
            'y' => [word, word[..^1] + 'i'],
            var last => [word, word + last],
        };
        return [word, word + 's', .. stems.SelectMany(_ => Endings, string.Concat)];
    }
}
