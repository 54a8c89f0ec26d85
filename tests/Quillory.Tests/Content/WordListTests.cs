/*
 * Compares the shipped dictionary parts with the lexicon they come from, and samples which words
 * belong in it. Each part is read twice, once as plain records and once by deserializing it, since
 * both ways must give the same words.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;

namespace Quillory.Tests;

public class WordListTests
{
    private static readonly IReadOnlyList<string> Words = ShippedCatalogue.Lexicon.Words;

    [Fact]
    public void BothReadersFindEveryWordInThePartOfItsPrefix()
    {
        // A part is named after the first two letters, so a word must have at least two.
        foreach (var part in Words.GroupBy(word => word[..2]))
        {
            var file = Path.Combine(AppContext.BaseDirectory, "Content", "DivideDic", $"{part.Key}.Dictionary.bin");
            using var stream = File.OpenRead(file);
            var pairs = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true).GetArrayRecord("KeyValuePairs");
            var records = ((SZArrayRecord<SerializationRecord>)pairs!).GetArray();
            // Compares order as well as content, so the records must follow the lexicon's order.
            Assert.Equal(part, records.Select(pair => ((ClassRecord)pair!).GetString("key")));

            // The first reader leaves the stream open and moved on; the second has to start from
            // the beginning.
            stream.Position = 0;
#pragma warning disable SYSLIB0011 // The retired formatter is the reference for this format, and sees our files only.
            var dictionary = (Dictionary<string, int>)new BinaryFormatter().Deserialize(stream);
#pragma warning restore SYSLIB0011
            Assert.Equal(part, dictionary.Keys);
        }
    }

    /// <summary>
    /// Words such as "class" and "assess" contain an offensive one, so a filter that looked for
    /// parts of words would lose them.
    /// </summary>
    [Theory]
    [InlineData("cat cats jumping quay tadpoles color colour grey gray ox we cafe app")]
    [InlineData("banana spade kumquat swallow peer spicy pudding class assess")]
    public void OrdinaryWordsAreInEvenWhenTheyResembleOffensiveOnes(string words) =>
        Assert.Empty(words.Split(' ').Except(Words));

    /// <summary>
    /// Intersect lists the words that got in, so a failure names them.
    /// </summary>
    [Theory]
    [InlineData("shit shits shitting shittier whores whoring bitched crappier sluttish cretins schizos")]
    [InlineData("a gs ks hes elephants don't OK")]
    public void OffensiveWordsTheirInflectionsAndNonWordsAreOut(string words) =>
        Assert.Empty(words.Split(' ').Intersect(Words));
}
