/*
 * Checks that every call to Boaster ends in one answer, whether the player accepts, cancels or is
 * never heard from again. Most tests run against the local backend, where the player answers the
 * sign-in and LocalFeed's file shows what was really posted. The last test swaps in
 * SilentAfterLogin, which logs in at once and then never calls back, so that only Boaster's own
 * time limit can end the call.
 */
using System.Text.Json.Nodes;
using Corvelle.Diagnostics;
using Corvelle.SocialAPI;
using Quillory.Backends;

namespace Quillory.Tests;

public class BoasterTests
{
    [Fact]
    public void OneSignInServesAPostAPhotoAndALike() => GameRun.Once(StartMode.Engine, player =>
    {
        var leaves = PlatformFixture.Start();
        List<bool> answers = [];
        Boaster.FacebookPost("Level 12!", "not an address", answers.Add);
        // The sign-in is answered only after the patience has run out, and the post must still
        // open: time the player spends signing in is not counted as silence.
        player.Wait(Boaster.PatienceSeconds + 1);
        player.AnswerSignIn("Ann");
        player.WaitUntil(() => player.Sees("Level 12!"));
        player.Click("Cancel");
        player.WaitUntil(() => answers.Count == 1);

        Boaster.FacebookPost("Level 13!", "https://pictures.example/13.png", answers.Add);
        player.Step();
        player.Click("Post");
        player.WaitUntil(() => answers.Count == 2);
        Boaster.FacebookPostImage(new Texture(2, 2), "My board", answers.Add);
        player.WaitUntil(() => answers.Count == 3);
        Boaster.FacebookLikePage("https://page.example", answers.Add);
        player.WaitUntil(() => answers.Count == 4);

        Assert.Equal([false, true, true, true], answers);
        // The feed holds one JSON object per line. The cancelled first post must have left none,
        // so three kinds stand against four answers.
        Assert.Equal(
            ["share", "photo", "like"],
            File.ReadLines(LocalFeed.PostsPath).Select(line => $"{JsonNode.Parse(line)!["kind"]}"));
        Assert.Empty(leaves);

        // The test answers no sign-in after this logout, yet both calls must still report false.
        Backend.Facebook.LogOut();
        Boaster.FacebookLikePage("https://page.example", answers.Add);
        player.WaitUntil(() => answers.Count == 5);
        Boaster.FacebookPostImage(new Texture(2, 2), "Refused", answers.Add);
        player.WaitUntil(() => answers.Count == 6);
        Assert.Equal([false, false], answers[4..]);
    });

    [Fact]
    public void ALikeThatTheServiceCouldNotKeepIsNoSuccess() => GameRun.Once(StartMode.Engine, player =>
    {
        // A directory at the path of the posts file makes writing there fail, so the like cannot
        // be kept even though the sign-in succeeds.
        Directory.CreateDirectory(LocalFeed.PostsPath);
        bool? isLiked = null;
        Boaster.FacebookLikePage("https://page.example", answer => isLiked = answer);
        player.AnswerSignIn("Ann");
        player.WaitUntil(() => isLiked is not null);
        Assert.False(isLiked);
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ThePermissionTakesALoginThatIsNotCancelled(bool wasLoggedIn, bool accepts) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            // A login with read permissions is not enough to publish: the sign-in is asked for
            // again, and cancelling it gives false although the player is already logged in.
            if (wasLoggedIn)
            {
                Backend.Facebook.LogInWithReadPermissions(["email"], _ => { });
                player.AnswerSignIn("Ann");
                player.WaitUntil(() => Backend.Facebook.IsLoggedIn);
            }

            bool? answer = null;
            Boaster.FacebookReadyToPublish(isReady => answer = isReady);
            if (accepts)
                player.AnswerSignIn("Ann");
            else
                player.CancelSignIn();
            player.WaitUntil(() => answer is not null, seconds: 1);
            Assert.Equal(accepts, answer);
        });

    [Fact]
    public void ASilentServiceEndsInFailureAndItsTokenIsNotLogged() => GameRun.Once(StartMode.Engine, player =>
    {
        Debugger.EnableLocalLog = true;
        Backend.Facebook = new SilentAfterLogin();
        List<bool> answers = [];
        Boaster.FacebookLikePage("https://page.example", answers.Add);
        // The like never gets a reply from this client, so the single false can come only from the
        // patience running out.
        player.Wait(Boaster.PatienceSeconds + 1);

        Assert.Equal([false], answers);
        Assert.True(player.HasLogged("FB.Login result:"));
        Assert.False(player.HasLogged("s3cret"));
    });

    private sealed class SilentAfterLogin : IFacebookClient
    {
        public bool IsInitialized => true;

        public bool IsLoggedIn { get; private set; }

        public void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<ILoginResult?> callback)
        {
            // Set before the callback, so that code running inside it already finds the client
            // logged in. The raw result carries the token that the test then looks for in the log.
            IsLoggedIn = true;
            callback(new LoginResult(null, """{"user_id":"1","access_token":"s3cret"}"""));
        }

        public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<ILoginResult?> callback) { }

        public void Init(Action? onInitComplete) { }

        public void ActivateApp() { }

        public void LogOut() { }

        public void API(string path, GraphMethod method, Action<GraphResult> callback, GraphForm? form = null) { }

        public void FeedShare(FeedPost post, Action<ShareResult> callback) { }
    }
}
