/// <summary>
/// A part of the word list as it is kept once read: its words end to end in one text, in ordinal order, and where
/// each ends: two bytes a letter and four a word, where the dictionary that the part is stored as takes some seventy
/// bytes a word.
/// </summary>
public sealed class PackedWords
{
    private readonly string text;
    private readonly int[] ends;

    public PackedWords(IEnumerable<string> words)
    {
        string[] sorted = [.. words];
        Array.Sort(sorted, StringComparer.Ordinal);
        text = string.Concat(sorted);
        ends = new int[sorted.Length];
        var end = 0;
        for (var i = 0; i < sorted.Length; i++)
            ends[i] = end += sorted[i].Length;
    }

    public int Count => ends.Length;

    public bool Contains(string word)
    {
        var (low, high) = (0, ends.Length - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var order = WordAt(middle).SequenceCompareTo(word);
            if (order == 0)
                return true;
            if (order < 0)
                low = middle + 1;
            else
                high = middle - 1;
        }

        return false;
    }

    private ReadOnlySpan<char> WordAt(int index)
    {
        var start = index == 0 ? 0 : ends[index - 1];
        return text.AsSpan(start, ends[index] - start);
    }
}
