using Data;

/// <summary>What the league asks about a room.</summary>
public static class RoomRules
{
    public const char WordSeparator = ',';

    private const int WordsInARound = 3;
    private const int ShortestWord = 3;
    private const int LongestWord = 6;

    private static readonly TimeSpan ComputerThinkingTime = TimeSpan.FromMinutes(5);

    extension(Room room)
    {
        public TimeSpan Age => MultiData.AgeOf(room.time);

        /// <summary>A computer opponent seems to need a while for its round.</summary>
        public bool IsComputerThinking => room.type == RoomTypes.Computer && room.Age < ComputerThinkingTime;

        /// <summary>The duel is over, and the player may look at its outcome.</summary>
        public bool HasOutcome =>
            room.type is RoomTypes.Result or RoomTypes.Cancel or RoomTypes.Computer && !room.IsComputerThinking;

        /// <summary>Three different words of 3 to 6 capitals from A to Z. No list offers another challenge.</summary>
        public bool HasPlayableWords =>
            room.answer?.Split(WordSeparator) is { Length: WordsInARound } words
            && words.All(word => word.Length is >= ShortestWord and <= LongestWord && word.All(char.IsAsciiLetterUpper))
            && words.Distinct().Count() == WordsInARound;

        public Room Copy() =>
            new(room.type, room.time, room.myScore, room.yourScore, room.yourId, room.answer, room.theme);

        /// <summary>The duel as the opponent sees it, without the words.</summary>
        public Room Mirrored(string type, string myId) =>
            new(type, room.time, room.yourScore, room.myScore, myId, "", "");
    }
}
