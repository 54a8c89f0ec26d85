/*
 * Shows the lobby's lessons on an overlay that lies over the scene. A query checks whether its
 * lesson is due, marks it and raises the overlay; the matching Tutorial method then sets stat
 * through ShowStep, dims the curtain and slides the speech box in. OnClickBtn and OnClickClose
 * read stat to move on or to end. DisableTutorial puts back what a step has lifted, and relies on
 * the thisPos, newGame and packagestatus which that step left behind.
 */
using TesselModule.CVSound;

/// <summary>
/// The lobby's lessons, each shown once. Whoever gets true from a query must go on to that lesson's step: the lesson
/// is then marked as shown, and a clear curtain already holds the player's presses off.
/// </summary>
public sealed class MainTutorialHandler : Component
{
    public const string PackageStep = "package";
    public const string FinalStep = "final";

    /// <summary>Lifted things return to a depth measured from this one, so it goes with the numbers below.</summary>
    public const float OverlayZ = -79.98f;

    public required PackageList packagelist;
    public required SlicedSprite curtain;
    public required SceneObject descriptionBg;
    public required Label tmText;
    public required SceneObject btn;
    public required Label btnText;
    public required SceneObject closeBtn;
    public required SceneObject fingerPoint;

    /// <summary>
    /// Lifts and rests are subtracted from the overlay's depth, and lower is nearer. From -79.98 a
    /// row goes to -79.99 and back to -1; New Game goes to -80.98 and back to -19.98.
    /// </summary>
    private const float RowLift = 0.01f;
    private const float RowRest = -78.98f;
    private const float NewGameLift = 1;
    private const float NewGameRest = -60;
    private const float FingerZ = -84;
    private const float BoxAboveRows = 6.37f;
    private const float BoxInMiddle = 2.55f;
    private const float BoxAboveNewGame = 1.42f;

    private static readonly Vector2 FingerOffset = new(2.41f, -1.55f);

    private SceneObject? newGame;
    private Vector3 thisPos;
    private Step stat;
    private string packagestatus = PackageStep;

    private enum Step
    {
        None,
        Package,
        ThemeClear,
        OpenLeague1,
        OpenLeague2,
        LeagueStart,
    }

    /// <summary>
    /// The pack test comes first, so the lesson is not marked as shown before the player gets
    /// there.
    /// </summary>
    public bool IsTutorialPackage() => HasJustReached(packIdx: 1) && BeginOnce("TutorialPackage");

    public bool IsTutorialFinalPackage() => HasJustReached(packIdx: 2) && BeginOnce("TutorialFinalPackage");

    public bool IsTutorialThemeClear() => BeginOnce("TutorialThemeClear");

    public bool IsTutorialOpenLeague() => BeginOnce("TutorialOpenLeague");

    /// <summary>This lesson is switched off.</summary>
    public bool IsTutorialLeagueStart() => false;

    public void TutorialPackage(string status)
    {
        // Kept so that DisableTutorial looks up the same row.
        packagestatus = status;
        ShowStep(Step.Package, BoxAboveRows, status == FinalStep
            ? "It's a <color=#FF8021FF>final match! </color>\nYou're close to\nbecoming a vantor!"
            : "Your next opponent\nis Odile Farrow!\nGood luck!");
        EngineLog.Info($"TutorialPackage : {status}");
        // Without a row the message still shows, with no finger and nothing lifted.
        if (packagelist.GetTutorialWidget(status) is not { } row)
            return;

        // The row leaves the scroll area while it is lifted; DisableTutorial sets this back along
        // with the depth.
        row.Require<ButtonLink>().JoinsScrollArea = false;
        // The offset is added to the row's world position and the row's own depth is dropped: a
        // row at (0, 3) puts the finger at (2.41, 1.45, -84).
        fingerPoint.Transform.Position = (row.Transform.Position.XY() + FingerOffset).WithZ(FingerZ);
        fingerPoint.SetActive(true);
        SetPosZ(row, RowLift);
    }

    public void TutorialThemeClear() =>
        ShowStep(Step.ThemeClear, BoxInMiddle, "Congratulations,\nUK Vantor!\nSpain is next!", "Great");

    public void TutorialOpenLeague_1() => ShowStep(Step.OpenLeague1, BoxInMiddle,
        "I have good news,\nYou can now join the\n<color=#37E50CFF>Vantors League!</color>", "Great");

    public void TutorialOpenLeague_2() => ShowStep(Step.OpenLeague2, BoxInMiddle,
        "Compete against\n<color=#37E50CFF>other players</color> in the\nVantors League!", "OK!");

    public void TutorialLeagueStart(SceneObject newGame)
    {
        // ShowStep comes first because SetPosZ measures from thisPos, which InitTutorial sets.
        ShowStep(Step.LeagueStart, BoxAboveNewGame, "Welcome to\nVantors League!\nTap New Game to play.");
        this.newGame = newGame;
        SetPosZ(newGame, NewGameLift);
    }

    /// <summary>Ends the lesson, and puts back whatever it lifted over the curtain.</summary>
    public void DisableTutorial()
    {
        if (stat == Step.Package && packagelist.GetTutorialWidget(packagestatus) is { } row)
        {
            row.Require<ButtonLink>().JoinsScrollArea = true;
            SetPosZ(row, RowRest);
        }

        if (newGame is not null)
            SetPosZ(newGame, NewGameRest);
        fingerPoint.SetActive(false);
        Object.SetActive(false);
    }

    public void OnClickBtn()
    {
        CVSoundHelper.Play("btn_click");
        if (stat == Step.OpenLeague1)
            TutorialOpenLeague_2();
        else
            DisableTutorial();
    }

    public void OnClickClose()
    {
        CVSoundHelper.Play("btn_click");
        // These are the two steps without an answer button, for which ShowStep shows the close
        // button instead.
        if (stat is Step.Package or Step.LeagueStart)
            DisableTutorial();
    }

    /// <summary>
    /// For packIdx 1 this asks that pack 1 is the current one and pack 0 is clear.
    /// </summary>
    private static bool HasJustReached(int packIdx) =>
        ClassicTavelinData.GetCurrentPackIdx() == packIdx && ClassicTavelinData.IsPackClear(packIdx - 1);

    private bool BeginOnce(string key)
    {
        if (Lessons.IsDone(key))
            return false;

        InitTutorial();
        // Marked at its start, so a lesson that is broken off does not come back.
        Lessons.MarkDone(key);
        return true;
    }

    private void InitTutorial()
    {
        // Clear at first, so the lobby stays visible between the query and the step; ShowStep runs
        // this again and then dims the curtain.
        curtain.Color = Color.Clear;
        thisPos = Transform.LocalPosition;
        fingerPoint.SetActive(false);
        btn.SetActive(false);
        descriptionBg.SetActive(false);
        Object.SetActive(true);
    }

    /// <param name="answer">The button's text; a step without one can be dismissed instead.</param>
    private void ShowStep(Step step, float boxY, string message, string? answer = null)
    {
        InitTutorial();
        stat = step;
        curtain.Color = Lessons.CurtainColor;
        descriptionBg.At(-Lessons.OffstageX, boxY, Lessons.BoxZ);
        ShowMessage(message);
        btnText.Text = answer ?? "";
        btn.SetActive(answer is not null);
        closeBtn.SetActive(answer is null);
    }

    private void ShowMessage(string msg)
    {
        descriptionBg.Require<SpeechBox>().Say(msg);
        Lessons.SlideIn(descriptionBg);
    }

    private void SetPosZ(SceneObject obj, float offsetZ) =>
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Z = thisPos.Z - offsetZ };
}
