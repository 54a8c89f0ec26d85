// The wheel first whirls at an even speed, and then runs out onto the segment that was drawn.
public sealed partial class DailyWheelPopupHandleer
{
    private const float FullTurn = 360;
    private const float WhirlSeconds = 0.5f;
    private const float RestSeconds = 0.5f;
    private const float SnapDegrees = 1;

    /// <summary>The seconds at the start of the run-out that count as its speeding up.</summary>
    public float _SpeedUpTime;

    /// <summary>The power with which the remaining way shrinks.</summary>
    public float _Friction = 2;

    public float _TotalTime = 3;

    private Tween? tweener;

    /// <summary>The latest run-out has reached its end.</summary>
    public bool finished { get; private set; }

    private float WheelAngle
    {
        get => WithinOneTurn(wheel.LocalAngles.Z);
        set => wheel.LocalAngles = new Vector3(0, 0, value);
    }

    /// <summary>The degrees forward from one angle to another: one whole turn, and less than a second.</summary>
    public static float RunOut(float from, float to) => FullTurn + WithinOneTurn(to - from);

    public void SetDailySpinState()
    {
        tweener?.Kill();
        isAlarm = false;
        tweener = Tweens.To(() => WheelAngle, angle => WheelAngle = angle, FullTurn, WhirlSeconds)
            .From(0f).Eased(Ease.Linear).Looped(Tween.Endless).BoundTo(this);
    }

    /// <summary>Draws the prize, which is owed from now on, and runs the wheel out onto it.</summary>
    public void StartRound()
    {
        var target = GetRandomElement(0, out var angle);
        OwedRewards.Owe(DrawnPrize());
        Preferences.Flush();
        StartRoutine(CoPlay(target, angle, FinishAnimation));
    }

    /// <summary>Runs out onto a shown segment, given with its angle. That segment is the prize.</summary>
    public IEnumerator CoPlay(int TargetElementIdx, float ElementAngle, Action callback)
    {
        (finished, pickItemName) = (false, itemList[TargetElementIdx].Name);
        yield return Wait.Seconds(WhirlSeconds);

        tweener?.Kill();
        var (initialAngle, initialTime) = (WheelAngle, Clock.Time);
        var totalRotation = RunOut(initialAngle, ElementAngle);
        while (!UpdateRotation(initialAngle, totalRotation, initialTime, _SpeedUpTime))
            yield return null;
        finished = true;
        yield return Wait.Seconds(RestSeconds);

        // The shop may have been opened meanwhile.
        yield return WhenInFront(callback);
    }

    /// <summary>Turns the wheel to where the run-out has it now; true once it stands.</summary>
    public bool UpdateRotation(float initialAngle, float totalRotation, float initialTime, float speedUpTime)
    {
        var elapsed = Maths.Clamp01((Clock.Time - initialTime) / _TotalTime);
        var slowingShare = 1 - speedUpTime / _TotalTime;
        var remaining = totalRotation * slowingShare * MathF.Pow((1 - elapsed) / slowingShare, _Friction);
        var isDone = remaining <= SnapDegrees;
        WheelAngle = initialAngle + totalRotation - (isDone ? 0 : remaining);
        return isDone;
    }

    protected override void OnDisable() => tweener?.Kill();

    private static float WithinOneTurn(float degrees) => (degrees % FullTurn + FullTurn) % FullTurn;
}
