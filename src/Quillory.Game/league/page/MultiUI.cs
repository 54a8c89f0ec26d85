/*
 * Starts the lobby's league page and checks the network for it. MultiUIStart clears isDoneInit,
 * begins a network pass and hands StartPage to the Director's Firebase check; StartPage prepares
 * the data and the card, tries the saved provider and sets isDoneInit last. ShowMultiUI opens the
 * sign-in panel after a logout, and otherwise waits for Firebase and begins a pass if none has
 * begun. A pass that finds the network resumes the sign-in and syncs the server data.
 */
using TesselModule.CVSound;

/// <summary>
/// The lobby's league page. It shows the sign-in panel, the player's duels or the match card; this file holds its
/// parts and its start.
/// </summary>
public sealed partial class MultiUI : Component
{
    private const string LockMessage = "loading";
    private const float NetworkPassSeconds = 1;

    public required SceneObject multiContent;
    public required Transform multilist;
    public required LoadingUI multiListLoading;
    public required KitUIScrollableArea scrollArea;
    public required Label statusInfo;
    public required MultiMatchUI multimatch;
    public required SlicedSprite responseBg;
    public required SlicedSprite sendBg;
    public required SceneObject noMatchtext;
    public required SceneObject settingBtn;
    public required SceneObject backBtn;
    public required SceneObject disconnection;
    public required MultiLoginUI multiloginUI;
    public required SceneObject newGameBtn;
    public required MainTutorialHandler tutorial;
    public required BoxCollider slideCol;
    public required SceneObject sendText;
    public required SceneObject sendTextG;
    public required SceneObject responseText;
    public required SceneObject responseTextG;
    public required SceneObject photo;
    public required SceneObject pictureObject;
    public required Sprite picture;
    public required BoxCollider newGameCol;
    public required BoxCollider profileCol;

    private bool isNetworkChecking;
    /// <summary>
    /// Set as soon as a pass begins, so that CoFirstNetworkPass does not add another to the one
    /// from MultiUIStart.
    /// </summary>
    private bool isStartNetworkChecking;
    private bool showTutorial;

    /// <summary>The page has started; until then the sign-in buttons do nothing.</summary>
    public bool isDoneInit { get; private set; }

    /// <summary>Called each time the player turns to the page.</summary>
    public void MultiUIStart()
    {
        StartRoutine(CoNetWorkChecking());
        isDoneInit = false;
        StartRoutine(CoMultiUIStart());
    }

    public void ShowMultiUI()
    {
        if (SettingPopupHandler.onClickLogout)
            OpenMultiLogin();
        else
            StartRoutine(CoFirstNetworkPass());
    }

    public void ShowInterstitial() => multimatch.ShowInterstitial();

    public void OnClickProfile()
    {
        CVSoundHelper.Play("btn_click");
        Scene.ShowPopup("ProfilePopup");
    }

    /// <summary>The Back key: it leaves the card, or else asks whether to quit.</summary>
    public void Escape()
    {
        if (isMatchingUI)
            LeaveCard();
        else
            Scene.ShowPopup("AlertPopup", ALERT.QUIT, OnCloseAlertPopup);
    }

    public void QuitApplication() => App.Quit();

    protected override void OnFirstFrame() => isNetworkChecking = App.IsNetworkReachable;

    private void OnCloseAlertPopup(object? result)
    {
        // Only a boxed true quits; null, false or another result leaves the game running.
        if (result is true)
            QuitApplication();
    }

    private IEnumerator CoMultiUIStart()
    {
        yield return null;
        // Without a Director this yields null, and the routine ends without calling StartPage.
        yield return Director.Instance?.CoCheckFirebaseInit(StartPage);
    }

    private IEnumerator CoFirstNetworkPass()
    {
        yield return null;
        yield return Director.Instance?.CoWaitFireBaseInit(() =>
        {
            // Tested inside the callback, after the wait, because a pass may have begun in the
            // meantime.
            if (!isStartNetworkChecking)
                StartRoutine(CoNetWorkChecking());
        });
    }

    /// <summary>
    /// One pass, not a loop: it ends after the wait at the bottom. The "disconnection" note goes up
    /// only while isNetworkChecking is false, and setting the flag keeps further offline passes
    /// from repeating it until an online pass clears it.
    /// </summary>
    private IEnumerator CoNetWorkChecking()
    {
        isStartNetworkChecking = true;
        if (App.IsNetworkReachable)
        {
            isNetworkChecking = false;
            disconnection.SetActive(false);
            ResumeSignIn();
            MultiData.SyncServerData();
        }
        else if (!isNetworkChecking)
        {
            isNetworkChecking = true;
            disconnection.SetActive(true);
        }

        yield return Wait.Seconds(NetworkPassSeconds);
    }

    private void StartPage()
    {
        EngineLog.Info("multiUI !!!!!!!!");
        MultiData.Init();
        GoogleLogin.ManualInit();
        // Has to come before SavedProviderOrPanel, which may open the panel; the other way round,
        // this would close it again at once.
        CloseMultiLogin(isAni: false);
        statusInfo.Text = "";

        // A quick player may have opened a card while the start waited for the backend.
        if (!isMatchingUI)
        {
            isFirst = false;
            multimatch.Init();
            SetCardUp(false);
        }

        if (SavedProviderOrPanel() is { } where)
            SignInSilently(where, InitDisplayList);
        // Cleared only after SavedProviderOrPanel has read it. Cleared earlier, a player who has
        // just logged out could be signed in again with the saved provider.
        SettingPopupHandler.onClickLogout = false;
        // Set whatever the silent sign-in answers, so the sign-in buttons also work after a
        // failure.
        isDoneInit = true;
    }
}
