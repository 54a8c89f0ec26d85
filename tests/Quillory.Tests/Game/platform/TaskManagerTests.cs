/*
 * Checks how TaskManager delays and queues actions, and how application events reach listeners.
 * The tests advance the game by whole frames with Player.Step and record the order or frame number
 * of each callback. Delayed work depends on a MonoTask host in the world, while the main-thread
 * queue is drained as frames pass.
 */
using TesselPlatform.Base;

namespace Quillory.Tests;

public class TaskManagerTests
{
    [Fact]
    public void TimedStepsCountFramesAndGameTime() => GameRun.Once(StartMode.Engine, player =>
    {
        List<int> frames = [];
        void Note() => frames.Add(Clock.FrameCount);
        // A delay of zero runs inside the call, still in frame 0.
        TaskManager.DoNextFrame(Note, 0);
        TaskManager.DoNextFrame(Note, 3);
        TaskManager.DoSecondsAfter(Note, 1.5f);

        Clock.TimeScale = 0;
        player.Step(100);
        Clock.TimeScale = 1;
        player.Step(100);

        // The first 100 frames pass no game time, so the 1.5 seconds take the next 90 at 60 frames
        // a second: 100 + 90 = 190.
        Assert.Equal([0, 3, 190], frames);
    });

    [Fact]
    public void TheQueueDrainsInOrderAndResumesAfterAFailure() => GameRun.Once(StartMode.Engine, player =>
    {
        var done = "";
        TaskManager.ExecuteOnMainThread(() =>
        {
            var worker = new Thread(() => TaskManager.ExecuteOnMainThread(() => done += "c"));
            worker.Start();
            // Joining makes sure "c" is queued before this action ends. It lands behind "b" but
            // still runs in the same step.
            worker.Join();
            done += "a";
        });
        TaskManager.ExecuteOnMainThread(null);
        TaskManager.ExecuteOnMainThread(() => done += "b");
        player.Step();
        Assert.Equal("abc", done);

        // A throwing action ends the drain for that frame; "d" stays queued and runs in the next
        // one.
        TaskManager.ExecuteOnMainThread(() => throw new InvalidOperationException("bad action"));
        TaskManager.ExecuteOnMainThread(() => done += "d");
        player.Step();
        player.ExpectError("bad action");
        Assert.Equal("abc", done);
        player.Step();
        Assert.Equal("abcd", done);
    });

    [Fact]
    public void AHostThatIsOffStartsNothing() => GameRun.Once(StartMode.Engine, player =>
    {
        var runs = 0;
        TaskManager.DoNextFrame(() => runs++, 0);
        var host = World.FindAll<MonoTask>().Single();
        host.Object.SetActive(false);
        TaskManager.DoNextFrame(() => runs++, 0);

        host.Enabled = false;
        TaskManager.DoNextFrame(() => runs++, 0);

        player.ExpectError("Run Failed");
        // Three calls were made but only two ran; the other is reported as a failed run and
        // dropped.
        Assert.Equal(2, runs);
    });

    [Fact]
    public void ListenersAreToldOnceEachInTheirOrder() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> told = [];
        ApplicationEventHelper.Initialize();
        var late = new Listener(5, told);
        ApplicationEventHelper.AddListener(late);
        // Adding the same listener twice still gets it told once per event.
        ApplicationEventHelper.AddListener(late);
        ApplicationEventHelper.AddListener(new Listener(-10, told));

        player.Minimise();
        ApplicationEventHelper.RemoveListener(late);
        player.Quit();

        // Lower callbackOrder goes first, whatever the order of adding, and each event reaches
        // both listeners before the next begins.
        Assert.Equal(["-10 focus False", "5 focus False", "-10 pause True", "5 pause True", "-10 quit"], told);
    });

    private sealed class Listener(int order, List<string> told) : IApplicationEventListener
    {
        public int callbackOrder => order;

        public void OnApplicationFocus(bool focused) => told.Add($"{order} focus {focused}");

        public void OnApplicationPause(bool paused) => told.Add($"{order} pause {paused}");

        public void OnApplicationQuit() => told.Add($"{order} quit");
    }
}
