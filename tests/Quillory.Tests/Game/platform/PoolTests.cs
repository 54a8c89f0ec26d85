/*
 * Checks the pool that hands out scene objects by template name through CVPool and takes them
 * back. An object goes out active under the parent it is given, and after Abandon it waits,
 * inactive, under the PoolManager's object. Abandon is completed by a frame step and not at once,
 * so the order of takes, returns and steps decides which object is reused. Templates must be
 * registered before the engine starts, and one without a CVRecycler cannot be pooled by CVPool.
 */
using TesselModule.CVPool;

namespace Quillory.Tests;

public class PoolTests
{
    private static readonly RunOptions WithTemplates = new()
    {
        Mode = StartMode.Engine,
        BeforeStart = () =>
        {
            Template.Register("chip", () => new SceneObject("chip").With(new CVRecycler()));
            Template.Register("peg", () => new SceneObject("peg").With(new CVRecycler()));
            // Has no recycler on purpose: CVPool must refuse it, while ObjectRecycler can copy it.
            Template.Register("plain", () => new SceneObject("plain"));
        },
    };

    [Fact]
    public void AnAbandonedObjectIsReusedFromTheNextFrameOn() => GameRun.Once(WithTemplates, player =>
    {
        var board = SceneObject.Create("board");
        var first = Take("Chip", board);
        SceneObject? sameFrame = null;
        // Puts the return and the new take inside the same step, where the first object must not
        // be handed out again yet.
        TaskManager.ExecuteOnMainThread(() =>
        {
            CVPool.Abandon(first);
            Tweens.Sequence().AppendCallback(() => sameFrame = Take("chip"));
        });

        player.Step();

        Assert.Equal((false, PoolManager.Instance.Object), (first.IsActive, first.Parent));
        Assert.NotSame(first, sameFrame);
        // The abandoned object no longer counts as in use. Names are matched without regard to
        // case.
        Assert.Same(sameFrame, Assert.Single(CVPool.GetUsingItems("CHIP")));
        Assert.Same(first, Take("chip", board));
        Assert.Equal((true, board, true), (first.IsActive, first.Parent, Pool.IsOccupied(first)));
    });

    [Fact]
    public void AnObjectTakenBackAtOnceStaysWithItsNewUser() => GameRun.Once(WithTemplates, player =>
    {
        var board = SceneObject.Create("board");
        var chip = Take("chip");
        CVPool.Abandon(chip);
        // Returns the object at once while the first Abandon is still pending. The step below must
        // then drop that pending return, or it would take the object from its new user.
        Pool.AbandonImmediate(chip);

        Assert.Same(chip, Take("chip", board));
        player.Step();

        Assert.Equal((board, true), (chip.Parent, Pool.IsOccupied(chip)));
    });

    [Fact]
    public void WarmingUpFillsThePoolAndClearingEmptiesIt() => GameRun.Once(WithTemplates, player =>
    {
        List<SceneObject> taken = [Take("chip"), Take("peg")];
        CVPool.WarmUpItem("chip", 3);
        // The count includes objects in use: with one chip taken, warming up to 3 makes two more,
        // and warming up to 2 then adds none.
        CVPool.WarmUpItem("chip", 2);
        Assert.Equal(["chip_0", "chip_1"], PoolManager.Instance.Object.Children.Select(child => child.Name));
        Assert.Equal(taken, CVPool.GetUsingItems(""));

        CVPool.Abandon(taken[0]);
        // Called with one object on its way back and another still in use; both have to be gone
        // after the step.
        CVPool.Clear();
        player.Step();

        Assert.Empty(World.FindAll<Recycler>(includeInactive: true));
        Assert.Empty(CVPool.GetUsingItems("chip"));
        Assert.False(CVPool.Contains("chip"));
        Assert.True(Take("chip").IsActive);
    });

    [Fact]
    public void MisuseIsReportedAndChangesNothing() => GameRun.Once(WithTemplates, player =>
    {
        Assert.Null(CVPool.GetItem<CVRecycler>("unknown"));
        // A failed take reports two errors, the cause and then the missing item, and each has to
        // be claimed.
        player.ExpectError("unknown_is_not_located");
        player.ExpectError("Can't_find_item_-_unknown");

        Assert.Null(CVPool.GetItem("plain"));
        player.ExpectError("plain_has_not_'CVRecycler'");
        player.ExpectError("Can't_find_item_-_plain");

        var stray = SceneObject.Create("stray");
        CVPool.Abandon(stray);
        player.ExpectError("stray_is_not_'CVRecycler'_item");
        Assert.True(stray.IsActive);

        CVPool.WarmUpItem("chip", 1);
        // Destroys a waiting object without telling the pool. The next take must still give a live
        // one, and Clear reports the dead entry.
        PoolManager.Instance.Object.Children[0].DestroyNow();
        Assert.True(Take("chip").IsActive);
        CVPool.Clear();
        player.ExpectError("Object is already destroyed: chip");
    });

    [Fact]
    public void APrivateRecyclerGrowsAndCountsItsFreeCopies() => GameRun.Once(WithTemplates, _ =>
    {
        List<(int, int)> counts = [];
        var recycler = new ObjectRecycler(Template.Find("plain")!, 1);
        recycler.onObjectRecyclerChanged += (available, total) => counts.Add((available, total));

        var first = recycler.nextFree;
        // Reading nextFree takes a copy, so this takes a second one, growing the total from 1 to
        // 2, and frees it at once.
        recycler.freeObject(recycler.nextFree);
        recycler.freeAll();

        Assert.Same(first, recycler.nextFree);
        // freeAll adds no entry of its own; the last (1, 2) comes from the take in the line above,
        // which leaves one of two copies free.
        Assert.Equal([(0, 1), (0, 2), (1, 2), (1, 2)], counts);
    });

    /// <summary>
    /// Fails the test if the pool returns null, so callers can use the object without a check.
    /// </summary>
    private static SceneObject Take(string name, SceneObject? parent = null) =>
        Assert.IsType<SceneObject>(CVPool.GetItem(name, parent));
}
