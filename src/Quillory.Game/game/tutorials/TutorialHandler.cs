/*
 * Runs the overlay that teaches one lesson at a time in the play scene. A query compares the
 * current pack and level with the lesson's place, asks Lessons whether its key is done, and on
 * success clears the overlay through InitTutorial. From then on stat holds the step on screen, and
 * OnClickBtn uses it to pick the method or callback that a press leads to. DisableTutorial closes
 * the overlay from whatever step it has reached.
 */
using TesselModule.CVSound;

/// <summary>
/// The lessons of the play scene, each shown once. Whoever gets true from a query must go on to that lesson's first
/// step: the curtain is then down already, and all but the first lesson count as shown.
/// </summary>
public sealed partial class TutorialHandler : Component
{
    public required BlockBoard blockBoard;
    public required SlicedSprite curtain;
    public required SceneObject mcBg;
    public required SceneObject celebrityBg;
    public required Label mcText;
    public required Label celebrityText;
    public required Sprite celebrity;
    public required SceneObject btn;
    public required Label btnText;
    public required SceneObject finger;
    public required SceneObject ring;
    public required SceneObject arrow;
    public required Sprite itemobj;

    private const string FirstKey = "TutorialFirst";

    private Vector3 thisPos;
    /// <summary>
    /// Needs its initial value: the default of Step is 0, which is Welcome, and a press would then
    /// start the first lesson's second step.
    /// </summary>
    private Step stat = Step.None;

    /// <summary>The button that the lesson asks for.</summary>
    private SceneObject? obj;

    private SceneObject? clueObj;
    /// <summary>
    /// OnClickBtn calls this at either defeat step; while it is null, the press there just plays
    /// its sound.
    /// </summary>
    private Action? GiveTutorialCallback;
    private Action? EndCallback;

    private enum Step
    {
        Welcome,
        Drag,
        Second,
        ClueSpeech,
        UseClue,
        WandSpeech,
        UseWand,
        FirstDefeat,
        SecondDefeat,
        End,
        WelcomeB,
        DragB,
        Bonus,
        None = 14,
    }

    /// <summary>This lesson counts as shown only when its drag step ends.</summary>
    public bool IsTutorialFirst()
    {
        var isDue = IsNewLevel(packIdx: 0, levelIdx: 0) && !Lessons.IsDone(FirstKey);
        if (isDue)
            InitTutorial();
        return isDue;
    }

    public bool IsTutorialSecond() => IsNewLevel(packIdx: 0, levelIdx: 1) && BeginOnce("TutorialSecond");

    /// <summary>
    /// BeginOnce stands last in the condition because it has effects: it lowers the curtain and
    /// marks the key, which must not happen at the wrong moment.
    /// </summary>
    public bool IsTutorialClue() => ClassicTavelinData.IsCurrentFinalMatch() && BeginOnce("TutorialClue");

    public bool IsTutorialTwinkle() => IsNewLevel(packIdx: 1, levelIdx: 0) && BeginOnce("TutorialTwinkle");

    public bool IsTutorialBonus() => BeginOnce("TutorialBonus");

    public bool IsTutorialUnlockTwinkle() => IsLastLevelOf(packIdx: 0) && BeginOnce("TutorialUnlockTwinkle");

    public bool IsTutorialUnlockClue() => IsLastLevelOf(packIdx: 1) && BeginOnce("TutorialUnlockClue");

    public bool IsTutorialEnd() => IsLastLevelOf(packIdx: 2) && BeginOnce("TutorialEnd");

    /// <summary>Ends the lesson at whatever step, and leaves nothing lifted or moving.</summary>
    public void DisableTutorial()
    {
        // A first lesson closed at another step, such as Welcome, stays unmarked and is offered
        // again while its level is uncleared.
        if (stat == Step.Drag)
            Lessons.MarkDone(FirstKey);
        StopPointing();
        Object.SetActive(false);
    }

    public void OnClickBtn()
    {
        CVSoundHelper.Play("btn_click");
        // Steps without an entry, such as UseClue or DragB, give null, so the press does no more
        // than click.
        var next = stat switch
        {
            Step.Welcome => TutorialFirst_2,
            Step.Drag => TutorialFirst_3,
            Step.Second or Step.UseWand => DisableTutorial,
            Step.ClueSpeech => TutorialClue_2,
            Step.WandSpeech => TutorialTwinkle_2,
            Step.FirstDefeat or Step.SecondDefeat => GiveTutorialCallback,
            Step.End => EndCallback,
            Step.WelcomeB => TutorialFirst_B2,
            _ => null,
        };
        next?.Invoke();
    }

    private static bool IsNewLevel(int packIdx, int levelIdx) =>
        IsAt(packIdx, levelIdx) && !ClassicTavelinData.IsLevelClear(packIdx, levelIdx);

    /// <summary>
    /// The length test comes first and keeps the index within Packs. A cleared level still counts
    /// here, unlike in IsNewLevel.
    /// </summary>
    private static bool IsLastLevelOf(int packIdx) =>
        packIdx < Catalogue.Packs.Length && IsAt(packIdx, Catalogue.Packs[packIdx].levels.Length - 1);

    private static bool IsAt(int packIdx, int levelIdx) =>
        ClassicTavelinData.GetCurrentPackIdx() == packIdx && ClassicTavelinData.GetCurrentLevelIdx() == levelIdx;

    private bool BeginOnce(string key)
    {
        if (Lessons.IsDone(key))
            return false;

        InitTutorial();
        Lessons.MarkDone(key);
        return true;
    }

    private void InitTutorial()
    {
        StopPointing();
        (obj, thisPos) = (null, Transform.LocalPosition);
        // Clears what an earlier lesson left showing, before the overlay is switched on below.
        foreach (var piece in (ReadOnlySpan<SceneObject>)[btn, mcBg, celebrityBg, itemobj.Object])
            piece.SetActive(false);
        curtain.Color = Lessons.CurtainColor;
        // With its collider off, the board under the overlay gets no touches.
        blockBoard.Object.Require<BoxCollider>().Enabled = false;
        Object.SetActive(true);
    }
}
