/*
 * Feeds each hostile stream that HostileNrbf names to five readers and has AssertRefusedCheaply
 * judge the refusal against the length of the input. Cases pairs each stream with each entry, and
 * the theory builds the bytes for one pair. EntryOf wraps them in the form that its reader takes
 * and returns a delegate, so nothing is parsed until the assertion runs it.
 */
using Corvelle.MultiPlayer;

namespace Quillory.Tests;

/// <summary>Every place where the game reads the binary format from outside: a peer's frames, the word list, saves.</summary>
// The reads are timed, and tests that run beside them would slow them down.
[CollectionDefinition(nameof(BinaryInputTests), DisableParallelization = true)]
[Collection(nameof(BinaryInputTests))]
public class BinaryInputTests
{
    private static readonly string[] Entries = ["PLAY frame", "READY frame", "REMATCH frame", "word-list part", "save"];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var stream in HostileNrbf.Names)
        {
            foreach (var entry in Entries)
                cases.Add(stream, entry);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStreamMadeToCostMoreThanItsSizeIsRefusedWithinAFrameAndItsSizeWhereverItComes(
        string stream, string entry)
    {
        var bytes = HostileNrbf.Named(stream);
        // Pins the size of this stream, so that a change to its builder cannot quietly turn it
        // into a lighter case.
        if (stream == "nested wide records")
            Assert.Equal(190_039, bytes.Length);

        var (length, read) = EntryOf(entry, bytes);
        HostileNrbf.AssertRefusedCheaply(length, read);
    }

    private static (int Length, Action Read) EntryOf(string entry, byte[] bytes)
    {
        switch (entry)
        {
            case "word-list part":
                return (bytes.Length, () => Vocabulary.ReadWords(bytes));
            case "save":
                // A save arrives as Base64, so the length that counts is that of the text: 190,039
                // bytes become 253,388 characters.
                var text = Convert.ToBase64String(bytes);
                return (text.Length, () => PrefsSerializer.Decode<List<List<string>>>(text));
            default:
                // The first word of the entry has to be the name of a PACKET value, or Enum.Parse
                // throws. Its byte goes ahead of the stream, which makes the frame one byte
                // longer.
                byte[] frame = [(byte)Enum.Parse<PACKET>(entry.Split(' ')[0]), .. bytes];
                return (frame.Length, () => MatchFrame.DecodePayload(frame));
        }
    }
}
