namespace Quillory.Harness;

// Playing the puzzle of the play scene, by real presses on its blocks.
public sealed partial class Player
{
    public Tavelin Puzzle =>
        Scene.CurrentScene()?.GetBelow<Tavelin>() ?? throw Failure("The play scene is not on screen.");

    /// <summary>What the blocks spell, row by row, once they have come to rest.</summary>
    public List<string> Rows => Puzzle.blockBoard.GetBlockBoxLineList().ConvertAll(row => row.GetSpelling());

    /// <summary>For a run without a saved game: marks the lessons as seen.</summary>
    public static void SkipPlayLessons()
    {
        foreach (var key in SavedGame.Lessons)
            Preferences.SetInt(key, 1);
    }

    /// <summary>Goes straight to a classic level, and waits until it can be played.</summary>
    public void EnterLevel(int packIdx, int levelIdx)
    {
        MultiTavelinData.SetMultiMode(false);
        ClassicTavelinData.SetLevelInfo(packIdx, levelIdx);
        EnterScene("PlayScene");
        WaitForPuzzle();
    }

    /// <summary>Steps until the play scene is on screen and takes moves.</summary>
    public void WaitForPuzzle() =>
        WaitUntil(() => !Scene.IsSceneChanging && Scene.CurrentScene()?.GetBelow<Tavelin>() is { IsInPlay: true });

    public BlockBox Block(int line, int idx) => Puzzle.blockBoard.BlockAt(line, idx);

    /// <summary>The first block with that letter that is neither solved nor fixed.</summary>
    public BlockBox Block(string letter) =>
        Puzzle.blockBoard.Blocks.FirstOrDefault(block => block.Letter == letter && !block.IsLocked)
        ?? throw Failure($"No free block bears '{letter}'.");

    /// <summary>Drags one block onto another or, in tap mode, taps both, and lets them come to rest.</summary>
    public void Swap(BlockBox first, BlockBox second, bool waits = true)
    {
        const float MoveSeconds = 0.55f;

        if (TapMode.IsOn)
        {
            Click(first.Object);
            Click(second.Object);
        }
        else
        {
            Drag(first.Object, second.Object);
        }

        if (waits)
            Wait(MoveSeconds);
    }

    /// <summary>Makes the swap that a hint asks for, or else puts the first misplaced letter right.</summary>
    public void MakeGoodMove()
    {
        var board = Puzzle.blockBoard;
        if (TavelinData.IsUsingHint() && board.GetLetterHintBlock() is [var hinted, var hintTarget])
        {
            Swap(hinted, hintTarget);
            return;
        }

        var misplaced = board.Blocks.Where(block => block.Letter != WantedAt(block)).ToList();
        var target = misplaced[0];
        var source = misplaced.Where(block => block.Letter == WantedAt(target))
            .OrderByDescending(block => WantedAt(block) == target.Letter)
            .First();
        var before = Rows;
        Swap(source, target);
        if (Rows.SequenceEqual(before))
            throw Failure($"The board {string.Join(' ', before)} refused to swap {source.Letter} and {target.Letter}.");

        static string WantedAt(BlockBox block) => TavelinData.answers[block.Line].letters[block.Idx].letter;
    }

    /// <summary>Plays until every row is solved. The clear popup, or the end of the round, is still to come.</summary>
    public void SolvePuzzle()
    {
        WaitForPuzzle();
        while (!Puzzle.isClear)
            MakeGoodMove();
    }
}
