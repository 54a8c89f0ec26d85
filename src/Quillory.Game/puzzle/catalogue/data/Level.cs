namespace Data;

/// <summary>One classic puzzle.</summary>
public sealed class Level : ContextHolder<Level.Record>
{
    public string? key;
    public string? author;
    public string? clue;
    public string[] answers = [];

    /// <summary>The scrambled rows, each as long as the answer at its position.</summary>
    public string[] board = [];

    /// <summary>Stored as JSON: the names and the order of the fields are part of the save format.</summary>
    public sealed class Record
    {
        /// <summary>The letters revealed by hints, by their running index in the level, in the order given.</summary>
        public int[] hintIdx = [];

        /// <summary>The letters fixed by the special item.</summary>
        public int[] fixIdx = [];

        public int[] twinkleHintIdx = [];

        /// <summary>The rows as they stood when the level was left unfinished.</summary>
        public string[]? pauseBoards;

        public bool isClear;

        /// <summary>The hidden word of a final match's clue was revealed.</summary>
        public bool isClueHint;

        /// <summary>The reward step of the clear was passed.</summary>
        public bool isAlreadyClear;

        public string[]? bonusWords;
        public bool usingSpecialItem;
    }
}
