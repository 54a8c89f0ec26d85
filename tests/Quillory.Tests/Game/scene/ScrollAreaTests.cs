/*
 * Drives a scrolling list of fifteen rows with a simulated pointer and checks what it does with
 * clicks, drags, flings, pulls past the end and the wheel. Each test builds a TouchStage, puts the
 * list on it, directly or inside a pager, and then steps the game through the player. Results are
 * read in two ways: the notes that the rows leave on the stage, and the height of the content,
 * which Offset returns.
 */
using static Quillory.Tests.TouchStage;

namespace Quillory.Tests;

public class ScrollAreaTests
{
    /// <summary>
    /// The furthest the content can travel: 15 rows of 2 units make 30, less the 10 that show.
    /// </summary>
    private const float Range = 20;

    /// <summary>
    /// The limit lies between 7 and 9 pixels. Below it the row is clicked and the list stays put;
    /// above it the list scrolls and the row hears only "up". A press released at once also skips
    /// "down", because a row in a list reports it with a delay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "up, click row2, release")]
    [InlineData(2, 5, "down, up, click row2, release")]
    [InlineData(7, 5, "down, up, click row2, release")]
    [InlineData(9, 1, "up")]
    [InlineData(200, 10, "up")]
    public void ARowClicksUnlessThePointerMovesAMillimetre(float pixels, int frames, string expected) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var stage = Create();
            stage.Show(player, stage.List(out var area));
            player.Drag(Middle, Middle + new Vector2(0, pixels), frames);
            Assert.Equal((expected, expected == "up"), (stage.Take(), area.Value > 0));
        });

    /// <param name="share">How much of the layout's size the window shows; null for the smallest window.</param>
    [Theory]
    [InlineData(null)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void ARowTakesAClickThatWobblesTwoWindowPixelsInAnyWindow(float? share) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var stage = Create();
            stage.Show(player, stage.List(out var area));
            // The size of one window pixel in layout pixels: at a share of 0.6 it is about 1.67,
            // so the pointer wobbles 3.3 layout pixels upwards, still less than a drag.
            var pixel = 1 / (share ?? Screen.SmallestWindowShare);
            player.Drag(Middle, Middle + new Vector2(pixel, 2 * pixel), frames: 3);
            Assert.EndsWith("up, click row2, release", stage.Take());
            Assert.Equal(0, area.Value);
        });

    [Fact]
    public void APullPastTheStartIsHeldBackAndBouncesHome() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        stage.Show(player, stage.List(out var area));
        var indicator = Assert.IsType<KitUIScrollbarExt>(area.scrollBar);
        var bar = player.Find("center").Require<Renderer>();
        var restingLength = bar.Bounds.Size.Y;

        player.Press(Middle);
        player.Slide(Middle - new Vector2(0, 5000), frames: 30);
        player.Snap("list-pulled");
        // A pull of 5000 pixels moves the content by no more than 4 units, 0.4 of the visible
        // length, so the pull meets resistance. Meanwhile the bar shows at half opacity and
        // shrinks.
        Assert.InRange(Offset(area), -0.4f * ListLength, -3);
        Assert.Equal(0.5f, indicator.matColor.A);
        Assert.InRange(bar.Bounds.Size.Y, 0, restingLength - 0.1f);
        player.Release();
        player.Wait(3);
        Assert.Equal((0, 0, restingLength), (Offset(area), indicator.matColor.A, bar.Bounds.Size.Y));

        // With the range limited, the same kind of pull does not move the content at all, so there
        // is nothing to bounce back.
        area.limitScrollRange = true;
        player.Drag(Middle, Middle - new Vector2(0, 200));
        Assert.Equal(0, Offset(area));
    });

    [Fact]
    public void WhateverThePointerDoesBothListsComeToRestInPlace() => GameRun.Once(StartMode.Engine, player =>
    {
        // The fixed seed makes each run repeat the same gestures, so a failure can be reproduced.
        var (stage, pager, random) = (Create(), new KitUIScrollPage(), new Random(5));
        var page = new SceneObject("page").With(stage.List(out var area));
        stage.Show(player, stage.Pager(pager, new SceneObject("first"), page, new SceneObject("last")));
        var pages = pager.Object.Require<KitUIScrollableArea>();

        for (var round = 0; round < 150; round++)
        {
            // Starting from the middle page leaves a neighbour on both sides to swipe to.
            pager.ChangePage(1, withAnimation: false, 0);
            for (var gestures = random.Next(1, 4); gestures > 0; gestures--)
            {
                player.Press(Near(Middle, 250));
                // With no legs the gesture is a plain press and release. A leg can reach 700
                // pixels, so the pointer may also leave the screen.
                for (var legs = random.Next(3); legs > 0; legs--)
                    player.Slide(Near(Input.PointerPosition, 700), random.Next(1, 15));
                player.Release();
                player.TurnWheel(Middle, random.Next(-1, 2));
                player.Step(random.Next(20));
            }

            player.Wait(6);
            var resting = Offset(area);
            player.Step();
            // Exact equality over one more frame shows that the list has stopped, not merely
            // slowed down.
            Assert.Equal(resting, Offset(area));
            Assert.InRange(resting, 0, Range);
            Assert.Equal(-pager.PageIndex * Units.ViewWidth, pages.contentContainer.Transform.LocalPosition.X, 0.001f);
            // Inactive items count too: an item must not stay pressed because its page was
            // switched off under the pointer.
            Assert.DoesNotContain(World.FindAll<KitUIItem>(includeInactive: true), item => item.isPressed);
        }

        Vector2 Near(Vector2 point, int reach) =>
            point + new Vector2(random.Next(-reach, reach), random.Next(-reach, reach));
    });

    [Fact]
    public void AFlingRunsOnButADragThatPausedDoesNot() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        stage.Show(player, stage.List(out var area));
        var twoUnits = new Vector2(0, 2 * Units.PixelsPerUnit);

        // The owner has placed the content itself, and the drag leaves the list and comes back.
        area.contentContainer.At(0, 3);
        player.Press(Middle);
        // The detour to 8 units ends at 2, and only the end counts: 3 where the owner put the
        // content plus 2 gives 5. The pause before the release uses up the speed, so no fling
        // follows.
        player.Slide(Middle + 4 * twoUnits);
        player.Slide(Middle + twoUnits);
        player.Wait(0.2f);
        player.Release();
        player.Wait(1);
        Assert.Equal(5, Offset(area), 0.01f);

        player.Drag(Middle, Middle + twoUnits, frames: 10);
        player.Wait(5);
        // Two units in 10 frames are 12 units a second at 60 frames a second. A speed that decays
        // at the damping rate covers speed divided by damping, which is added to the 5 and the 2
        // of the drag.
        Assert.Equal(5 + 2 + 12 / KitUIScrollableArea.SCROLLDAMPING, Offset(area), 0.3f);

        player.Drag(Middle, Middle + 2 * twoUnits, frames: 6);
        // The fling has to be seen past the end first; otherwise the return to exactly 1 would
        // prove nothing.
        player.WaitUntil(() => area.percent > 1.01f);
        player.Wait(3);
        Assert.Equal(1, area.percent);

        // The list rests at 20 when its content shrinks to one unit more than it shows, so it has
        // to jump back to the new end at 1.
        area.ContentLength = ListLength + 1;
        Assert.Equal((1, 1), (Offset(area), area.Value));
    });

    [Fact]
    public void TheWheelGlidesOnlyTheListUnderThePointer() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, pager) = (Create(), new KitUIScrollPage());
        var page = new SceneObject("page").With(stage.List(out var area));
        stage.Show(player, stage.Pager(pager, page, new SceneObject("next")));

        // This point is over the pager but below the list, so neither of them may react.
        player.TurnWheel(new Vector2(320, 50), -1);
        var curtain = Curtain();
        player.TurnWheel(Middle, -1);
        // The curtain has to be gone before the next turns, or it would block those as well.
        curtain.DestroyNow();
        player.Wait(1);
        Assert.Equal((0, 0), (area.Value, pager.Object.Require<KitUIScrollableArea>().Value));

        player.TurnWheel(Middle, -1);
        player.TurnWheel(Middle, -2);
        // Just after the turns the content has barely moved, as it glides to its target. The three
        // notches add up to 6 units, so a notch is worth 2, and a second turn during the glide
        // extends it.
        Assert.InRange(Offset(area), 0.01f, 1);
        player.Wait(0.3f);
        player.Snap("list-wheel");
        player.Wait(1);
        Assert.Equal(6, Offset(area));
        player.TurnWheel(Middle, -50);
        player.Wait(1);
        Assert.Equal(Range, Offset(area));
        // At an offset of 20 the middle of the screen is 25 units down the content, which is the
        // centre of row 12: 2 * 12.5.
        player.Click(Middle);
        Assert.Contains("click row12", stage.Take());
    });

    [Fact]
    public void IdleDraggedAndFlungFramesAllocateNothing() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        stage.Show(player, stage.List(out _));

        // The first pass warms everything up.
        long allocated = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            // The plain assignment drops the sum of the pass before, so only the second pass is
            // judged.
            allocated = Measure(() => player.Step(20));
            player.Press(Middle);
            // This first stretch turns the press into a drag and stays outside the measurement, as
            // do the press, the release and the wheel turn.
            player.Slide(Middle + new Vector2(0, 20));
            allocated += Measure(() => player.Slide(Middle + new Vector2(0, 200), frames: 30));
            player.Release();
            allocated += Measure(() => player.Step(30));
            player.TurnWheel(Middle, 5);
            allocated += Measure(() => player.Step(15));
            player.Wait(2);
        }

        Assert.Equal(0, allocated);

        static long Measure(Action frames)
        {
            // The counter covers this thread only. The delegate passed in already exists by now,
            // so creating it is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    });

    [Fact]
    public void AnAreaMeasuresItsContentAndTheRoomBelowIt() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        var list = stage.List(out var area);
        area.autoContentAndVisibleLength = true;
        stage.Show(player, list);
        // From the top edge of the first row's picture to the bottom edge of the last: 14 steps
        // between centres plus half a picture at either end.
        Assert.Equal(14 * RowPitch + Units.FromPixels(116), area.ContentLength, 0.001f);
        // The list's top is 5 units above the centre, and the other 10 reach down to the bottom of
        // the view.
        Assert.Equal(15, area.VisibleAreaLength);
    });

    private static float Offset(KitUIScrollableArea area) => area.contentContainer.Transform.LocalPosition.Y;
}
