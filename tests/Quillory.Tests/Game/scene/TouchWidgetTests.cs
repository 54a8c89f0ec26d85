/*
 * Tests two touch widgets on a TouchStage: the on/off switch and the paged scroll view. The
 * helpers Slider and View assemble a widget from its parts and attach it to the stage. The tests
 * then click or drag it and check its state, its position and the messages it sends. Time has to
 * pass between the gesture and the check wherever the widget slides to its place.
 */
using static Quillory.Tests.TouchStage;

namespace Quillory.Tests;

public class TouchWidgetTests
{
    private const float PageGap = 4;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchFlipsOnceForAClickOrADrag(bool followsRelease) => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        var slider = Slider(stage, followsRelease);
        var knob = slider.handler;
        slider.InitWithOnState(true);
        Assert.Equal(Anchor.MiddleRight, knob.Anchor);
        // Half of the 200 pixel track, less the knob's offset from the edge.
        Assert.Equal(Units.FromPixels(100) - slider.handlerOffsetX, knob.Transform.LocalPosition.X, 0.001f);

        player.Click(knob.Object);
        // Set while the knob is still sliding off, this must have no effect: the switch is off
        // once the slide is over.
        slider.IsOn = true;
        player.Wait(0.6f);
        player.Snap("switch-off");
        Assert.Equal((false, slider.bgBackOffColor), (slider.IsOn, slider.bgBack.Color));

        // Ending 20 pixels right of the middle is enough to switch on. The slide that follows
        // comes after the release, so moving the pointer far left must not switch it off again.
        player.Drag(player.PlaceOf(knob.Object), Middle + new Vector2(20, 0), frames: 30);
        player.Slide(Middle - new Vector2(200, 0), frames: 40);
        player.Snap("switch-on");
        // A width of 100 shows that the knob is back to its normal size after the drag.
        Assert.Equal((true, slider.bgBackOnColor, 100), (slider.IsOn, slider.bgBack.Color, knob.Size.X));

        player.Click(knob.Object);
        Assert.False(slider.IsOn);
    });

    /// <summary>
    /// The turning point lies between 0.2 and 0.3 of a page, and a drag of 1.4 pages goes on to the
    /// second next. A pull before the first page returns to it, and a start index of 9 is brought
    /// down to the last page, 2.
    /// </summary>
    [Theory]
    [InlineData(0, -0.2f, 0)]
    [InlineData(0, -0.3f, 1)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(1, 0.3f, 0)]
    [InlineData(0, -1.4f, 2)]
    [InlineData(9, -0.5f, 2)]
    public void AScrollViewSettlesOnThePageThatADragBroughtIn(int start, float pages, int expected) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var view = View(Create());
            view.SetScrollIndex(start);
            // Half the distance on each side of the middle: for -0.3 pages the pointer travels 1.2
            // units to the left in all.
            var half = new Vector2(pages * PageGap * Units.PixelsPerUnit / 2, 0);
            player.Drag(Middle - half, Middle + half, frames: 40);
            player.Wait(2);
            Assert.Equal(expected, view.GetScrollIndex());
            Assert.Equal(-expected * PageGap, view.itemRoot.Transform.LocalPosition.X, 0.001f);
        });

    [Fact]
    public void AScrollViewHearsOnlyPressesThatBeginOnIt() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        var view = View(stage);
        player.Step();
        view.onScrollBegin = _ => stage.Note("begin");
        view.onScroll = _ => stage.Note("scroll");
        (view.targetObject, view.messageScrollEnd) = (stage.Object, nameof(stage.OnMessage));
        var left = Middle - new Vector2(100, 0);

        player.Drag(Middle, left);
        player.Wait(2);
        Assert.Equal("begin, scroll, scroll, message", stage.Take());
        // The press starts below the view's box and ends inside it, which must not count as a
        // scroll.
        player.Drag(new Vector2(320, 20), left);
        Curtain();
        player.Drag(Middle, left);
        player.Wait(2);
        // Nothing was noted, and the page is still the one that the first drag turned to.
        Assert.Equal(("", 1), (stage.Take(), view.GetScrollIndex()));
    });

    private static IOSSwitch Slider(TouchStage stage, bool followsRelease)
    {
        // The item sits on the knob but the switch component on the parent, so the click message
        // needs the parent as its explicit target.
        var item = new KitUIItem { SendMessageOnClickMethodName = nameof(IOSSwitch.Switch) };
        var slider = new IOSSwitch
        {
            uiItem = item,
            cam = stage.View.ScreenCamera,
            canButtonBeHeldDown = followsRelease,
            bgBack = new SlicedSprite("rounded", 200, 110),
            bgFront = new SlicedSprite("rounded", 190, 100),
            handler = new SlicedSprite("button_neutral", 100, 100) { Anchor = Anchor.MiddleLeft },
        };
        stage.Object.With(item.sendMessageTarget = new SceneObject("switch").With(
            slider,
            new SceneObject("track").With(slider.bgBack),
            new SceneObject("cover").With(slider.bgFront),
            new SceneObject("knob").With(slider.handler, item, BoxCollider.OfPixels(100, 100))));
        return slider;
    }

    private static ScrollView View(TouchStage stage)
    {
        // The pages stand at 0, 4 and 8 units and carry no pictures, since the tests read only the
        // index and the position of the root.
        SceneObject[] pages = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("page").At(i * PageGap, 0))];
        var view = new ScrollView { itemRoot = new SceneObject("root").With(pages), items = [.. pages] };
        stage.Object.With(new SceneObject("view").With(view, BoxCollider.OfPixels(640, 400), view.itemRoot));
        return view;
    }
}
