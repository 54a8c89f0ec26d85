/*
 * Takes the player from a sign-in button or the saved provider to a signed-in page. A button goes
 * through SignIn, which locks the screen and ends in OnFinishLogin; a saved provider goes through
 * SignInSilently, which shows the list spinner instead and ends in InitDisplayList. Both endings
 * call Admit first, and Admit either fills the duel list or opens the sign-in panel. The static
 * flag SettingPopupHandler.onClickLogout steers the choice, since a logout sends the player to the
 * panel even when a provider is saved.
 */
using Corvelle;

// Getting the player signed in: silently with the saved provider, or through the sign-in panel.
public sealed partial class MultiUI
{
    public void OnClickFacebookLogin() => SignIn(nameof(OnClickFacebookLogin), "fbLogin", MultiLogin.LoginFaceBook);

    public void OnClickGoogleLogin() => SignIn(nameof(OnClickGoogleLogin), "googleLogin", MultiLogin.LoginGoogle);

    public void OnClickAppleLogin()
    {
        if (App.IsNetworkReachable)
        {
            SignIn(nameof(OnClickAppleLogin), "appleLogin", MultiLogin.LoginApple);
        }
        else if (isDoneInit)
        {
            InstantMessagePopupHandler.stringMessage =
                "League Mode Failed.\nPlease check your OS version or\nNetwork Environment";
            Scene.QueuePopup("InstantMessagePopup");
        }
    }

    public void OpenMultiLogin()
    {
        multiContent.SetActive(false);
        multiloginUI.OpenLoginUI();
        newGameCol.Enabled = profileCol.Enabled = false;
    }

    /// <summary>
    /// Turns the two colliders back on but leaves multiContent hidden; Admit shows it again once a
    /// sign-in succeeds.
    /// </summary>
    public void CloseMultiLogin(bool isAni)
    {
        multiloginUI.CloseLoginUI(isAni);
        newGameCol.Enabled = profileCol.Enabled = true;
    }

    /// <summary>
    /// The lock taken here is released by Admit when the provider calls OnFinishLogin, whether the
    /// sign-in worked or not.
    /// </summary>
    private void SignIn(string button, string recoverPoint, Action<Action<bool>> login)
    {
        if (!isDoneInit)
            return;

        EngineLog.Info(button);
        Platform.SetRecoverPoint(recoverPoint);
        Scene.Lock(LockMessage);
        login(OnFinishLogin);
    }

    /// <summary>The provider to sign in with again; without one, null, and the sign-in panel opens.</summary>
    private string? SavedProviderOrPanel()
    {
        var isLoggedOut = SettingPopupHandler.onClickLogout;
        // Without a logout, a false IsMultiOpen gives null and leaves the panel as it is. After a
        // logout this test is passed over, and so is the saved provider below.
        if (!isLoggedOut && !TavelinData.IsMultiOpen())
            return null;

        var where = MultiLogin.GetWhereLogin();
        if (!isLoggedOut && where != MultiLogin.NoProvider)
            return where;

        OpenMultiLogin();
        return null;
    }

    private void ResumeSignIn()
    {
        if (SavedProviderOrPanel() is not { } where)
            return;

        // An existing login takes the OnFinishLogin path, which also closes the panel and may
        // start the tutorial; the silent path below does neither.
        if (MultiLogin.IsLogin())
        {
            OnFinishLogin(true);
            return;
        }

        SignInSilently(where, isSignedIn =>
        {
            EngineLog.Info($" *********************  InitDisplayList 1 : {isSignedIn}");
            EngineLog.Info($" *********************  InitDisplayList 2 : {isSignedIn}");
            InitDisplayList(isSignedIn);
        });
    }

    private void SignInSilently(string where, Action<bool> onDone)
    {
        ShowListSpinner();
        MultiLogin.LoginFirebase(where, onDone);
    }

    private void InitDisplayList(bool isSignedIn)
    {
        if (!Admit(isSignedIn))
            return;

        // Reached only after a successful sign-in; a failed one leaves the flag and the status
        // text as they were.
        SettingPopupHandler.onClickLogout = false;
        statusInfo.Text = "";
    }

    private void OnFinishLogin(bool isSignedIn)
    {
        EngineLog.Info($"MultiUI.OnFinishLogin !!!!!!!! :{isSignedIn}");
        if (!Admit(isSignedIn))
            return;

        CloseMultiLogin(isAni: true);
        ShowTutorial();
    }

    /// <summary>Ends a sign-in with the player's duels or, when it failed, with the sign-in panel.</summary>
    private bool Admit(bool isSignedIn)
    {
        Scene.Unlock();
        if (!isSignedIn)
        {
            OpenMultiLogin();
            return false;
        }

        // A slow answer may find the card up already.
        multiContent.SetActive(!isMatchingUI);
        ShowListSpinner();
        FetchRooms();
        ShowPicture();
        return true;
    }

    private void ShowTutorial()
    {
        if (!tutorial.IsTutorialLeagueStart())
            return;

        showTutorial = true;
        tutorial.TutorialLeagueStart(newGameBtn);
    }

    private void ShowPicture() => DrawImage(Preferences.GetString(MultiLogin.PicturePref));

    private void DrawImage(string url) => Portrait.Show(picture, url);
}
