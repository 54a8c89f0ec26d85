namespace Quillory.Engine;

/// <summary>
/// An ease with its settings. The period is a fraction of the whole curve, or of each half of an in-out one; 0 leaves
/// the elastic ease its own.
/// </summary>
public readonly record struct EaseCurve(
    Ease Ease,
    float Overshoot = EaseCurve.DefaultOvershoot,
    float Amplitude = 1,
    float Period = 0)
{
    /// <summary>Takes a back ease a tenth of the way beyond its end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The swing of an elastic ease whose period is not given.</summary>
    public const float DefaultPeriod = 0.3f;

    // After Linear, the eases come in families of three: in, out, in-out.
    private const int FamilySize = 3;

    // The halves of the in-out back ease are half as tall: with this much more overshoot it too goes a tenth beyond.
    private const float InOutOvershootScale = 1.525f;

    // And the halves of the in-out elastic ease swing this much more slowly than a whole in or out one.
    private const float InOutPeriodScale = 1.5f;

    /// <summary>How far the value has come when <paramref name="time"/> (0 to 1) of the tween has passed.</summary>
    public float At(float time)
    {
        time = Math.Clamp(time, 0, 1);
        if (Ease == Ease.Linear || time is 0 or 1)
            return time;

        var form = (Ease - Ease.InSine) % FamilySize;
        var family = Ease - form;
        var curve = Ease switch
        {
            Ease.InOutBack => this with { Overshoot = Overshoot * InOutOvershootScale },
            Ease.InOutElastic when Period <= 0 => this with { Period = DefaultPeriod * InOutPeriodScale },
            _ when Period <= 0 => this with { Period = DefaultPeriod },
            _ => this,
        };
        return form switch
        {
            0 => curve.In(family, time),
            1 => curve.Out(family, time),
            _ => time < 0.5f ? curve.In(family, 2 * time) / 2 : (1 + curve.Out(family, 2 * time - 1)) / 2,
        };
    }

    private float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InExpo => Growth(t),
        Ease.InBack => t * t * (t + Overshoot * (t - 1)),
        Ease.InElastic => Growth(t) * Swing(1 - t, side: 1),
        _ => 1 - Drop(1 - t),
    };

    // Where the swing is wider than 1, the usual elastic out-curve is not the in-curve turned round.
    private float Out(Ease family, float t) =>
        family == Ease.InElastic ? 1 + Growth(1 - t) * Swing(t, side: -1) : 1 - In(family, 1 - t);

    private static float Growth(float t) => MathF.Pow(2, 10 * (t - 1));

    // The wave must meet the end of the curve exactly, so an amplitude below 1 counts as 1.
    private float Swing(float t, int side)
    {
        var height = Math.Max(Amplitude, 1);
        return height * MathF.Sin(t * MathF.Tau / Period + side * MathF.Asin(1 / height));
    }

    // A ball that falls to 1 and rebounds three times, each time for half as long and a quarter as high.
    private static float Drop(float t)
    {
        const float FallsInAll = 2.75f;
        var time = t * FallsInAll;
        var (apex, halfWidth) = (0f, 1f);
        while (time > apex + halfWidth)
        {
            apex += halfWidth * 1.5f;
            halfWidth /= 2;
        }

        return 1 - halfWidth * halfWidth + (time - apex) * (time - apex);
    }
}
