/*
 * Checks a pager that turns pages by drag or by call, alone, with a scrolling list inside a page,
 * and with recycled pages of level tiles. TouchStage builds the scene and collects what the
 * listeners report; Take returns those reports as one text, which the asserts compare in order.
 * ValueOf reads the scroll position, which runs from 0 at the first page to 1 at the last. A page
 * change without animation comes first in the tests that check movement, so that they start from a
 * known page.
 */
using static Quillory.Tests.TouchStage;

namespace Quillory.Tests;

public class PagedListTests
{
    /// <summary>
    /// A slow drag of 120 pixels falls back while 140 turns the page, but 30 pixels in 4 frames are
    /// fast enough to turn it. The longer direction decides who moves: with (-200, 250) the list
    /// scrolls and the page stays, despite the 200 pixels sideways.
    /// </summary>
    [Theory]
    [InlineData(-120, 0, 40, 1, false)]
    [InlineData(-140, 0, 40, 2, false)]
    [InlineData(30, 0, 4, 0, false)]
    [InlineData(-640, 0, 10, 2, false)]
    [InlineData(-90, 30, 1, 2, false)]
    [InlineData(-30, 90, 1, 1, true)]
    [InlineData(-200, 250, 10, 1, true)]
    public void ADragFromARowMovesThePagesOrTheListButNotBoth(float x, float y, int frames, int page, bool listMoves) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var (stage, pager) = (Create(), new KitUIScrollPage());
            var listPage = new SceneObject("page").With(stage.List(out var list));
            stage.Show(player, stage.Pager(pager, new SceneObject("first"), listPage, new SceneObject("last")));
            // Starting on the middle of three pages leaves room to turn either way.
            pager.ChangePage(1, withAnimation: false, 0.5f);

            player.Drag(Middle, Middle + new Vector2(x, y), frames);
            player.Wait(1);
            Assert.Equal((page, page / 2f, listMoves), (pager.PageIndex, ValueOf(pager), list.Value > 0));
            // The drag begins on a row, which must not take the release as a click.
            Assert.DoesNotContain("click", stage.Take());
        });

    [Fact]
    public void ChangingThePageTellsTheListenerInOrder() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, pager) = (Create(), new KitUIScrollPage());
        SceneObject[] pages = [new("a"), new("b"), new("c")];
        stage.Show(player, stage.Pager(pager, pages));

        pager.ChangePage(0, withAnimation: false, 0.5f);
        // The wanted page is filled first and then its neighbours, and pages further off stay
        // inactive. Page 0 was already current, so no change is reported.
        Assert.Equal(("fill 0, fill 1", false), (stage.Take(), pages[2].IsActive));
        pager.ChangePage(1, withAnimation: false, 0.5f);
        Assert.Equal(("fill 1, fill 0, fill 2, changed Page1", 0.5f), (stage.Take(), ValueOf(pager)));

        // Page 9 does not exist, so the call goes to the last page, 2.
        pager.ChangePage(9, withAnimation: true, 0.5f);
        player.Wait(0.1f);
        Assert.InRange(ValueOf(pager), 0.51f, 0.99f);
        // A mostly vertical drag in the middle of the animation must not stop it or turn another
        // page.
        player.Drag(Middle, Middle + new Vector2(5, 200));
        player.Wait(0.6f);
        Assert.Equal(("fill 2, fill 1, changed Page2, left 0", 1), (stage.Take(), ValueOf(pager)));

        // The screen is left in the middle of a drag.
        player.Press(Middle);
        player.Slide(Middle + new Vector2(200, 0));
        pager.Object.SetActive(false);
        // Switching the pager off during the drag puts it back on its page, so it does not reopen
        // between two pages.
        Assert.Equal(1, ValueOf(pager));
    });

    [Fact]
    public void RecycledPagesShowLevelGridsAndIcons() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        var pager = new KitUIScrollPage
        {
            designInEditor = false,
            useLevelPackage = true,
            packageWidth = 2,
            packageHeight = 2,
            levelSize = new Vector2(2, 2),
            packageMargin = Vector2.One,
            levelTemplate = Picture("tile", 113),
            activePageIcon = Picture("icon_coin", 24),
            deactivePageIcon = Picture("circle", 16),
            pageIconAlign = 2,
        };
        stage.Show(player, stage.Pager(pager));
        pager.PageCount = 5;
        pager.ChangePage(3, withAnimation: false, 0);
        pager.GoToNextPage();
        player.Wait(0.6f);
        player.Snap("level-pages");

        // The pager stands on its last page, so the previous one is the only neighbour still
        // active. "PageIcons" begins with the same word and is filtered out.
        Assert.Equal(["Page3", "Page4"], ActiveNames("Page").Where(name => name != "PageIcons"));
        // Four levels fit on a page, so page 3 starts at level 12 and page 4 at 16. The last page
        // is only half filled.
        Assert.Equal(["level12", "level13", "level14", "level15", "level16", "level17"], ActiveNames("level"));
        // Size 2 plus margin 1 puts the tiles 3 apart, or 1.5 either side of the centre. Level 14
        // is the third on its page and so starts the lower row on the left.
        Assert.Equal(new Vector3(-1.5f, -1.5f, -1), player.Find("level14").Transform.LocalPosition);
        Assert.Equal(1.5f, player.Find("level17").Transform.Position.X, 0.001f);
        Assert.Equal(new Vector3(1, -3.5f, 0), player.Find("icon_coin").Transform.Position);
        // Five pages have five icons: the current one shows the coin and the other four the
        // circle.
        Assert.Equal(4, ActiveNames("circle").Count());

        static Template Picture(string name, float size) =>
            new(name, () => new SceneObject(name).With(new Sprite(name, size, size)));

        static IEnumerable<string> ActiveNames(string start) =>
            World.Objects().Select(member => member.Name)
                .Where(name => name.StartsWith(start, StringComparison.Ordinal));
    });

    [Fact]
    public void AListWithoutItsCameraWarnsAndStaysEmpty() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, pager) = (Create(), new KitUIScrollPage());
        var list = stage.Pager(pager, new SceneObject("a"), new SceneObject("b"));
        pager.pageCamera = null;
        stage.Show(player, list);
        // Turning the page must do nothing here, since the pager without its camera has no pages
        // and reports no events.
        pager.GoToNextPage();
        Assert.True(player.HasLogged("'Page Camera' must be set."));
        Assert.Equal((0, ""), (pager.PageCount, stage.Take()));
    });

    private static float ValueOf(KitUIScrollPage pager) => pager.Object.Require<KitUIScrollableArea>().Value;
}
