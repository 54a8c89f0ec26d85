using System.Runtime.Serialization;

/// <summary>The word list, in parts by the first two letters. A part that is loaded stays loaded.</summary>
public sealed class Vocabulary : SingletonComponent<Vocabulary>
{
    private const int PrefixLength = 2;
    private const int Unreadable = -1;

    private static readonly string[] CommonPrefixes =
    [
        "co", "ca", "un", "de", "pr", "st", "pa", "ma", "di", "in", "ch", "be", "mi", "ba",
        "su", "tr", "ha", "sh", "sa", "se", "pe", "mo", "sp", "po", "re", "pi", "to",
    ];

    /// <summary>For each prefix that has been asked for, its position in <see cref="vocabularys"/>, or -1 for good when its part could not be read.</summary>
    private readonly Dictionary<string, int> alphabet = [];

    /// <summary>The loaded parts in load order, packed: only the words are kept, as the values are never read.</summary>
    private readonly List<PackedWords> vocabularys = [];

    /// <summary>The part of the prefix is usable when this returns.</summary>
    public void LoadVocabulary(string alphabet)
    {
        var prefix = alphabet.ToLowerInvariant();
        if (!this.alphabet.ContainsKey(prefix))
            StartRoutine(CoLoadVocabulary(prefix));
    }

    public IEnumerator CoLoadVocabulary(string alphabet)
    {
        if (!this.alphabet.ContainsKey(alphabet))
            ReadPart(alphabet);
        yield return null;
    }

    /// <summary>Loads the part of every ordered pair of the letters.</summary>
    public void LoadPairsOf(IEnumerable<string> letters)
    {
        string[] distinct = [.. letters.Distinct()];
        foreach (var first in distinct)
        {
            foreach (var second in distinct)
                LoadVocabulary(first + second);
        }
    }

    public void PreLoadVocabulary() => Array.ForEach(CommonPrefixes, LoadVocabulary);

    /// <summary>Whether a part that has been loaded holds the word.</summary>
    public bool IsExtraWord(string word)
    {
        var key = word.ToLowerInvariant();
        return key.Length >= PrefixLength
            && alphabet.GetValueOrDefault(key[..PrefixLength], Unreadable) is var position and not Unreadable
            && vocabularys[position].Contains(key);
    }

    /// <summary>The words of a part, which is a dictionary whose values are never read.</summary>
    /// <exception cref="SerializationException">The bytes hold no such dictionary.</exception>
    internal static PackedWords ReadWords(byte[] part) => new(NrbfReader.Read<Dictionary<string, int>>(part).Keys);

    private void ReadPart(string prefix)
    {
        var asset = $"DivideDic/{prefix}.Dictionary.bin";
        try
        {
            if (Resources.LoadBytes(asset) is not { } bytes)
                return;
            vocabularys.Add(ReadWords(bytes));
            alphabet[prefix] = vocabularys.Count - 1;
        }
        catch (Exception failure) when (failure is SerializationException or IOException or UnauthorizedAccessException)
        {
            alphabet[prefix] = Unreadable;
            EngineLog.Error($"Vocabulary.LoadVocabulary : {asset} cannot be read. {failure.Message}");
        }
    }
}
