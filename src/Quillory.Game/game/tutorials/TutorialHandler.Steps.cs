// What is said and asked for at each step.
public sealed partial class TutorialHandler
{
    /// <summary>
    /// Boxes start 15 units to either side and slide to x 0; the other numbers are heights.
    /// </summary>
    private const float Left = -Lessons.OffstageX;
    private const float Right = Lessons.OffstageX;
    private const float AboveBoard = 5.65f;
    private const float High = 3.8f;
    private const float Middle = 3.25f;
    private const string Vellmore = "img_vellmore";
    private const string OdileFarrow = "img_odilefarrow";
    private const string Brackwell = "img_brackwell";

    public void TutorialFirst_1(SceneObject clue) => Welcome(Step.Welcome, clue);

    public void TutorialFirst_2()
    {
        // Drag is one of the two steps in which ShowFinger acts, so it has to be set before the
        // finger is asked for.
        Begin(Step.Drag);
        Place(mcBg, Left, AboveBoard);
        AskForDrag("C", "L", "Let's drag <color=#25BD2BFF>C</color> to <color=#25BD2BFF>L</color>");
    }

    public void TutorialFirst_3()
    {
        // Keeps the running step, which must be Drag or DragB for the finger to show, while Begin
        // drops the last routine and finger path.
        Begin(stat);
        Object.SetActive(true);
        Place(mcBg, Left, AboveBoard);
        AskForDrag("N", "I",
            "And drag <color=#25BD2BFF>N </color>to<color=#25BD2BFF> I </color>\n"
            + "to make the word <color=#25BD2BFF>LION</color>");
    }

    public void TutorialSecond()
    {
        Begin(Step.Second, answer: "OK");
        Place(mcBg, Left, High);
        StartRoutine(CoTutorialProcess("Nice work!\nNow begins the\nreal vantorship!", "", btnActive: true));
    }

    public void TutorialClue_1(SceneObject clue, SceneObject clueBtn)
    {
        // Begin has to run before clueObj is set, because its StopPointing clears that field. It
        // leaves obj alone, which so carries the button over to TutorialClue_2.
        Begin(Step.ClueSpeech, answer: "Sure", Brackwell);
        (clueObj, obj) = (BannerOf(clue), clueBtn);
        Place(celebrityBg, Left, High);
        StartRoutine(CoTutorialProcess2(
            "<size=5.2>Haha! Clues are hidden for\nthe final match. Are you\nready for a real challenge?</size>",
            "", btnActive: true, clueObj));
    }

    /// <summary>
    /// Lifts the button that TutorialClue_1 stored, so it has to come after it.
    /// </summary>
    public void TutorialClue_2() =>
        AskForButton(Step.UseClue, PlaySceneLayout.ClueX, High,
            "Don't worry.\nUse the <color=#00AEEFFF>Clues</color> to\nuncover them!");

    public void TutorialTwinkle_1(SceneObject twinkleBtn)
    {
        Begin(Step.WandSpeech, answer: "Great", OdileFarrow);
        obj = twinkleBtn;
        // The two boxes are stacked, the opponent's at 4.6 and the host's at 1.09. CoSpeak moves
        // the button under each in turn, so it ends below the host's.
        Place(celebrityBg, Right, 4.6f);
        Place(mcBg, Left, 1.09f);
        StartRoutine(CoTutorialProcess2(
            "<size=5>Why hello, challenger. You\nseem haughty, but I could\nassure you it won't be easy.</size>",
            "<size=5.5>Her puzzles can be very\ntricky. Use the Magic Wand\nto help you </size>",
            btnActive: true));
    }

    public void TutorialTwinkle_2() =>
        AskForButton(Step.UseWand, PlaySceneLayout.WandX, High, "Let's find out how the\nbooster can be helpful.");

