using Quillory.Engine;

namespace Quillory.ContentBuilder;

/// <summary>Writes the word list as one MS-NRBF dictionary for each pair of first letters.</summary>
public sealed class WordListStep : IContentStep
{
    public string Name => "words";

    public IEnumerable<string> Inputs(ContentSources sources) => Lexicon.Inputs(sources);

    public void Build(ContentSources sources, StepOutput output)
    {
        foreach (var part in new Lexicon(sources).Words.GroupBy(word => word[..2]))
        {
            // The game reads only the keys.
            var dictionary = part.ToDictionary(word => word, _ => 0);
            output.Write($"DivideDic/{part.Key}.Dictionary.bin", NrbfWriter.Write(dictionary));
        }
    }
}
