/*
 * Takes logins through LoginHelper against local backends and checks the user ids, saved records,
 * events and errors that follow, and that tokens show up in neither files nor logs. Run builds a
 * game for one store, StartUp initialises the platform and waits for LoginHelper, and Login makes
 * one attempt and returns its single result. Tests through Once get a Google store run that has
 * already started up; those that need a restart, another store or a special start build their own.
 * The league test plays a whole saved game instead.
 */
using System.Text;
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Login;
using TesselPlatform.LoginFirebase;
using static TesselPlatform.Login.LoginBridge;

namespace Quillory.Tests;

public class LoginTests
{
    [Theory]
    [InlineData("FACEBOOK", "FB_LB_INFO")]
    [InlineData("GOOGLE", "GO_LB_INFO")]
    [InlineData("APPLE", "AP_LB_INFO")]
    public void SignInRestartSilentSignInAndLogoutLeaveNoTokenInTheClear(string provider, string recordKey)
    {
        // Lines are copied out at the end of each session, before the restart or quit, so the
        // search at the end covers both.
        List<string> log = [];
        var (userId, record) = ("", "");
        using var run = Run("AppleStore");
        run.Do(player =>
        {
            StartUp(player);
            // A cancelled dialog must give false and leave no provider behind, and the same
            // provider must still work right after it.
            Assert.False(Login(player, Enum.Parse<TYPE>(provider), player.CancelSignIn));
            Assert.Equal((false, TYPE.NONE), (LoginHelper.IsLogin, LoginHelper.LoggedInType));

            Assert.True(Login(player, Enum.Parse<TYPE>(provider), () => player.AnswerSignIn("Ann", "a@example.org")));
            Assert.Single(Player.Events(), $"login method={provider}");
            (userId, record) = (LoginHelper.UserId, Backend.ProtectedStore.GetString(recordKey)!);
            log.AddRange(player.Log.Select(line => line.Text));
        });
        run.Restart();
        run.Do(player =>
        {
            // The handlers are attached before StartUp because a kept login is announced during
            // initialisation; attached later, they would miss the "kept" event.
            List<string> events = [];
            LoginHelper.OnInitWithLoggedIn += (bridge, id) => events.Add($"kept {bridge} {id}");
            LoginHelper.OnSuccessLogin += (bridge, id) => events.Add($"login {bridge} {id}");
            LoginHelper.OnSuccessLogout += () => events.Add("logout");
            StartUp(player);
            Assert.Equal(userId, LoginHelper.UserId);
            // No dialog is answered here, so this login can succeed only from what the first
            // session saved.
            Assert.True(Login(player, Enum.Parse<TYPE>(provider)));

            LoginHelper.Logout();
            Assert.Equal([$"kept {provider} {userId}", $"login {provider} {userId}", "logout"], events);
            Assert.Equal(("", TYPE.NONE), (LoginHelper.UserId, LoginHelper.LoggedInType));
            Assert.False(Backend.Facebook.IsLoggedIn || Backend.Auth.CurrentUser is not null);

            Assert.True(Login(player, Enum.Parse<TYPE>(provider), () => player.AnswerSignIn("Ann", "a@example.org")));
            Assert.Equal(userId, LoginHelper.UserId);
            log.AddRange(player.Log.Select(line => line.Text));
        });
        run.Quit();

        // The suffix "oken" matches both "token" and "idToken". The values are read from the saved
        // record itself, and the NotEmpty check below keeps the search from passing with nothing
        // to look for.
        var secrets = System.Text.Json.JsonElement.Parse(record).EnumerateObject()
            .Where(member => member.Name.EndsWith("oken") || member.Name.EndsWith("Code"))
            .Select(member => member.Value.GetString()!).ToList();
        // Latin-1 turns each byte into one character, so binary files can be read as well and an
        // ASCII token inside them is still found.
        var written = Directory.GetFiles(run.DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => File.ReadAllText(file, Encoding.Latin1)).Concat(log).ToList();
        Assert.NotEmpty(secrets);
        // Shows that the log was really captured; with an empty log the search for secrets would
        // prove nothing about it.
        Assert.Contains(log, line => line.Contains($"User signed in successfully: Ann ({userId})"));
        Assert.DoesNotContain(written, text => secrets.Any(text.Contains));
    }

