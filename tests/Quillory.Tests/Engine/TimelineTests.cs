/*
 * Tests Timeline, its tweens and sequences without a running game. Move starts a linear tween on
 * the shared field value, Note makes a callback that adds a name to calls, and Pass moves game
 * time and real time on together. A test sets up its tweens, passes time and then compares value
 * and calls. xUnit makes a new instance for each case, so value starts at 0 and calls empty.
 */
namespace Quillory.Tests;

public class TimelineTests
{
    private readonly Timeline timeline = new();
    private readonly List<string> calls = [];
    private float value;

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndEndsExactlyOnItsGoal()
    {
        var tween = timeline.To(() => value, v => value = v, 0.7f, 0.5f)
            .Delayed(1).OnStart(Note("start")).OnComplete(Note("end"));
        Pass(0.9f);
        Assert.Empty(calls);

        // Changed during the delay, so the tween must start from 0.3 and not from the 0 it was
        // made with.
        value = 0.3f;
        Pass(0.35f);
        // After 1.25 s in total the tween is halfway. The default ease has covered 0.75 of the way
        // by then: 0.3 + 0.75 × 0.4 = 0.6.
        Assert.Equal(0.6f, value, 0.001f);

        // Fifteen frames of 1/60 s make up the 0.25 s left, but for rounding; the value must still
        // be exactly the goal.
        for (var frame = 0; frame < 15; frame++)
            Pass(1 / 60f);
        Assert.Equal(0.7f, value);
        Assert.Equal(["start", "end"], calls);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(3, LoopMode.Restart, 1.25f, 2.5f, true)]
    [InlineData(3, LoopMode.Restart, 9, 10, false)]
    [InlineData(2, LoopMode.Yoyo, 1.25f, 7.5f, true)]
    [InlineData(2, LoopMode.Yoyo, 9, 0, false)]
    [InlineData(Tween.Endless, LoopMode.Yoyo, 100.25f, 2.5f, true)]
    public void Loops(int passes, LoopMode mode, float seconds, float expected, bool playsOn)
    {
        var tween = Move(10).Looped(passes, mode);
        // One pass lasts a second. After 1.25 s a restarting tween is a quarter into its second
        // pass, at 2.5, while a yoyo is on its way back, at 7.5. A yoyo of two passes ends where
        // it began, at 0.
        Pass(seconds);
        Assert.Equal((expected, playsOn), (value, tween.IsPlaying));
    }

    [Fact]
    public void FromSetsTheStartAtOnceAndRelativeCountsFromIt()
    {
        // From takes effect despite the delay. The goal becomes 5 + 2 = 7, although Relative is
        // called first.
        Move(2).Relative().From(5).Delayed(1);
        Assert.Equal(5, value);
        Pass(2);
        Assert.Equal(7, value);
    }

