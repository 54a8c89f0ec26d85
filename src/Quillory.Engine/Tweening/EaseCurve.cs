namespace Quillory.Engine;

/// <summary>An ease with its settings. The period is a fraction of the whole curve.</summary>
public readonly record struct EaseCurve(
    Ease Ease,
    float Overshoot = EaseCurve.DefaultOvershoot,
    float Amplitude = 1,
    float Period = EaseCurve.DefaultPeriod)
{
    /// <summary>Takes a back ease a tenth of the way beyond its end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    public const float DefaultPeriod = 0.3f;

    // After Linear, the eases come in families of three: in, out, in-out.
    private const int FamilySize = 3;

    // The halves of the in-out back ease are half as tall: with this much more overshoot it too goes a tenth beyond.
    private const float InOutOvershootScale = 1.525f;

    /// <summary>How far the value has come when <paramref name="time"/> (0 to 1) of the tween has passed.</summary>
    public float At(float time)
    {
        time = Math.Clamp(time, 0, 1);
        if (Ease == Ease.Linear || time is 0 or 1)
            return time;

        var form = (Ease - Ease.InSine) % FamilySize;
        var family = Ease - form;
        var curve = Ease == Ease.InOutBack ? this with { Overshoot = Overshoot * InOutOvershootScale } : this;
        return form switch
        {
            0 => curve.In(family, time),
            1 => 1 - curve.In(family, 1 - time),
            _ => time < 0.5f ? curve.In(family, 2 * time) / 2 : 1 - curve.In(family, 2 - 2 * time) / 2,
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
        Ease.InElastic => Growth(t) * Swing(1 - t),
        _ => 1 - Drop(1 - t),
    };

    private static float Growth(float t) => MathF.Pow(2, 10 * (t - 1));

    // The wave must pass through 1 where the curve ends, so an amplitude below 1 counts as 1.
    private float Swing(float t)
    {
        var height = Math.Max(Amplitude, 1);
        return height * MathF.Cos(t * MathF.Tau / Period + MathF.Acos(1 / height));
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
