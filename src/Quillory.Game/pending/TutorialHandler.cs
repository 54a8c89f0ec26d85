/// <summary>
/// Answers false to each IsTutorial question, and its tutorial steps and finger calls do nothing,
/// so a caller that asks first plays on without a tutorial. Build puts the handler on an object of
/// its own and gives it the board, which has to be set at creation because the field is required. A
/// step that takes a callback returns without calling it.
/// </summary>
public sealed class TutorialHandler : Component
{
    public required BlockBoard blockBoard;

    /// <summary>The overlay, with its origin in the middle of the screen. The play scene gives it its depth.</summary>
    public static TutorialHandler Build(BlockBoard board) =>
        new SceneObject("tutorial").Add(new TutorialHandler { blockBoard = board });

    public bool IsTutorialFirst() => false;

    public bool IsTutorialSecond() => false;

    public bool IsTutorialClue() => false;

    public bool IsTutorialTwinkle() => false;

    public bool IsTutorialBonus() => false;

    public bool IsTutorialUnlockTwinkle() => false;

    public bool IsTutorialUnlockClue() => false;

    public bool IsTutorialEnd() => false;

    public void TutorialFirst_1(SceneObject clue) { }

    public void TutorialFirst_3() { }

    public void TutorialSecond() { }

    public void TutorialClue_1(SceneObject clue, SceneObject clueBtn) { }

    public void TutorialTwinkle_1(SceneObject twinkleBtn) { }

    public void TutorialBonus(SceneObject bonusBtn) { }

    public void TutorialUnlockTwinkle_1(Action callback) { }

    public void TutorialUnlockClue_1(Action callback) { }

    public void TutorialEnd(Action callback) { }

    public void ShowFinger() { }

    public void DisableFinger() { }

    public void DisableTutorial() { }
}
