/*
 * Exercises the Google sign-in component in engine-only runs: two callers waiting on one failure
 * message, and a second component that replaces the first. Answers come through callbacks, so the
 * tests step the run before they read the results.
 */
using TesselPlatform.GoogleSignInClient;

namespace Quillory.Tests;

public class GoogleSignInTests
{
    [Theory]
    [InlineData("User Cancel", "CANCEL")]
    [InlineData("", "FAILED")]
    [InlineData("No accounts", "FAILED")]
    public void WaitingSignInsShareOneAnswer(string text, string state) => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> results = [];
        for (var i = 0; i < 2; i++)
            GoogleSignIn.Instance!.SignIn(result => results.Add($"{result.state} {result.message}"));
        // Two frames without an answer show that neither call finishes by itself; the one message
        // below then has to answer both.
        player.Step(2);
        Assert.Empty(results);

        World.Find("GoogleSignIn")!.SendMessage("OnSignInFailed", text);
        player.Step();
        Assert.Equal([$"{state} {text}", $"{state} {text}"], results);
    });

    [Fact]
    public void ASecondComponentTakesOverAndADestroyedOneIsNotMadeAgain() => GameRun.Once(StartMode.Engine, player =>
    {
        var first = GoogleSignIn.Instance!;
        var second = SceneObject.Create("GoogleSignIn").Add<GoogleSignIn>();
        Assert.True(first.IsDestroyed);
        Assert.Same(second, GoogleSignIn.Instance);

        second.SignIn(_ => { });
        player.AnswerSignIn("Ann");
        player.WaitUntil(() => !second.IsConnecting);
        Assert.Equal("Ann", second.DisplayName);

        // Once the current component is destroyed, Instance gives null instead of creating
        // another.
        second.DestroyNow();
        Assert.Null(GoogleSignIn.Instance);
    });
}
