/*
 * Checks how the league signs a player in and out and what that leaves behind in the database, the
 * preferences and the protected store. The tests call MultiLogin and MultiData without any league
 * screen, with the steps of LeagueSteps. FaultyDatabase makes chosen writes fail and lists the
 * paths that were written to, so a test can tell which write decides the outcome. AssertSignedOut
 * describes the state that a logout or a refused token must lead back to.
 */
using Quillory.Backends;

namespace Quillory.Tests;

public class LeagueSignInTests
{
    [Fact]
    public void ASignInIsRememberedWorksWithoutTheDatabaseAndEndsWithTheLogout()
    {
        // Declared outside the scripts because the values of the first run are compared again
        // after the restart.
        var (id, token) = ("", "");
        using var run = new GameRun(StartMode.Modules);
        run.Do(player =>
        {
            player.StartLeague();
            AssertSignedOut();
            // Ask accepts exactly one answer, so cancelling must report false once and not stay
            // silent.
            Assert.False(player.Ask<bool>(answer =>
            {
                MultiLogin.LoginFaceBook(answer);
                player.CancelSignIn();
            }));

            // Saved while nobody is signed in; the record written by the sign-in must already
            // contain this score and one game.
            MultiTavelinData.SaveScore(300);
            Assert.True(player.SignIn("Ann Lee", "ann.lee@example.org"));
            (id, token) = (MultiLogin.GetMyId(), Backend.ProtectedStore.GetString("FB_TOKEN")!);
            Assert.Equal(id, player.Stored("emails/ann,lee@example,org/uid").Value);
            // The login date depends on the clock, so it is taken from memory; the other values
            // are fixed.
            Assert.Equivalent(
                new User("Ann Lee", "ann.lee@example.org", "", MultiData.my.loginDate, 300, 0, 0, 300, 1),
                LeagueRecords.ReadUser(player.Stored($"users/{id}")));
            Assert.False(player.HasLogged(token));
        });
        run.Restart();
        // The token has to outlive the restart, but it may not be readable in the JSON files of
        // the data folder.
        Assert.DoesNotContain(
            Directory.GetFiles(run.DataFolder, "*.json"), file => File.ReadAllText(file).Contains(token));
        run.Do(player =>
        {
            player.StartLeague();
            Assert.Equal((true, id), (MultiLogin.IsLogin(), MultiLogin.GetMyId()));
            // Every write fails from here on, yet a remembered player still gets in.
            FaultyDatabase.Install().FailsWrite = (_, _) => true;
            Assert.True(player.Ask<bool>(answer => MultiLogin.LoginFirebase(MultiLogin.GetWhereLogin(), answer)));
            // A failed write is listed as well. Only the user record was tried, since the index
            // entry exists from the first sign-in.
            Assert.Equal([$"users/{id}"], FaultyDatabase.Install().Writes);

            MultiLogin.LogOut();
            AssertSignedOut();
            FaultyDatabase.Install().FailsWrite = (_, _) => false;
            Assert.True(player.SignIn("Bob", "bob@example.org"));
            Assert.Equal(MultiLogin.GetMyId(), player.Stored("emails/bob@example,org/uid").Value);
        });
    }

    [Fact]
    public void OnlyTheFirstRecordCanFailASignInAndAMissingIndexEntryIsWrittenNextTime() =>
        GameRun.Once(StartMode.Modules, player =>
        {
            player.StartLeague();
            // Write 1 is the user record of the first sign-in, which therefore fails. Write 2 is
            // the record of the second and succeeds; write 3 is its index entry, whose failure
            // must not spoil the sign-in.
            FaultyDatabase.Install().FailsWrite = (number, _) => number is 1 or 3;
            Assert.False(player.SignIn("Ann", "ann@example.org"));
            Assert.True(player.SignIn("Ann", "ann@example.org"));
            Assert.False(player.Stored("emails").Exists);
            Assert.True(player.SignIn("Ann", "ann@example.org"));
            Assert.True(player.Stored("emails/ann@example,org").Exists);
        });

