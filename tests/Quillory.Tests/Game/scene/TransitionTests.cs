/*
 * Checks the effects that hide a scene change, and what happens when a full-screen ad takes their
 * place. The tests start a change on the stage that Staged prepares, stop at set times, and judge
 * the rendered picture by whether the middle and the corner are lit. The ad test uses ScriptedAds
 * instead and follows the scene events.
 */
using static Quillory.Tests.SceneDirectorTests;

namespace Quillory.Tests;

public class TransitionTests
{
    private static readonly Vector2 Middle = new(320, 568);
    private static readonly Vector2 Corner = new(3, 3);

    [Fact]
    public void EachTransitionCoversTheSwapAndClearsAgain() => Staged((player, _) =>
    {
        (string Name, float Seconds, bool MiddleLit, bool CornerLit)[] kinds =
        [
            ("Delay", 1, true, true),
            ("Fade", 1, false, false),
            ("Custom", 1.2f, true, false),
            ("HexagonSpotlight", 1.2f, true, false),
            ("StarSpotlight", 1.2f, true, false),
            ("Spotlight", 1.2f, true, false),
        ];
        foreach (var (name, seconds, middleLit, cornerLit) in kinds)
        {
            Scene.TransitionName = name;
            var start = Clock.Time;
            Scene.ChangeTo("A");
            player.Wait(0.33f);
            foreach (var scale in (float[])[0.6f, 1, 1.5f])
                player.Snap($"transition-{name}-{scale * 100:000}", scale);
            Assert.Equal((name, middleLit, cornerLit), Lit(name));

            player.Wait(0.17f);
            // At half a second the spotlights have closed, so the middle has to match the corner:
            // dark for each kind except the delay.
            Assert.Equal((name, cornerLit, cornerLit), Lit(name));
            player.WaitUntil(() => !Scene.IsSceneChanging);
            Assert.Equal(seconds, Clock.Time - start, tolerance: 0.04);
            Assert.Equal((name, true, true), Lit(name));
        }

        (string, bool, bool) Lit(string name)
        {
            // A quarter of the size is enough to tell lit from dark; the points are given in
            // layout pixels whatever the scale.
            var picture = player.Render(0.25f);
            return (name, Player.ColorAt(picture, Middle).B > 50, Player.ColorAt(picture, Corner).B > 50);
        }
    });

    [Fact]
    public void TheCustomImageKeepsItsShapeAfterTheOtherSpotlights() => Staged((player, _) =>
    {
        // Between the lobes of the heart, where a round spot of that size would be open.
        var notch = Middle + new Vector2(0, 200);
        // The round spot in between must be open at the notch, which proves that the point can
        // tell the shapes apart. The last round then fails if the round shape has stuck.
        foreach (var name in (string[])["Custom", "Spotlight", "Custom"])
        {
            Scene.TransitionName = name;
            Scene.ChangeTo("A");
            player.Wait(0.33f);
            var picture = player.Render(0.25f);
            Assert.Equal((name, name != "Custom"), (name, Player.ColorAt(picture, notch).B > 50));
            player.WaitUntil(() => !Scene.IsSceneChanging);
        }
    });

    [Theory]
    [InlineData("B", true)]
    [InlineData("A", false)]
    public void TheChangeGoesOnUnlockedBehindAnInterstitial(string zone, bool isEnter) => Staged((player, heard) =>
    {
        // The cases are an ad on entering B and an ad on leaving A, and either is due during the
        // same change.
        var ads = new ScriptedAds { Due = { (zone, isEnter) } };
        Scene.ChangeTo("B");
        Assert.False(Scene.IsLocked);
        Assert.Equal([(zone, isEnter)], ads.Shown);
        player.Step(3);
        // The ad is never closed here, yet the new scene has already been entered and takes a
        // click.
        player.Click("b");
        ProbeScreen.Expect(heard, "A.willLeave, A.leave, B.exchange, B.enter, B.didEnter, B.click b");

        Scene.ChangeTo("A");
        // The ad was used up by the first change, so this one runs a normal transition and locks
        // the input.
        Assert.True(Scene.IsLocked);
    });
}
