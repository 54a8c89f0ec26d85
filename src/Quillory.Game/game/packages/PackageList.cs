/*
 * Builds a column of theme groups from pooled widgets and later refreshes them against the saved
 * progress. OnFirstFrame creates the groups once; ChangePackageStatus then has medals awarded,
 * moves the list and starts a celebration or a lesson. When a theme has just been finished,
 * CoSetListPostion queues the celebration popup, whose close scrolls the list and then checks for
 * the league lesson. A pressed row makes its package current and opens the level list, and a level
 * picked there leads to PlayScene.
 */
using TesselModule.CVSound;

/// <summary>The lobby's package page: a list of theme groups that follows the player's progress.</summary>
public sealed partial class PackageList : Component
{
    public required Camera cam;
    public required Transform packlist;
    public required KitUIScrollableArea scrollArea;
    public required MyCoin mycoin;
    public required MainTutorialHandler tutorial;

    /// <summary>The world units between two groups.</summary>
    public float PACKAGE_GAP = 0.7f;

    private const float CelebrationDelay = 1;
    private const float LessonDelay = 1;

    private readonly List<ThemeWidget> themeWidgetList = [];
    private int beforeThemeIdx = -1;
    private bool isCreate;
    private bool isRefreshDue;
    private bool isTutorial;

    public void DoDataExchange()
    {
    }

    public void OnLeaveScene()
    {
    }

    /// <summary>The theme of the package before the current one.</summary>
    public int GetThemeClearPackIdx() => beforeThemeIdx;

    /// <summary>The row that the lesson points at; null when the first group has too few.</summary>
    public SceneObject? GetTutorialWidget(string status) =>
        themeWidgetList.FirstOrDefault()?.GetTutorialWidget(status);

    /// <summary>Catches up with the clears made in play, and starts what they call for.</summary>
    public void ChangePackageStatus()
    {
        // Before the groups exist there is nothing to refresh, so the call is only remembered here
        // and OnFirstFrame repeats it after creating them.
        isRefreshDue = !isCreate;
        if (!isCreate)
            return;

        var packIdx = ClassicTavelinData.GetCurrentPackIdx();
        var themeIdx = ThemeOf(packIdx);
        var hasNewMedal = RefreshGroup(themeIdx);

        // After the very last level the first one is current again.
        var reachedIdx = packIdx == 0 && ClassicTavelinData.IsAllPackClear()
            ? ClassicTavelinData.GetLastPackIdx()
            : packIdx;
        if (reachedIdx >= 1)
            beforeThemeIdx = ThemeOf(reachedIdx - 1);

        // Differing themes mean that the player has crossed into a new one. If package 4 opens
        // theme 1, reachedIdx 4 makes beforeThemeIdx 0 against themeIdx 1: the finished group is
        // refreshed too, and the list stays put until the celebration closes. Within one theme the
        // list is repositioned at once.
        if (reachedIdx >= 1 && beforeThemeIdx != themeIdx)
        {
            hasNewMedal = RefreshGroup(beforeThemeIdx);
            // A routine still waiting from an earlier refresh would queue the celebration a second
            // time.
            StopRoutine(nameof(CoSetListPostion));
            StartRoutine(CoSetListPostion(IsCelebrationDue(beforeThemeIdx)), nameof(CoSetListPostion));
        }
        else
        {
            MovePackageList(isAni: false);
        }

        ShowHavingFunPopup();
        if (hasNewMedal)
            StartRoutine(CoShowTutorial());
    }

    public void ShowLeagueTutorial()
    {
        EngineLog.Info("TutorialThemeClear");
        if (tutorial.IsTutorialThemeClear())
            tutorial.TutorialThemeClear();
    }

    public void OnClickButton(int packIdx)
    {
        if (isTutorial)
            tutorial.DisableTutorial();
        isTutorial = false;
        CVSoundHelper.Play("btn_click");
        MultiTavelinData.SetMultiMode(false);
        // Comes before the popup is shown, because LevelPopupHandler reads the current package as
        // it opens.
        ClassicTavelinData.SetLevelInfo(packIdx, 0);
        Scene.ShowPopup(LevelPopupHandler.PopupName, onClose: OnCloselevelwidget);
    }