    [Fact]
    public void AnElasticPeriodIsInSeconds()
    {
        Move(1, seconds: 2).Eased(Ease.OutElastic, period: 0.4f);
        Pass(0.2f);
        // A tenth of the duration has passed, so the swing has shrunk to 2^-1 = 0.5, and half a
        // period puts it at its peak: 1 + 0.5. Were the period a share of the duration, the value
        // would be 1.
        Assert.Equal(1.5f, value, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void ATweenWithoutDurationEndsOnTheNextFrame(float seconds)
    {
        Move(4, seconds).OnComplete(Note("end"));
        // Even without a duration nothing is written before time next passes.
        Assert.Equal(0, value);
        Pass(0.01f);
        Assert.Equal(4, value);
        Assert.Equal(["end"], calls);
    }

    [Fact]
    public void OnlyARealTimeTweenPlaysWhileTimeStandsStill()
    {
        var (scaled, real) = (Move(1), Move(1).InRealTime());
        // The first number is game time, the second real time.
        timeline.Advance(0, 1);
        Assert.Equal((true, false), (scaled.IsPlaying, real.IsPlaying));
    }

    [Fact]
    public void KillAndCompleteSelectByIdOrTargetButSpareStepsAndEndlessLoops()
    {
        var target = new object();
        Move(1).WithId(7).OnComplete(Note("killed"));
        Move(2).WithTarget(target).OnStart(Note("start")).OnComplete(Note("completed"));
        var endless = Move(3).WithTarget(target).Looped(Tween.Endless);
        var step = Move(4).WithId(7).WithTarget(target);
        // Once appended, the step belongs to its sequence, so its id and target no longer select
        // it, and IsPlaying(7) below does not count it.
        NewSequence().Append(step);

        timeline.Kill(7);
        timeline.Complete(target);

        // The completed tween jumps to its goal and calls OnComplete but not OnStart, as it had
        // never begun. The killed one calls neither.
        Assert.Equal(2, value);
        Assert.Equal(["completed"], calls);
        Assert.True(endless.IsPlaying && step.IsPlaying);
        Assert.False(timeline.IsPlaying(7));
    }

    [Theory]
    [InlineData(false, "first, callback at 10, second starts, joined, second, all")]
    [InlineData(true, "first, joined, second, all")]
    public void ASequenceKeepsItsOrderInOneLongFrameAndWhenCompleted(bool isCompleted, string expected)
    {
        var inner = NewSequence()
            .Append(Move(5).Relative().OnStart(Note("second starts")))
            .Join(timeline.To(() => 0, _ => { }, 1, 0.5f).OnComplete(Note("joined")))
            .OnComplete(Note("second"));
        NewSequence()
            .Append(Move(10).OnComplete(Note("first")))
            .AppendCallback(() => calls.Add($"callback at {value}"))
            .AppendPause(1)
            .Append(inner)
            .OnComplete(Note("all"));

        if (isCompleted)
            timeline.CompleteAll();
        // The sequence lasts exactly 3 s: one for the first move, one for the pause and one for
        // the inner sequence. After CompleteAll this adds nothing.
        Pass(3);

        // The relative move reads its start only when its turn comes, at 10, even within a single
        // frame: 10 + 5 = 15.
        Assert.Equal(15, value);
        Assert.Equal(expected, string.Join(", ", calls));
    }

    /// <summary>
    /// One pass lasts 3 s, or six samples. On a restart the sixth is already the 0 of the next
    /// pass. A yoyo also plays the pause backwards, so 20 stays longer before the way down.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, new[] { 5f, 10, 15, 20, 20, 0, 5, 10, 15, 20, 20, 0, 5 }, 2)]
    [InlineData(LoopMode.Yoyo, new[] { 5f, 10, 15, 20, 20, 20, 20, 20, 15, 10, 5, 0, 5 }, 1)]
    public void ALoopingSequenceReplaysItsSteps(LoopMode mode, float[] everyHalfSecond, int forwardPasses)
    {
        NewSequence().Append(Move(10)).Append(Move(20).OnComplete(Note("top"))).AppendPause(1)
            .Looped(Tween.Endless, mode);

        foreach (var expected in everyHalfSecond)
        {
            Pass(0.5f);
            Assert.Equal(expected, value);
        }

        // A step's OnComplete is called on forward passes only, so in 6.5 s the restarting
        // sequence calls it twice and the yoyo once.
        Assert.Equal(forwardPasses, calls.Count);
    }

    [Fact]
    public void CallbacksMayMakeKillAndCompleteTweens()
    {
        Move(1).WithId("a").OnComplete(() =>
        {
            // The tween completes itself from its own callback, which must not call that callback
            // again.
            timeline.Complete("a");
            timeline.Kill("b");
            // The successor shares the id but is made after Complete, and it waits for the next
            // pass to move.
            Move(5).WithId("a").OnComplete(Note("successor"));
        });
        Move(2).WithId("b").OnComplete(Note("killed"));
        NewSequence().WithId("c")
            .AppendCallback(() => timeline.Complete("c"))
            .AppendCallback(Note("skipped"))
            .OnComplete(Note("sequence"));

        Pass(1);
        // Tween "b" would have ended in this same pass, so a 2 here would mean that it was killed
        // too late.
        Assert.Equal(1, value);
        Assert.Equal(["sequence"], calls);

        Pass(1);
        Assert.Equal(["sequence", "successor"], calls);
    }

    [Fact]
    public void AFailingCallbackOrSetterEndsNothingElse()
    {
        // It lasts five seconds, so only its failing setter can have ended it within the one
        // second passed below.
        var broken = timeline.To(() => 0, _ => throw new InvalidOperationException(), 1, 5);
        // OnComplete adds a callback to those already there, and the second still runs after the
        // first has thrown.
        Move(1).OnStart(() => throw new InvalidOperationException())
            .OnComplete(() => throw new InvalidOperationException()).OnComplete(Note("end"));
        Pass(1);
        Assert.Equal(["end"], calls);
        Assert.False(broken.IsPlaying);
    }

    [Fact]
    public void TweensEndQuietlyWhenAllTheyAnimateIsGone()
    {
        var owner = new SceneObject("owner");
        Tween Orphan() => Move(9).BoundTo(owner).OnComplete(Note("orphan"));

        Orphan();
        // An endless sequence with nothing left to animate must end, without calling its callback
        // step.
        var endless = NewSequence().Append(Orphan()).AppendCallback(Note("step")).Looped(Tween.Endless);
        // This sequence still has a living move, so it skips the orphan and completes as usual.
        NewSequence().Append(Move(1)).Append(Orphan()).OnComplete(Note("survivor"));
        owner.DestroyNow();
        Pass(2);

        Assert.Equal(1, value);
        Assert.Equal(["survivor"], calls);
        Assert.False(endless.IsPlaying);
    }

    [Theory]
    [InlineData(PathShape.Straight, 0.001f)]
    [InlineData(PathShape.Curved, 0.02f)]
    public void APathPassesItsWaypointsAtAnEvenSpeed(PathShape shape, float slack)
    {
        var position = Vector4.Zero;
        Vector3[] waypoints = [new(2, 0, 0), new(2, 6, 0)];
        timeline.Play(new PathTween(() => position, p => position = p, waypoints, shape, 1)).Eased(Ease.Linear);

        var trail = new List<Vector3>();
        for (var frame = 0; frame < 100; frame++)
        {
            Pass(0.01f);
            trail.Add(position.AsVector3());
        }

        // The straight path is 2 + 6 = 8 long and takes 100 frames, so each covers 0.08. The curve
        // is a little longer, hence its wider slack.
        Assert.All(trail.Zip(trail.Skip(1), Vector3.Distance), stride => Assert.Equal(0.08f, stride, slack));
        // With strides of about 0.08 the nearest sample lies at most about 0.04 from a waypoint on
        // the path.
        Assert.Contains(trail, point => Vector3.Distance(point, waypoints[0]) < 0.05f);
        // Only the curve swings out beyond x = 2 at the corner.
        Assert.Equal(shape == PathShape.Curved, trail.Any(point => point.X > 2.1f));
        Assert.Equal(waypoints[1], trail[^1]);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        NewSequence().Append(Move(1).OnComplete(() => { })).AppendCallback(() => { }).Looped(Tween.Endless);
        // Plays one whole loop and part of the next first, so that what is allocated on first use
        // is not counted.
        Pass(1.5f);

        // The count is for this thread only, so tests running beside this one do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            Pass(0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Linear, unlike the default ease, so that expected values are plain shares of the time
    /// passed.
    /// </summary>
    private ValueTween Move(float goal, float seconds = 1) =>
        timeline.To(() => value, v => value = v, goal, seconds).Eased(Ease.Linear);

    private Sequence NewSequence() => timeline.Play(new Sequence());

    private Action Note(string call) => () => calls.Add(call);

    private void Pass(float seconds) => timeline.Advance(seconds, seconds);
}
