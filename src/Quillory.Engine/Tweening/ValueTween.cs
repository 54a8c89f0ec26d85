namespace Quillory.Engine;

/// <summary>Takes a value of up to four numbers from what it is on the tween's first frame to a goal.</summary>
public class ValueTween : Tween
{
    private readonly Func<Vector4> read;
    private readonly Action<Vector4> write;
    private readonly Vector4 goal;
    private EaseCurve curve = new(Ease.OutQuad);
    private Vector4? start;
    private bool isRelative;

    internal ValueTween(Func<Vector4> read, Action<Vector4> write, Vector4 goal, float duration) : base(duration) =>
        (this.read, this.write, this.goal) = (read, write, goal);

    /// <summary>Replaces the default ease, out-quad.</summary>
    /// <param name="overshoot">How far a back ease goes beyond its ends.</param>
    /// <param name="amplitude">How wide an elastic ease swings; anything up to 1 is the narrowest swing.</param>
    /// <param name="period">
    /// The seconds of one elastic swing; 0 is three tenths of the duration, or for the in-out ease nine twentieths of
    /// each half.
    /// </param>
    public ValueTween Eased(
        Ease ease, float overshoot = EaseCurve.DefaultOvershoot, float amplitude = 1, float period = 0)
    {
        var fraction = period > 0 && Duration > 0 ? (float)(period / Duration) : 0;
        curve = new EaseCurve(ease, overshoot, amplitude, fraction);
        return this;
    }

    /// <summary>Takes the goal as an offset from the start.</summary>
    public ValueTween Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Starts from this value, and sets it at once, even if the tween only begins later.</summary>
    public ValueTween From(Vector4 value)
    {
        start = value;
        write(value);
        return this;
    }

    /// <inheritdoc cref="From(Vector4)"/>
    public ValueTween From(Vector3 value) => From(value.AsVector4());

    /// <summary>Starts with every number at this value, and sets it at once.</summary>
    public ValueTween From(float value) => From(new Vector4(value));

    private protected virtual Vector4 ValueAt(Vector4 origin, float progress) =>
        isRelative ? origin + goal * progress : progress == 1 ? goal : origin + (goal - origin) * progress;

    private protected sealed override void Show(double time, Travel travel)
    {
        var fraction = Duration > 0 ? (float)(time / Duration) : travel == Travel.Back ? 0 : 1;
        try
        {
            start ??= read();
            write(ValueAt(start.Value, curve.At(fraction)));
        }
        catch (Exception exception)
        {
            // It would only fail again on every frame.
            Kill();
            EngineLog.Exception(exception);
        }
    }
}
