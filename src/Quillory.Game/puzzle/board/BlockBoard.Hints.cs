// The marks of hints and lessons. A block is only ever fixed where its letter is right, so that the rest can always
// be solved.
public sealed partial class BlockBoard
{
    private readonly List<BlockBox> twinkleBlocks = [];
    private readonly List<BlockBox> hintBlocks = [];

    /// <summary>The block that the latest letter hint asks to move, then its target.</summary>
    public List<BlockBox> GetLetterHintBlock() => hintBlocks;

    /// <summary>The blocks that spell the wand's latest word, in order.</summary>
    public List<BlockBox> GetTwinkleBlock() => twinkleBlocks;

    public void ShowLetterHint()
    {
        FinishMoves();
        hintBlocks.Clear();
        foreach (var hint in TavelinData.GetLetterHint().Where(letter => !letter.isShownHint))
            ShowLetter(hint);
    }

    public void ShowTwinkleHint()
    {
        FinishMoves();
        twinkleBlocks.Clear();
        if (TavelinData.GetTwinkleHint() is not { } answer)
            return;

        EngineLog.Info($"ShowTwinkleHint : {answer.answer}");
        foreach (var letter in answer.letters)
            ShowTwinkle(letter);
        answer.isTwinkle = false;
    }

    /// <summary>Nails the letters that hints and the special item had put in place when the level was left.</summary>
    public void InitFixBlock()
    {
        foreach (var block in TavelinData.GetFixLetterHint().Select(BlockAt).Where(block => !block.IsAnswer))
        {
            block.SetLetterHintblock(true);
            block.SetFixBlock();
            block.ShowLetterHint(isInit: true);
        }

        foreach (var block in TavelinData.GetFixLetter().Select(BlockAt))
            block.ShowFixBlock(isAni: false);
    }

    /// <summary>Frees the hint letters that a reorder of the answers has left without their hint.</summary>
    public void UndoLetterHint()
    {
        foreach (var block in Blocks.Where(block => block.IsHint))
        {
            if (IsInPlace(block) && WantedAt(block) is { isHint: true } or { isFixHint: true })
                continue;
            block.SetLetterHintblock(false);
            block.DisableLetterHint();
        }
    }

    /// <summary>The same for the letters fixed by the special item.</summary>
    public void UndoFixLetterBlock()
    {
        foreach (var block in Blocks.Where(block => block is { IsFixBlock: true, IsHint: false }))
        {
            if (!IsInPlace(block) || !WantedAt(block).isFix)
                block.DisableLetterHint();
        }
    }

    public void ShowSpecialItem()
    {
        foreach (var block in Blocks.Where(IsInPlace))
            block.ShowFixBlock(isAni: true);
    }

    /// <summary>For each letter, marks the first block of every row that bears it as one of a lesson's move.</summary>
    public List<BlockBox> GetLetterBlocks(string[] pickLetters)
    {
        FinishMoves();
        var picked = pickLetters
            .SelectMany(letter => blockBoxLineList.Select(row => row.GetBlockBox().Find(one => one.Letter == letter)))
            .OfType<BlockBox>()
            .ToList();
        picked.ForEach(block => block.SetTutorialBlock());
        return picked;
    }

    private static Letter WantedAt(BlockBox block) => TavelinData.GetAnswerList()[block.Line].letters[block.Idx];

    private static bool IsInPlace(BlockBox block) => block.Letter == WantedAt(block).letter;

    private BlockBox BlockAt(Letter letter) => BlockAt(letter.line, letter.order);

    // The end of a move resets a block's depth and marks, which would take the new ones away again.
    private void FinishMoves()
    {
        foreach (var block in Blocks)
            block.FinishMoving();
    }

    private void ShowLetter(Letter hint)
    {
        var block = Blocks.FirstOrDefault(one => one.Letter == hint.letter && !one.IsLocked && !IsInPlace(one));
        if (block is null)
            return;

        var target = BlockAt(hint);
        block.SetLetterHintblock(true);
        target.SetChagneHintBlock();
        hintBlocks.AddRange(block, target);
        hint.isShownHint = true;
    }

    private void ShowTwinkle(Letter letter)
    {
        var ownPlace = BlockAt(letter);
        if (Blocks.Prepend(ownPlace).FirstOrDefault(Fits) is not { } block)
            return;

        if (block == ownPlace)
            EngineLog.Info($"SetTwinkleBox : {letter.letter}");
        block.SetTwinkleBox();
        twinkleBlocks.Add(block);

        bool Fits(BlockBox one) => one.Letter == letter.letter && one is { IsTwinkle: false, IsAnswer: false };
    }
}
