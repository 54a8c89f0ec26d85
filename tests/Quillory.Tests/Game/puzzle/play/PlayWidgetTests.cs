/*
 * Plays the puzzle through a simulated player and checks what appears around the board:
 * compliments, the shared picture, booster items and the turning shine. Two tests get their player
 * from PlayStage.Run, while the sharing test opens the stage inside its own GameRun because it
 * also needs the run's data folder. The shine is built alone in an engine-mode run. Waits and
 * frame steps drive the animations, so their lengths are part of the checks.
 */
namespace Quillory.Tests;

public class PlayWidgetTests
{
    [Fact]
    public void ComplimentsTakeTurnsAndTheBonusFormLeavesNoTrace() => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "tac,noil");
        player.Puzzle.ShowComplimentBonus();
        player.Wait(1.2f);
        player.Snap("play-bonus-compliment");
        Assert.True(player.Sees("Bonus!"));
        player.Wait(1.5f);
        Assert.Equal(1, player.TimesHeard("bonus"));

        // The fifth word repeats the first, so the turn wraps after four. Had the bonus above used
        // up a turn, the list would start at "Amazing".
        foreach (var word in (string[])["Excellent", "Amazing", "Incredible", "Good", "Excellent"])
        {
            var compliment = Pooled.Take<Compliment>(Compliment.PoolName, player.Puzzle.Object);
            compliment.SetInit(isBonus: false, player.Puzzle.bonusBtn);
            compliment.ShowCompliment();
            Assert.Equal((word, false), (compliment.complimentText.Text, compliment.starIcon.IsActive));
            player.Wait(1.9f);
        }
    });

    [Fact]
    public void SharingOffersAnOpaquePictureOfTheBoard()
    {
        using var run = new GameRun(StartMode.Modules);
        run.Do(PlayStage.Open);
        var path = Path.Combine(run.DataFolder, "shot.png");
        run.Do(player =>
        {
            player.Play("cat,lion", "tac,noil");
            var onATile = player.PlaceOf(player.Block("A").Object) + new Vector2(-45, 30);
            player.Click("OnClickShare");
            player.Await(() => player.Sees("Copy text"));

            // The file is read only after "Copy text" is on screen, by which time the picture must
            // have been written.
            var picture = Pictures.Decode(File.ReadAllBytes(path))!;
            Assert.Equal((225, 400), (picture.Width, picture.Height));
            Assert.InRange(Player.ColorAt(picture, onATile).R, 240, 255);
            Assert.DoesNotContain(picture.Pixels, pixel => pixel.A != 255);
        });
    }

    [Fact]
    public void TheBoosterPopupsAnswerShowsTheChosenItemsOrLeadsBackToTheLeague() => PlayStage.Run(player =>
    {
        player.PlayRound("CAT,LION");
        var handler = Scene.CurrentScene()!.Require<PlaySceneHandler>();
        Preferences.SetInt("booster_using_twinkle", 1);
        handler.OnCloseBoosterPopup(true);
        // Assert.Single fails on no running item as well as on two, so the one preference set
        // above must start exactly one.
        var shown = Assert.Single(handler.items, item => item.IsRunning);
        Assert.Equal(("twinkle", false), (shown.Object.Name, shown.itemcoinbg.IsActive));

        handler.OnCloseBoosterPopup(false);
        player.Settle();
        Assert.Equal(ENTER.MULTIPLAY_INIT, PlayStage.Param);
    });

    [Fact]
    public void AShineThatIsShownTwiceStillTurnsHalfADegreeAFrame() => GameRun.Once(StartMode.Engine, player =>
    {
        var shine = ShineRotate.Build(at: default, width: 100);
        shine.Object.Spawn();
        shine.ShowShine(isAni: true);
        player.Step(10);
        shine.ShowShine(isAni: true);
        player.Step(40);
        // 40 frames at half a degree give 20. Carrying on from the first 10 frames would give 25,
        // so the second show has to start again from zero.
        Assert.Equal((20, Vector3.One), (shine.Transform.LocalAngles.Z, shine.Transform.LocalScale));

        shine.DisableShine();
        shine.ShowShine(isAni: false);
        player.Step(10);
        // Without animation the shine is visible but keeps the 20 degrees it had, even after 10
        // more frames.
        Assert.Equal((20, true), (shine.Transform.LocalAngles.Z, shine.IsRunning));
    });
}