    public void TutorialBonus(SceneObject bonusBtn)
    {
        // Set before the call, as AskForButton lifts whatever obj holds.
        obj = bonusBtn;
        AskForButton(Step.Bonus, PlaySceneLayout.BonusX, Middle,
            "Wow, you found a\n<color=#F88500FF>bonus word!</color> See which\nword you've found!");
    }

    public void TutorialUnlockTwinkle_1(Action? callback)
    {
        GiveTutorialCallback = callback;
        Concede(Step.FirstDefeat, Vellmore, "Still in awe thou hast\ndefeated me,\nthough it was fair play.");
    }

    public void TutorialUnlockClue_1(Action? callback)
    {
        GiveTutorialCallback = callback;
        Concede(Step.SecondDefeat, OdileFarrow,
            "<size=5.4>This vexes me, indeed!\nI admit that I would not\nhave been as fastidious\nas you were.</size>");
    }

    public void TutorialEnd(Action? callback)
    {
        EndCallback = callback;
        blockBoard.Object.Require<BoxCollider>().Enabled = true;
        Concede(Step.End, Brackwell, "What a match!\nCongratulations to our\nnew Quillory!");
    }

    /// <summary>The B steps go with another first board, on which A is dragged to C.</summary>
    public void TutorialFirst_B1(SceneObject clue) => Welcome(Step.WelcomeB, clue);

    public void TutorialFirst_B2()
    {
        // The host's box is not placed again, so after TutorialFirst_B1 it keeps the height of
        // 4.99 that Welcome gave it.
        Begin(Step.DragB);
        AskForDrag("A", "C", "Let's drag <color=#25BD2BFF>A</color> to <color=#25BD2BFF>C</color>");
    }

    public void TutorialSecond_B(SceneObject clue) => Welcome(Step.Second, clue);

    // The text alone would outgrow its banner as it pulses, and a red one could not be read on the dimmed gold.
    private static SceneObject BannerOf(SceneObject clue) => clue.GetAbove<Clue>()?.Object ?? clue;

    /// <summary>
    /// Shared by three steps that differ in the Step they set. The button waits for two slides of
    /// 0.5 seconds and 0.3 seconds for the clue, so it appears after about 1.3 seconds.
    /// </summary>
    private void Welcome(Step step, SceneObject clue)
    {
        Begin(step, answer: "OK", Vellmore);
        clueObj = BannerOf(clue);
        Place(mcBg, Left, 4.99f);
        Place(celebrityBg, Right, 0.41f);
        StartRoutine(CoTutorialProcess(
            "Welcome Challenger!\nI'll introduce your\nopponent, Vellmore!",
            "I provide puzzles and\nthou shalt find answers\nto them.",
            btnActive: true, scaleObj: clueObj));
    }

    /// <summary>
    /// The routine reads pickBlockLetters after the box has slid in, so the letters are set first.
    /// If the board yields fewer than two blocks for them, no finger appears. The caller must have
    /// begun a drag step.
    /// </summary>
    private void AskForDrag(string from, string to, string words)
    {
        pickBlockLetters = [from, to];
        StartRoutine(CoTutorialProcess(words, "", btnActive: false, fingerActive: true));
    }

    private void AskForButton(Step step, float arrowX, float boxY, string words)
    {
        // Begin goes first: it stops the arrow and sets back the last lifted piece, so running it
        // later would undo this step's pointing. SetPosZ then notes the button's depth for the
        // next Begin to restore. With a null obj the arrow and the speech still come, but nothing
        // is lifted.
        Begin(step);
        if (obj is not null)
            SetPosZ(obj, ButtonLift);
        ShowArrow(arrowX);
        Place(mcBg, Left, boxY);
        StartRoutine(CoTutorialProcess(words, "", btnActive: false));
    }

    private void Concede(Step step, string portrait, string words)
    {
        Begin(step, answer: "Thank you", portrait);
        Place(celebrityBg, Right, Middle);
        // The empty second speech is skipped by CoSpeak, so the button follows after a single
        // slide of 0.5 seconds.
        StartRoutine(CoTutorialProcess2(words, "", btnActive: true));
    }
}