    [Theory]
    [InlineData("")]
    [InlineData("a/b@example.org")]
    public void AnEarlyWriteWaitsForTheDatabaseAndAnUnfitAddressIsNotIndexed(string email) =>
        GameRun.Once(StartMode.Modules, player =>
        {
            Root.SetPostfix("MASTER");
            var database = FaultyDatabase.Install();
            Assert.True(player.Ask<bool>(answer =>
            {
                MultiData.WriteNewUser(new FirebaseUser("ann", "Ann", email), email, "http://x/a b", answer);
                // Ten steps go by without a write because MultiData.Init has not run. The request
                // must be kept until then and answered once.
                player.Step(10);
                Assert.Empty(database.Writes);
                MultiData.Init();
            }));
            Assert.Equal(["users/ann"], database.Writes);
            // The picture's address is stored escaped, with lower-case hex digits and a plus for
            // the space.
            Assert.Equal("http%3a%2f%2fx%2fa+b", player.Stored("users/ann/photourl").Value);
        });

    [Fact]
    public void OldTokensAreProtectedAndARefusedOneIsForgotten() =>
        GameRun.Once(new RunOptions { Mode = StartMode.Modules, BeforeStart = StoreOldTokens }, player =>
        {
            player.StartLeague();
            // After the start the tokens are gone from the plain preferences, where StoreOldTokens
            // had put them.
            Assert.False(Preferences.HasKey("FB_TOKEN") || Preferences.HasKey("GOOGLE_ID_TOKEN"));

            // A stale Google token is reported twice, the second time for its refresh, and stays.
            List<bool> answers = [];
            MultiLogin.LoginGoogle(answers.Add);
            player.AwaitDatabase();
            Assert.Equal([false, false], answers);
            Assert.Equal("google", MultiLogin.GetWhereLogin());

            // With refresh already set there is no further attempt, so the same stale token now
            // ends in a sign-out, where the call above kept "google". The callback may be null.
            MultiLogin.FirebaseLoginWithGoogle("stale", "", refresh: true, callback: null);
            player.AwaitDatabase();
            player.ExpectError("SignInWithCredentialAsync encountered");
            AssertSignedOut();
            Assert.True(player.SignIn("Bob", "bob@example.org"));
            Assert.Equal("bob@example.org", MultiData.my.email);
        });

    [Theory]
    [InlineData("Android", "GoogleStore", "fb")]
    [InlineData("IPhone", "AppleStore", "fb apple")]
    public void AProviderIsOfferedExactlyWhenItCanSucceed(string platform, string store, string offered)
    {
        var options = new RunOptions
        {
            Mode = StartMode.Modules,
            Platform = Enum.Parse<RunningPlatform>(platform),
            BeforeStart = () => Resources.Register(
                "tesselplatform.configuration", () => $$"""{"storeType":"{{store}}","pubid":"test"}"""),
        };
        GameRun.Once(options, player =>
        {
            player.StartLeague();
            foreach (var provider in new[] { "google", "apple", "fb" })
            {
                // A plain substring search is enough, as none of the three names is part of
                // another.
                var isOffered = offered.Contains(provider);
                Assert.Equal(isOffered, MultiLogin.IsOffered(provider));
                // A provider that is not offered must answer false by itself; no dialog opens, so
                // there is none to fill in.
                Assert.Equal(isOffered, player.Ask<bool>(answer =>
                {
                    MultiLogin.LoginFirebase(provider, answer);
                    if (isOffered)
                        player.AnswerSignIn("Ann", "ann@example.org");
                }));
                Assert.Equal(isOffered, MultiLogin.IsLogin());
                // Apple's record carries a fixed name instead of the typed one. Without a sign-in
                // the id is "NONE", and nothing is stored under it.
                Assert.Equal(
                    !isOffered ? null : provider == "apple" ? "Apple_User" : "Ann",
                    player.Stored($"users/{MultiLogin.GetMyId()}/username").Value);
                // Runs after refused providers too, so the next one always starts signed out.
                MultiLogin.LogOut();
            }
        });
    }

    /// <summary>
    /// Runs before the modules start, so that the start finds both tokens and the address in the
    /// plain preferences.
    /// </summary>
    private static void StoreOldTokens()
    {
        Preferences.SetString("FB_TOKEN", "stale");
        Preferences.SetString("GOOGLE_ID_TOKEN", "stale");
        Preferences.SetString("FB_EMAIL", "ann@example.org");
    }

    private static void AssertSignedOut()
    {
        Assert.Equal((false, "NONE", "none"), (MultiLogin.IsLogin(), MultiLogin.GetMyId(), MultiLogin.GetWhereLogin()));
        Assert.Equal("", MultiData.SetPushAiMatching(Clock.Now));
    }
}
