/*
 * Checks three building blocks that do not depend on each other: a bounded history, a singleton
 * component and the search for an object's camera. The last two need scene objects and so run
 * inside a started engine, with Only and Handler as the smallest components that will do.
 */
using Corvelle;
using TesselModule.Core;

namespace Quillory.Tests;

public class BuildingBlockTests
{
    [Fact]
    public void AHistoryDropsOneOldEntryForEachNewOne()
    {
        var history = new CircularQuene<int>(3);
        for (var entry = 1; entry <= 4; entry++)
            history.Add(entry);
        // The history holds 2, 3, 4 here. Lowering the limit does not trim it, and adding 5 drops
        // just the 2, so Pop gives 5 and leaves 3 and 4.
        history.MaxCount = 1;
        history.Add(5);

        Assert.Equal(5, history.Pop());
        Assert.Equal([3, 4], history);
    }

    [Fact]
    public void ASingletonIsMadeOnceAndSurvivesItsDuplicate() => GameRun.Once(StartMode.Engine, player =>
    {
        var first = Only.Instance;
        var second = SceneObject.Create("second").Add<Only>();

        player.ExpectError("duplicate");
        Assert.Same(first, Only.Instance);
        // The duplicate is destroyed without its Init being run, and the first instance is not
        // initialised again.
        Assert.Equal((1, 0, true), (first.Inits, second.Inits, second.IsDestroyed));
        Assert.Equal($"Temp Instance of {typeof(Only).FullName}", first.Object.Name);
        Assert.Single(player.Log, line => line.Text.StartsWith("No instance of"));

        first.Object.DestroyNow();
        // After the instance has been destroyed, asking again must give a live one.
        Assert.False(Only.Instance.IsDestroyed);
    });

    [Fact]
    public void TheCameraComesFromTheNearestHandlerThatHasOne() => GameRun.Once(StartMode.Engine, _ =>
    {
        var camera = new Camera();
        var screen = new SceneObject("screen").With(new Handler(), new SceneObject("cam").With(camera));
        var widget = screen.GetOrCreateSceneObjectWithName("panel").With(new Handler())
            .GetOrCreateSceneObjectWithName("widget");

        Assert.Same(widget, screen.GetOrCreateSceneObjectWithName("panel/widget"));
        // The panel is the nearer handler but has no camera, so the search goes on up to the
        // screen. The stray object below has a camera but no handler, and gets null.
        Assert.Same(camera, widget.FindCameraForObject());
        Assert.Null(new SceneObject("stray").With(new Camera()).FindCameraForObject());
    });

    private sealed class Only : SingletonComponent<Only>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }

    private sealed class Handler : Component, IHandlerBase
    {
        public void DoDataExchange()
        {
        }
    }
}
