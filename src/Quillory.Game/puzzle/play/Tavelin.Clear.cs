// From the last row of a classic level to the next level.
public sealed partial class Tavelin
{
    /// <summary>
    /// Kept in a field because a closing speech may run between the popup that sets it and
    /// OnCloseGameClear, which reads it.
    /// </summary>
    private CLEAR clearResult;

    /// <summary>For testers: clears the level without solving it.</summary>
    public void CheatClear()
    {
        if (!IsInPlay)
            return;

        // Set before the answers are revealed, so IsInPlay turns false at once and a second tap
        // does nothing.
        isClear = true;
        DisableTutorial();
        blockBoard.ShowAllAnswer(() =>
        {
            TavelinData.EndStageEvent(1, -1);
            TavelinData.SaveLevelData();
            // A wait of -1 fails the test for wait > 0, so no pause is added.
            StartRoutine(CoClearGame(wait: -1));
        });
    }

    public void OnCloseShowPopup(object? result)
    {
        // Null or a result of another type counts as LEVEL, which goes straight on to the next
        // level.
        clearResult = result as CLEAR? ?? CLEAR.LEVEL;
        Tell(nameof(PlaySceneHandler.DisplayItem));
        if (FindClosingSpeech() is { } speech)
        {
            // Without this flag DisableTutorial would return early and leave the speech standing.
            isTutorial = true;
            speech(OnCloseTutorial);
        }
        else
        {
            OnCloseGameClear();
        }
    }

    public void OnCloseTutorial()
    {
        DisableTutorial();
        OnCloseGameClear();
    }

    public void OnCloseGameClear()
    {
        // Moves on in both cases, before the choice between the main scene and playing on.
        TavelinData.NextLevel();
        if (clearResult != CLEAR.LEVEL)
        {
            Scene.ChangeTo("MainScene", ENTER.PLAY);
            return;
        }

        TavelinData.ResetGameData();
        // Stops the old routines and clears isClear, without which CheckAnswer would ignore the
        // next level's swaps.
        InitValue();
        StartGame();
    }

    /// <summary>
    /// Called after each solve in classic mode; when rows remain, only the first lesson has
    /// something to do.
    /// </summary>
    private void ClearGame(float wait)
    {
        if (isClear)
        {
            usingHint = false;
            DisableTutorial();
            TavelinData.SaveLevelData();
            StartRoutine(CoClearGame(wait));
        }
        else if (isFirstLesson)
        {
            StartRoutine(CoNextLessonMove(wait));
        }
    }

    private IEnumerator CoClearGame(float wait)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        if (ClassicTavelinData.IsCurrentFinalMatch())
            yield return CoCloseFinalMatch();

        // A popup that was opened meanwhile must not be left standing over the next level.
        while (Scene.IsPopupOpen())
            yield return null;
        Scene.ShowPopup("ClearPopup", onClose: OnCloseShowPopup);
    }

    private IEnumerator CoCloseFinalMatch()
    {
        clue.ShowClueHint(ClassicTavelinData.GetCurrentClue(), isUsingHint: false);
        yield return Wait.Seconds(1.3f);
    }
}
