using TesselPlatform.Store;

// The items, and the special item that is offered to a player who is stuck and cannot afford any.
public sealed partial class Tavelin
{
    private const int CoinsOfThePoor = 100;

    private bool isSpecialItemTime;
    private float classicPlayTime;

    /// <summary>Shows the letter hint that the rules have just picked, or takes it back and returns false.</summary>
    public bool Hint()
    {
        blockBoard.ShowLetterHint();
        hintHandler.SetLetterHint();
        if (!hintHandler.IsShowingLetter)
        {
            TavelinData.CancelLetterHint();
            return false;
        }

        usingHint = true;
        TavelinData.LetterUseCount++;
        return true;
    }

    /// <summary>Ends a letter hint. The first lesson, which only borrows its restriction, goes on.</summary>
    public void CloseUsingHint()
    {
        if (!hintHandler.IsShowingLetter)
            return;

        usingHint = false;
        TavelinData.SetNotUsingHint();
        hintHandler.CloseHintMask();
    }

    public void ClueHint()
    {
        EndItemLesson();
        clue.ShowClueHint(TavelinData.GetClue(), isUsingHint: true);
        TavelinData.ClueUseCount++;
    }

    public void TwinkleHint()
    {
        EndItemLesson();
        isTwinkling = true;
        timer.StopTimerSound();
        blockBoard.ShowTwinkleHint();
        hintHandler.SetTwinkleHint(OnCompleteTwinkleHint);
        TavelinData.TwinkleUseCount++;
    }

    public void OnCompleteTwinkleHint()
    {
        isTwinkling = false;
        hintHandler.DisableCurtain();
    }

    /// <summary>Fixes every letter that stands right.</summary>
    public void ShowSpecialItem()
    {
        if (!isClassicMode)
            return;
        TavelinData.UsingSpecialItem();
        blockBoard.ShowSpecialItem();
    }

    private static bool CannotAffordHelp() =>
        Wallet.GetItemCount(ItemId.Coin) < CoinsOfThePoor
        && Wallet.GetItemCount(ItemId.Letter) <= 0
        && Wallet.GetItemCount(ItemId.Twinkle) <= 0;

    private static float SecondsBeforeSpecialItem() => ClassicTavelinData.GetCurrentPackIdx() switch
    {
        <= 5 => 60,
        <= 8 => 120,
        <= 11 => 180,
        _ => float.PositiveInfinity,
    };

    private IEnumerator CoSpecialItemTime()
    {
        var second = new Countdown(1);
        for (isSpecialItemTime = true; isSpecialItemTime;)
        {
            classicPlayTime++;
            yield return second.Restart();
            if (classicPlayTime >= SecondsBeforeSpecialItem() && CannotAffordHelp())
                DisplaySpecialItem();
        }
    }

    private void DisplaySpecialItem()
    {
        EngineLog.Info("DisplaySpecialItem:");
        if (!TavelinData.IsUsingSpecialItem())
            return;
        isSpecialItemTime = false;
        Tell(nameof(PlaySceneHandler.DisplaySpecialItem), true);
    }
}