    protected override void OnFirstFrame()
    {
        EngineLog.Info($"PackageListStart : {isCreate}");
        if (isCreate)
            return;

        (isCreate, isTutorial) = (true, false);
        mycoin.DisplayCoin();
        CreateWidget();
        if (!isRefreshDue)
            return;

        // A new player first comes here straight from a clear, which deserves its medal and lesson like any other.
        var clearedIdx = ClassicTavelinData.GetCurrentPackIdx() - 1;
        // Without its medal the row counts as newly cleared in the refresh below. When package 0
        // is current, clearedIdx is -1 and nothing matches, since packageList leaves out the
        // announcing row that also carries -1.
        themeWidgetList.SelectMany(group => group.packageList).FirstOrDefault(row => row.PackIdx == clearedIdx)
            ?.WithholdMedal();
        ChangePackageStatus();
    }

    private static int ThemeOf(int packIdx) =>
        ClassicTavelinData.GetThemeIdxByPackTheme(ClassicTavelinData.GetThemeNameByPackIdx(packIdx));

    /// <summary>
    /// The test for a negative index comes first, because beforeThemeIdx is -1 until a package past
    /// the first is reached.
    /// </summary>
    private static bool IsCelebrationDue(int themeIdx) =>
        themeIdx >= 0 && ClassicTavelinData.IsClearTheme(themeIdx) && !ClassicTavelinData.IsShownThemeClear(themeIdx);

    private static void OnCloselevelwidget(object? isPicked)
    {
        if (isPicked is true)
            Scene.ChangeTo("PlayScene");
    }

    private void CreateWidget()
    {
        themeWidgetList.Clear();
        CommonFun.ClearRecycleWidget(ThemeWidget.PoolName);
        CommonFun.ClearRecycleWidget(PackageWidget.PoolName);
        beforeThemeIdx = -1;

        var y = 0f;
        foreach (var (themeIdx, packIdxs) in ClassicTavelinData.GetThemesPackIdxs().Index())
        {
            // A theme without packages gets no group, so a group's place in themeWidgetList can
            // differ from its ThemeIdx.
            if (packIdxs.Count == 0)
                continue;

            var group = Pooled.Take<ThemeWidget>(ThemeWidget.PoolName, packlist.Object);
            group.InitSet(themeIdx, OnClickButton);
            group.Object.At(0, y, -1);
            themeWidgetList.Add(group);
            // The height is known only after InitSet has sized the box. With a gap of 0.25, two
            // boxes 5 units high put the third group at -10.5.
            y -= group.GetBGHeight() + PACKAGE_GAP;
        }

        MovePackageList(isAni: false);
    }

    /// <summary>
    /// Searches by ThemeIdx rather than by position, as empty themes are skipped; a theme without a
    /// group reports no new medal.
    /// </summary>
    private bool RefreshGroup(int themeIdx) =>
        themeWidgetList.Find(group => group.ThemeIdx == themeIdx)?.ChangePackageStatus() ?? false;

    private IEnumerator CoSetListPostion(bool isThemeClearOpen)
    {
        yield return Wait.Seconds(CelebrationDelay);
        if (!isThemeClearOpen)
            yield break;

        // Queued behind the level list, the celebration would come up over the level that is picked there.
        yield return Wait.Until(static () => !Scene.IsPopupOpen() && !Scene.IsPopupClosing && !Scene.IsSceneChanging);
        Scene.QueuePopup("ThemeClearPopup", beforeThemeIdx, OnCloseThemeClearPopup);
    }

    private void OnCloseThemeClearPopup(object? result) => StartRoutine(CoMovePackageList());

    /// <summary>
    /// The wait equals the length of the scroll, so the league lesson is not checked before the
    /// list has had time to arrive.
    /// </summary>
    private IEnumerator CoMovePackageList()
    {
        MovePackageList(isAni: true);
        yield return Wait.Seconds(ScrollSeconds);
        ShowLeagueTutorial();
    }

    private IEnumerator CoShowTutorial()
    {
        EngineLog.Info("CoShowTutorial");
        // The package lesson goes first if both are due. With neither, step is null and isTutorial
        // stays as it was.
        var step = tutorial.IsTutorialPackage() ? MainTutorialHandler.PackageStep
            : tutorial.IsTutorialFinalPackage() ? MainTutorialHandler.FinalStep
            : null;
        if (step is null)
            yield break;

        isTutorial = true;
        yield return Wait.Seconds(LessonDelay);
        tutorial.TutorialPackage(step);
    }
}
