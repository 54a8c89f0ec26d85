/*
 * Drives local sign-in from the dialog's entries, through the tokens issued for them, to the
 * accounts and the social client that accept those tokens. Most steps run inside a GameRun, and
 * where two installations matter, two runs stand for them. Token makes a token for a name and an
 * address, UserId signs in with one and gives the user's id, and Graph turns the social client's
 * callback into a plain result. The dialog and the social client answer through callbacks, so the
 * player has to be stepped before an answer is checked.
 */
using Quillory.Backends;

namespace Quillory.Tests;

public class LocalSignInTests
{
    [Fact]
    public void TheDialogChecksItsEntriesAndCanBeCancelled() => GameRun.Once(StartMode.Engine, player =>
    {
        List<LocalAccount?> answers = [];
        SignInDialog.Show(answers.Add);
        player.Step();
        player.Snap("sign-in");

        // A blank counts as no name. In the next try the name with markup raises no complaint, but
        // the address is refused because it carries a display name around the bare address.
        player.AnswerSignIn(" ");
        Assert.True(player.Sees("Please enter a name."));
        player.AnswerSignIn("<b>Ann</b>", "Ann <ann@example.org>");
        Assert.True(player.Sees("not an e-mail address"));
        player.Snap("sign-in-complaint");
        player.Hit(Key.Escape);
        player.Step();
        // The one null comes from Escape. The two refused tries left the dialog open and called
        // nobody back.
        Assert.Null(Assert.Single(answers));

        // The second request comes while the first is still open. One Enter answers both callbacks
        // with the same account, trimmed from "Ann " to "Ann", and no second dialog is left
        // behind. The null at the head of the list below is the earlier cancellation.
        SignInDialog.Show(answers.Add);
        SignInDialog.Show(answers.Add);
        player.Type("Ann ");
        player.Hit(Key.Enter);
        player.Step();
        Assert.Equal([null, "Ann", "Ann"], answers.Select(account => account?.DisplayName));
        Assert.Null(ModalDialog.Top);
    });

    [Fact]
    public void AnAddressIsOneUserEverywhereAndANameOneUserOfItsInstallation()
    {
        using var here = new GameRun(StartMode.Engine);
        using var there = new GameRun(StartMode.Engine);
        var byName = here.Get(_ => UserId("Ann", ""));
        var byAddress = here.Get(_ => UserId("Ann", "ann@example.org"));
        // The restart shows that an id made from a name alone outlasts the process, so it cannot
        // rest on anything held only in memory.
        here.Restart();

        Assert.Equal(byName, here.Get(_ => UserId("ann", "")));
        // With an address, neither the name, the letter case nor the installation changes the id.
        // Without one, the same "Ann" gets another id in the other installation, as the next check
        // shows.
        Assert.Equal(byAddress, there.Get(_ => UserId("Annie", "Ann@Example.org")));
        Assert.Distinct([byName, byAddress, here.Get(_ => UserId("Bob", "")), there.Get(_ => UserId("Ann", ""))]);
        Assert.True(DatabaseKey.IsValid(byName));
    }

    [Fact]
    public void OnlyATokenIssuedHereForThatProviderAndNonceSignsIn()
    {
        using var elsewhere = new GameRun(StartMode.Engine);
        var foreign = elsewhere.Get(_ => Token(Credential.FacebookProvider, "Ann"));
        GameRun.Once(StartMode.Engine, _ =>
        {
            var own = Token(Credential.FacebookProvider, "Bob");
            var apple = LocalTokens.Issue(Credential.AppleProvider, LocalAccount.For("Bob", ""), nonce: "abc");
            // These fail for different reasons: a token of another installation, the first part of
            // that token joined to the second part of a good one, an empty token, a token handed
            // to another provider, and a token issued for the nonce "abc" but shown with a
            // different one.
            Credential[] refused =
            [
                Credential.Facebook(foreign),
                Credential.Facebook($"{foreign.Split('.')[0]}.{own.Split('.')[1]}"),
                Credential.Facebook(""),
                Credential.Google(own, null),
                Credential.OAuth(Credential.AppleProvider, apple, "another nonce", "code"),
            ];

            // The tasks are looked at without waiting, so a refusal has to be complete when the
            // call returns.
            Assert.All(refused, each => Assert.True(Backend.Auth.SignInWithCredentialAsync(each).IsFaulted));
            Assert.Null(Backend.Auth.CurrentUser);
            // The same token that was refused for the other provider signs in here, so it was the
            // provider that did not fit and not the token.
            Assert.Equal("Bob", Backend.Auth.SignInWithCredentialAsync(Credential.Facebook(own)).Outcome().DisplayName);
        });
    }

    [Fact]
    public void TheSocialClientPublishesLocallyAndOnlyWithThePermission() => GameRun.Once(StartMode.Engine, player =>
    {
        // The file name climbs out of its folder on purpose. The photo is expected later in the
        // feed's own folder under the id returned, with only the extension kept.
        var photo = new GraphForm { Fields = { ["message"] = "Look" }, Files = { ["image"] = ("../x.png", [1, 2]) } };
        Assert.NotNull(Graph(player, "me?fields=email", GraphMethod.GET).Error);

        Backend.Facebook.LogInWithReadPermissions(["email"], _ => { });
        player.AnswerSignIn("Ann", "ann@example.org");
        player.WaitUntil(() => Backend.Facebook.IsLoggedIn);
        Assert.Equal("ann@example.org", Graph(player, "me?fields=email", GraphMethod.GET).TextAt("email"));
        // Being logged in with a read permission is not enough to publish.
        Assert.NotNull(Graph(player, "me/photos", GraphMethod.POST, photo).Error);

        Backend.Facebook.LogInWithPublishPermissions(["publish_actions"], _ => { });
        // Accepting is enough here: no name or address is entered a second time.
        player.Click(SignInDialog.AcceptButton);
        player.Step();
        Assert.Contains("publish_actions", Graph(player, "/me/permissions", GraphMethod.GET).RawResult);
        var id = Graph(player, "me/photos", GraphMethod.POST, photo).TextAt("id");
        Assert.Equal([1, 2], File.ReadAllBytes(Path.Combine(LocalFeed.Folder, $"{id}.png")));

        List<bool> cancelled = [];
        foreach (var button in new[] { "Cancel", "Post" })
        {
            Backend.Facebook.FeedShare(new(LinkDescription: "I solved it!"), result => cancelled.Add(result.Cancelled));
            player.Step();
            player.Snap("feed-share");
            player.Click(button);
        }

        Assert.Equal([true, false], cancelled);
        // The two lines are the photo and the share that was posted. The cancelled share adds
        // none.
        Assert.Equal(2, File.ReadAllLines(LocalFeed.PostsPath).Length);
        // Giving up the permissions also ends the login.
        Graph(player, "/me/permissions", GraphMethod.DELETE);
        Assert.False(Backend.Facebook.IsLoggedIn);
    });

    private static string Token(string provider, string name, string email = "") =>
        LocalTokens.Issue(provider, LocalAccount.For(name, email));

    private static string UserId(string name, string email) => Backend.Auth
        .SignInWithCredentialAsync(Credential.Facebook(Token(Credential.FacebookProvider, name, email)))
        .Outcome().UserId;

    private static GraphResult Graph(Player player, string path, GraphMethod method, GraphForm? form = null)
    {
        // The result comes by callback, so the game is stepped until it arrives. An error counts
        // as an answer too and is returned to the caller to check.
        GraphResult? answer = null;
        Backend.Facebook.API(path, method, result => answer = result, form);
        player.WaitUntil(() => answer is not null);
        return answer!;
    }
}
