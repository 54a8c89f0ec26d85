// When the lessons begin and end. Each question to the tutorial that is answered with yes must be followed by its step.
public sealed partial class Tavelin
{
    /// <summary>
    /// True while a lesson holds the screen. DisableTutorial and ActiveTutorialFinger do nothing
    /// without it, so it has to be set along with the step.
    /// </summary>
    public bool isTutorial;

    /// <summary>
    /// Tells ClearGame to go on with the first lesson when a solve leaves rows open.
    /// </summary>
    private bool isFirstLesson;

    public void DisableTutorial()
    {
        if (!isTutorial)
            return;
        isTutorial = false;
        tutorialHandler.DisableTutorial();
    }

    public void ActiveTutorialFinger(bool isActive)
    {
        if (!isTutorial)
            return;
        if (isActive)
            tutorialHandler.ShowFinger();
        else
            tutorialHandler.DisableFinger();
    }

    public void ShowComplimentBonus()
    {
        PlayCompliment(isBonus: true);
        StartRoutine(CoTutorialBonus());
    }

    private static void SetItemTutorial(bool isActive) => Tell(nameof(PlaySceneHandler.SetItemTutorial), isActive);

    /// <summary>
    /// Starts one lesson at most, since the first question answered with yes ends the chain.
    /// </summary>
    private void ShowTutorial()
    {
        if (tutorialHandler.IsTutorialFirst())
        {
            // Setting usingHint limits the player to the marked blocks.
            usingHint = isTutorial = isFirstLesson = true;
            tutorialHandler.TutorialFirst_1(clue.GetText());
        }
        else if (tutorialHandler.IsTutorialSecond())
        {
            tutorialHandler.TutorialSecond();
        }
        else if (tutorialHandler.IsTutorialClue())
        {
            BeginItemLesson();
            tutorialHandler.TutorialClue_1(clue.GetText(), clueBtn);
        }
        else if (tutorialHandler.IsTutorialTwinkle())
        {
            BeginItemLesson();
            tutorialHandler.TutorialTwinkle_1(twinkleBtn);
        }
    }

    /// <summary>
    /// Returns the step without running it. The caller must invoke it with the action that follows
    /// the speech, or gets null when there is none.
    /// </summary>
    private Action<Action>? FindClosingSpeech() =>
        tutorialHandler.IsTutorialUnlockTwinkle() ? tutorialHandler.TutorialUnlockTwinkle_1
        : tutorialHandler.IsTutorialUnlockClue() ? tutorialHandler.TutorialUnlockClue_1
        : tutorialHandler.IsTutorialEnd() ? tutorialHandler.TutorialEnd
        : null;

    private void BeginItemLesson()
    {
        isTutorial = true;
        SetItemTutorial(true);
    }

    /// <summary>
    /// Runs whenever the clue or the wand is used. Without a lesson the first call does nothing,
    /// and the handler is simply told false again.
    /// </summary>
    private void EndItemLesson()
    {
        DisableTutorial();
        SetItemTutorial(false);
    }

    /// <summary>
    /// The wait comes from Solve and grows with the word: one answer of five letters gives (5 - 1)
    /// * 0.1 + 1 = 1.4 seconds.
    /// </summary>
    private IEnumerator CoNextLessonMove(float wait)
    {
        yield return Wait.Seconds(wait);
        tutorialHandler.TutorialFirst_3();
    }

    private IEnumerator CoTutorialBonus()
    {
        // Much can change in these two seconds, so the state is tested afterwards. IsTutorialBonus
        // is asked last, because its yes must be followed by the step.
        yield return Wait.Seconds(2);

        // When something else has the screen by now, the lesson waits for the next bonus word.
        if (!IsInPlay || usingHint || isTutorial || Scene.IsPopupOpen() || !tutorialHandler.IsTutorialBonus())
            yield break;
        isTutorial = true;
        tutorialHandler.TutorialBonus(bonusBtn);
    }
}
