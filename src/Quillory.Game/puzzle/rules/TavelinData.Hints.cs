// The help that a player buys or earns. A query that gives a hint is false when there is none to give, so the
// caller asks before it takes the payment.
public static partial class TavelinData
{
    /// <summary>A letter hint waits for its swap.</summary>
    public static bool isUsingHint;

    private static IEnumerable<Letter> UnsolvedLetters =>
        answers.Where(answer => !answer.isAnswer).SelectMany(answer => answer.letters);

    public static bool IsUsingHint() => isUsingHint;

    public static void SetNotUsingHint() => isUsingHint = false;

    /// <summary>Gives a letter hint for the first misplaced cell, also when that cell has had one before.</summary>
    public static bool IsShowHint()
    {
        if (isUsingHint || UnsolvedLetters.FirstOrDefault(one => !IsInPlace(one)) is not { } letter)
            return false;

        isUsingHint = true;
        letter.isHint = true;
        letter.isShownHint = false;
        if (IsClassic)
            ClassicTavelinData.SaveHintIdx(letter.idx);
        return true;
    }

    /// <summary>Takes back a letter hint that the board could not show, as if it had never been given.</summary>
    public static void CancelLetterHint()
    {
        isUsingHint = false;
        foreach (var letter in AllLetters.Where(one => !one.isShownHint))
            DropHint(letter);
    }

    /// <summary>The hinted letters of the unsolved answers, those of earlier hints included.</summary>
    public static List<Letter> GetLetterHint() => [.. UnsolvedLetters.Where(letter => letter.isHint)];

    /// <summary>Chooses the answer for the wand: the one that still waits to be shown, or the first unsolved.</summary>
    public static bool IsShowTwinkleHint()
    {
        var chosen = answers.Find(answer => !answer.isAnswer && answer.isTwinkle)
            ?? answers.Find(answer => !answer.isAnswer);
        if (chosen == null)
            return false;

        chosen.isTwinkle = true;
        EngineLog.Info(chosen.answer);
        return true;
    }

    public static Answer? GetTwinkleHint() => answers.Find(answer => answer.isTwinkle);

    /// <summary>Unmasks <see cref="clue"/>. False for a classic clue that hides nothing.</summary>
    public static bool IsShowClueHint()
    {
        if (!IsClassic)
            clue = MultiTavelinData.GetClue();
        else if (ClassicTavelinData.IsShowClueHint())
            clue = ClassicTavelinData.GetCurrentClue();
        else
            return false;
        return true;
    }

    public static void ShownWordHint()
    {
        foreach (var answer in answers)
            answer.isShowHint |= answer.isHint;
    }

    /// <summary>The letters of saved hints that still stand in place. The others lose their mark.</summary>
    public static List<Letter> GetFixLetterHint()
    {
        foreach (var letter in AllLetters)
            letter.isFixHint &= IsInPlace(letter);
        return [.. AllLetters.Where(letter => letter.isFixHint)];
    }

    /// <summary>The letters fixed by the special item that still stand in place. The others lose their mark.</summary>
    public static List<Letter> GetFixLetter()
    {
        foreach (var letter in AllLetters)
            letter.isFix &= IsInPlace(letter);
        return [.. AllLetters.Where(letter => letter.isFix)];
    }

    /// <summary>Whether the special item can still be used on this level, and would fix a letter.</summary>
    public static bool IsUsingSpecialItem() =>
        !ClassicTavelinData.IsUsingSpecialItem() && UnsolvedLetters.Any(IsInPlace);

    /// <summary>Fixes every letter that stands right; once for each level.</summary>
    public static void UsingSpecialItem()
    {
        if (ClassicTavelinData.IsUsingSpecialItem())
            return;

        foreach (var letter in UnsolvedLetters.Where(IsInPlace))
        {
            letter.isFix = true;
            if (IsClassic)
                ClassicTavelinData.SaveFixIdx(letter.idx);
        }
        // The video has been watched, so the letters that it fixed must outlast a kill.
        ClassicTavelinData.SetUsingSpecialItem();
        Preferences.Flush();
    }

    private static void DropHint(Letter letter)
    {
        if (letter.isHint && IsClassic)
            ClassicTavelinData.DeleteHintIdx(letter.idx);
        letter.isHint = letter.isShownHint = false;
    }
}