    [Fact]
    public void TheLeaguesSignInLeavesNoTokenInAnyFileOrLogOfTheWholeGame()
    {
        List<string> log = [];
        var (userId, token) = ("", "");
        using var run = new GameRun(new SavedGame { ClearedLevels = 1 });
        run.Do(player =>
        {
            Debugger.EnableLocalLog = true;
            player.OpenLeague();
            player.JoinLeague("Ann", "a@example.org");
            (userId, token) = (MultiLogin.GetMyId(), Backend.ProtectedStore.GetString("FB_TOKEN")!);
            log.AddRange(player.Log.Select(line => line.Text));
        });
        run.Restart();
        run.Do(player =>
        {
            Debugger.EnableLocalLog = true;
            player.OpenLeague();
            // The same id with no sign-in dialog running shows that the league took up the saved
            // login.
            Assert.Equal((userId, false), (MultiLogin.GetMyId(), player.League.multiloginUI.IsRunning));

            // A crash report takes the last log lines along.
            Debugger.Assert(false, "report");
            player.ExpectError("report");
            MultiLogin.LogOut();
            log.AddRange(player.Log.Select(line => line.Text));
        });
        run.Restart();
        // Read in a third session, so the logout must have reached the disk and not just the
        // memory of the second.
        Assert.Equal("none", run.Get(_ => MultiLogin.GetWhereLogin()));
        run.Quit();

        // The run's folder holds the shared database too.
        var written = Directory.GetFiles(Path.GetDirectoryName(run.DataFolder)!, "*", SearchOption.AllDirectories)
            .Select(file => File.ReadAllText(file, Encoding.Latin1));
        Assert.DoesNotContain(written.Concat(log), text => text.Contains(token));
    }

    [Fact]
    public void ASecondProviderIsLinkedToTheSignedInUserUnlessItHasItsOwn() => Once(player =>
    {
        // Cy's Google account gets a user of its own first; the refused link at the end depends on
        // that.
        Login(player, TYPE.GOOGLE, () => player.AnswerSignIn("Cy"));
        LoginHelper.Logout();
        Login(player, TYPE.FACEBOOK, () => player.AnswerSignIn("Ann"));
        var ann = LoginHelper.UserId;

        // Annie's Google account has no user yet, so it is linked to Ann's. Logging out and in
        // again through Google must then give Ann's id.
        Assert.True(Login(player, TYPE.GOOGLE, () => player.AnswerSignIn("Annie")));
        LoginHelper.Logout();
        Assert.True(Login(player, TYPE.GOOGLE, () => player.AnswerSignIn("Annie")));
        Assert.Equal(ann, LoginHelper.UserId);

        LoginHelper.Logout();
        Login(player, TYPE.FACEBOOK);
        // Cy's account already belongs to another user, so the link fails, and Ann stays logged in
        // through Facebook.
        Assert.False(Login(player, TYPE.GOOGLE, () => player.AnswerSignIn("Cy")));
        player.ExpectError("LinkWithCredentialAsync encountered an error");
        Assert.Equal((ann, TYPE.FACEBOOK), (LoginHelper.UserId, LoginHelper.LoggedInType));
    });

    [Fact]
    public void ARefusedOrUnreadableSavedLoginLeadsBackToTheDialog() => Once(player =>
    {
        // This record is readable but its token is refused. The login fails and removes the
        // record, so that the next attempt reaches the dialog instead of failing on it again.
        Preferences.SetString("FB_LB_INFO", """{"token":"forged","userId":"1"}""");
        Assert.False(Login(player, TYPE.FACEBOOK));
        player.ExpectError("SignInWithCredentialAsync encountered");
        Assert.False(Preferences.HasKey("FB_LB_INFO"));
        Assert.True(Login(player, TYPE.FACEBOOK, () => player.AnswerSignIn("Ann")));

        // JSON that breaks off cannot be parsed, and here the dialog comes within the same
        // attempt, which succeeds.
        Backend.ProtectedStore.SetString("GO_LB_INFO", """{"idToken":""");
        Assert.True(Login(player, TYPE.GOOGLE, () => player.AnswerSignIn("Ann")));
    });

