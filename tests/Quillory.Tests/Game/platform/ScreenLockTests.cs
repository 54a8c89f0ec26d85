/*
 * Checks what blocks touches and what covers the picture: the plain lock, the counting lock and
 * the scene fader. ShowGame fills the screen with one touchable object and returns its picture as
 * the baseline. Touches are then judged by a raycast at one corner, and the veil by comparing
 * later renders with that baseline.
 */
using TesselModule.Core;

namespace Quillory.Tests;

public class ScreenLockTests
{
    private static readonly Vector2 Corner = new(5, 5);

    private static bool ReachesGame => Picking.Raycast(Corner)?.Object.Name == "game";

    [Fact]
    public void ALockTakesEveryTouchAndDarkensOnlyWithItsCurtain() => GameRun.Once(StartMode.Engine, player =>
    {
        var plain = ShowGame(player);
        ScreenLock.Text = "not locked yet";
        Assert.True(ReachesGame);

        ScreenLock.Lock();
        Assert.False(ReachesGame);
        Assert.Equal(plain.Pixels, player.Render().Pixels);

        // Locking a second time adds the curtain without adding a count: the single Unlock below
        // opens the screen.
        ScreenLock.Lock(true);
        player.Step(10);
        player.Snap("screen-lock");
        Assert.True(player.Sees("Loading..."));
        // The curtain leaves a fifth of the brightness; the tolerance of 1.5 absorbs colour
        // rounding.
        Assert.Equal(Player.ColorAt(plain, Corner).B * 0.2, Player.ColorAt(player.Render(), Corner).B, 1.5);

        ScreenLock.Unlock();
        Assert.True(ReachesGame);
        Assert.False(ScreenLock.IsLock);
    });

    [Fact]
    public void TheCountingLockHoldsUntilItsLastUnlock() => GameRun.Once(StartMode.Engine, player =>
    {
        ShowGame(player);
        // A surplus Unlock must not push the count below zero. From -1, two locks and one unlock
        // would end at 0 and open the screen too early; from 0 they leave 1.
        ScreenMultiLock.Unlock();
        ScreenMultiLock.Lock();
        ScreenMultiLock.Lock("Saving");
        ScreenMultiLock.Unlock();
        ScreenLock.Unlock();
        Assert.Equal((true, false), (ScreenMultiLock.IsLock, ReachesGame));

        ScreenMultiLock.Unlock();
        Assert.Equal((false, true), (ScreenMultiLock.IsLock, ReachesGame));
    });

    [Fact]
    public void TheFaderVeilsTheGameButNoOutsideDialog() => GameRun.Once(StartMode.Engine, player =>
    {
        var plain = ShowGame(player);
        GUISceneFader.Instance.FadeOut(0.5f, 1);
        player.Wait(0.5f);
        Assert.Equal([new Color32(0, 0, 0)], player.Render().Pixels.Distinct());

        // While a modal dialog exists the black veil is not drawn.
        var dialog = SceneObject.Create("advert").With(new ModalDialog());
        player.Step();
        Assert.Equal(plain.Pixels, player.Render().Pixels);
        dialog.DestroyNow();

        // The later FadeIn wins over the FadeOut begun in the same frame.
        GUISceneFader.Instance.FadeOut(0.5f, 1);
        GUISceneFader.Instance.FadeIn(0.5f);
        player.Wait(0.5f);
        Assert.Equal(plain.Pixels, player.Render().Pixels);
    });

    private static Texture ShowGame(Player player)
    {
        // Sprite and collider both span the screen, so the corner shows the sky and hits the game.
        new SceneObject("game").With(
            new SceneObject("cam").At(0, 0, -10).With(new Camera { IsMain = true, Depth = 99 }),
            new Sprite("sky", Screen.Width, Screen.Height),
            BoxCollider.OfPixels(Screen.Width, Screen.Height)).Spawn();
        player.Step();
        return player.Render();
    }
}
