/*
 * Tests routines, awaited waits and sounds against the game's clock. GameRun.Once hands each test
 * a player, which moves the game on by frames or seconds; the expected frame numbers rest on 60
 * frames a second.
 */
namespace Quillory.Tests;

public class RoutineTests
{
    [Fact]
    public void WaitsTakeTheirTimeAndAFollowerGoesOnInTheSameStep() => GameRun.Once(StartMode.Engine, player =>
    {
        var host = SceneObject.Create("host").Add<BoxCollider>();
        List<int> frames = [];
        host.StartRoutine(Outer());
        player.Wait(1);
        // Game time stops at frame 60, in the middle of the one-second wait in real time.
        Clock.TimeScale = 0;
        player.Wait(5);
        // The routine starts at once in frame 0, and the null takes one frame. Half a second takes
        // 30 more, to 31, where the outer routine follows in the same frame. A wait of zero still
        // takes one frame, and the real second ends at 32 + 60 = 92. The last wait needs game
        // time, so it adds nothing.
        Assert.Equal([0, 1, 31, 31, 32, 92], frames);

        IEnumerator Outer()
        {
            frames.Add(Clock.FrameCount);
            yield return null;
            frames.Add(Clock.FrameCount);
            yield return host.StartRoutine(Inner(Wait.Seconds(0.5f)));
            frames.Add(Clock.FrameCount);
            yield return Inner(Wait.Seconds(0));
            yield return Inner(Wait.RealSeconds(1));
            yield return Inner(Wait.Seconds(0.1f));
        }

        IEnumerator Inner(IWaitable wait)
        {
            yield return wait;
            frames.Add(Clock.FrameCount);
        }
    });

    [Fact]
    public void RoutinesEndByNameWithTheirObjectOrByThrowing() => GameRun.Once(StartMode.Engine, player =>
    {
        var host = SceneObject.Create("host").Add<BoxCollider>();
        var (named, failing, other) =
            (host.StartRoutine(Tick(9), "tick"), host.StartRoutine(Tick(1)), host.StartRoutine(Tick(9)));
        host.StopRoutine("tick");
        // Switching the component off does not end its routines: the failing one still reaches its
        // exception. Deactivating the object, further down, does end them.
        host.Enabled = false;
        player.Step(3);
        player.ExpectError("ran out");
        Assert.Equal((true, true, false), (named.IsDone, failing.IsDone, other.IsDone));

        host.Object.SetActive(false);
        Assert.True(other.IsDone);
        // A routine on an inactive object is over as soon as it starts, and the engine logs an
        // error.
        Assert.True(host.StartRoutine(Tick(9)).IsDone);
        player.ExpectError("'host' is inactive");

        static IEnumerator Tick(int frames)
        {
            yield return Wait.Frames(frames);
            throw new InvalidOperationException("ran out");
        }
    });

    [Fact]
    public void AnAwaitComesBackToTheMainThread() => GameRun.Once(StartMode.Engine, player =>
    {
        var work = Work();
        player.Await(() => work.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, work.Outcome());
        Assert.True(Clock.Time >= 0.5f);

        static async Task<int> Work()
        {
            await Wait.Seconds(0.5f).AsTask();
            // The delay ends on a pool thread, so the next line runs on the main thread only if
            // the await brings it back.
            await Task.Delay(1);
            return Environment.CurrentManagedThreadId;
        }
    });

    [Fact]
    public void ASoundEndsOnTheClockAndWaitsWhileAudioIsPaused() => GameRun.Once(StartMode.Engine, player =>
    {
        var source = SceneObject.Create("sound").Add(new AudioSource { Clip = AudioClip.Find("btn_click") });
        source.Play();
        Audio.Paused = true;
        player.Wait(5);
        Assert.True(source.IsPlaying);

        Audio.Paused = false;
        // The sound was paused right after its start, so nearly its whole length is still to play.
        player.Wait(source.Clip!.Length + 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["btn_click"], player.Desktop.Sounds);
    });
}