    [Fact]
    public void WithoutANetworkALoginFailsAfterSixteenSecondsAndWorksOnceItIsBack()
    {
        using var run = Run();
        run.Do(player =>
        {
            // StartUp is not used, since the network has to be gone before Platform.Init; the wait
            // is for the Firebase check alone.
            App.IsNetworkReachable = false;
            Platform.Init();
            player.Await(() => FirebaseInitializer.FinishedCheckFirebase);
            var start = Clock.RealTime;
            Assert.False(Login(player, TYPE.FACEBOOK));
            // The span includes the five frames that Login steps after the answer, hence the room
            // above sixteen seconds. The limit of 20 seconds in Login must stay above this
            // timeout.
            Assert.InRange(Clock.RealTime - start, 15.9, 16.5);

            App.IsNetworkReachable = true;
            Assert.True(Login(player, TYPE.FACEBOOK, () => player.AnswerSignIn("Ann")));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUserThatTheFacadeDidNotSignInIsAnonymousOrOnAFirstRunSignedOut(bool isFirstRun)
    {
        using var run = Run();
        if (!isFirstRun)
        {
            // A complete first start and a restart make the session below a later run.
            run.Do(StartUp);
            run.Restart();
        }

        run.Do(player =>
        {
            var token = LocalTokens.Issue(Credential.FacebookProvider, LocalAccount.For("Ann", ""));
            // Signs in at the backend directly, past LoginHelper, so there is a current user but
            // no login made through the facade.
            Backend.Auth.SignInWithCredentialAsync(Credential.Facebook(token));
            string? announced = null;
            LoginHelper.OnInitWithLoggedIn += (bridge, id) => announced = $"{bridge} {id}";
            StartUp(player);

            // On a first run nothing is announced and the user is signed out; on a later run the
            // user stays and is announced as ANONYMOUS under the profile's VID.
            Assert.Equal(isFirstRun ? null : $"ANONYMOUS {Profile.VID}", announced);
            Assert.Equal(isFirstRun, Backend.Auth.CurrentUser is null);
        });
    }

    [Theory]
    [InlineData("GoogleStore", "FACEBOOK GOOGLE")]
    [InlineData("AmazonStore", "")]
    public void TheStoreDecidesTheProviders(string store, string expected)
    {
        using var run = Run(store);
        run.Do(player =>
        {
            var supported = Enum.GetValues<TYPE>().Where(LoginHelper.IsCurrentPlatformSupported);
            Assert.Equal(expected, string.Join(' ', supported));
            // NONE is refused without an error to expect, while APPLE, which neither store
            // supports, also logs one.
            Assert.False(Login(player, TYPE.NONE));
            Assert.False(Login(player, TYPE.APPLE));
            player.ExpectError("does_not_have_APPLE's_LoginBridge");
        });
    }

    [Fact]
    public void ARevokedAppleLoginIsForgotten()
    {
        using var run = Run("AppleStore");
        run.Do(player =>
        {
            StartUp(player);
            Login(player, TYPE.APPLE, () => player.AnswerSignIn("Ann"));
            ((LocalAppleAuthManager)Backend.AppleSignIn).Revoke(LoginHelper.UserId);
            // No login call is made here: the revocation alone must remove the saved record within
            // these frames.
            player.Step(2);
            Assert.Null(Backend.ProtectedStore.GetString("AP_LB_INFO"));

            var bridge = new AppleLoginBridge { Info = new() { userId = "001.abc.2" } };
            // Dots in the Apple user id are escaped, so "001.abc.2" becomes "001%2Eabc%2E2".
            Assert.Equal("001%2Eabc%2E2", bridge.UniqueId);
            Assert.False(Login(player, TYPE.APPLE, player.CancelSignIn));
            Assert.Null(Backend.ProtectedStore.GetString("AP_LB_INFO"));
        });
    }

    [Fact]
    public void AnAppleDisplayNameIsTheNicknameOrElseTheFullName()
    {
        // A nickname wins over the full name, an empty one gives way to given and family name, and
        // a missing name gives an empty text.
        PersonName?[] names = [new("Annie", "Ann", "Lee"), new("", "Ann", "Lee"), null];
        Assert.Equal(
            ["Annie", "Ann Lee", ""],
            names.Select(name => AppleLoginBridge.CreateLoginInfo(new("id", "", name, [], []), "").displayName));
    }

    /// <summary>
    /// The configuration is registered before the start so that the platform finds the chosen store
    /// when it initialises. Only "AppleStore" runs as an iPhone; other stores, Amazon included, run
    /// as Android.
    /// </summary>
    private static GameRun Run(string store = "GoogleStore") => new(new RunOptions
    {
        Mode = StartMode.Modules,
        Platform = store == "AppleStore" ? RunningPlatform.IPhone : RunningPlatform.Android,
        BeforeStart = () => Resources.Register(
            "tesselplatform.configuration", () => $$"""{"storeType":"{{store}}","pubid":"test"}"""),
    });

    private static void Once(Action<Player> script)
    {
        using var run = Run();
        run.Do(StartUp);
        run.Do(script);
    }

    private static void StartUp(Player player)
    {
        Platform.Init();
        Debugger.EnableLocalLog = true;
        player.Await(() => LoginHelper.Instance.IsFinishedInitialize);
    }

    /// <summary>
    /// Without answerDialog nobody answers a dialog, so the login has to finish by itself within 20
    /// seconds. The five extra frames give a second callback time to arrive, and Assert.Single then
    /// fails on it.
    /// </summary>
    private static bool Login(Player player, TYPE type, Action? answerDialog = null)
    {
        List<bool> results = [];
        LoginHelper.Login(type, results.Add);
        answerDialog?.Invoke();
        player.WaitUntil(() => results.Count > 0, seconds: 20);
        player.Step(5);
        return Assert.Single(results);
    }
}
