/// <summary>Turns the pointer into swaps, and is the scene handler's only way to the puzzle.</summary>
public sealed partial class ControlManager : Component
{
    public required Camera cam;
    public required Tavelin tavelin;

    /// <summary>An item may be used: the puzzle is on, and no hint or first lesson restricts it.</summary>
    public bool TakesItems => tavelin is { IsInPlay: true, usingHint: false } && !TavelinData.IsUsingHint();

    /// <summary>The puzzle is neither over nor waiting for the swap of a hint.</summary>
    public bool CanBeLeft => !tavelin.IsOver && !TavelinData.IsUsingHint();

    public bool IsClear() => tavelin.isClear;

    public void InitValue()
    {
        LetGo();
        tavelin.InitValue();
    }

    public void StartGame()
    {
        SetTapMode();
        tavelin.StartGame();
    }

    public void SetTapMode()
    {
        LetGo();
        isTapMode = TapMode.IsOn;
    }

    /// <inheritdoc cref="Tavelin.Hint"/>
    public bool ShowHint() => tavelin.Hint();

    public void ShowClueHint() => tavelin.ClueHint();

    public void ShowTwinkleHint() => tavelin.TwinkleHint();

    public void FrozeTime() => tavelin.FrozeTime();

    public void PauseTime(bool isPause) => tavelin.PauseTime(isPause);

    public void SavePauseData()
    {
        if (!tavelin.isClear)
            tavelin.SavePauseData();
    }

    public void CheatClear() => tavelin.CheatClear();

    public void DisableTutorial() => tavelin.DisableTutorial();

    public void ShowSpecialItem() => tavelin.ShowSpecialItem();
}
