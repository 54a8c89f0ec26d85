/// <summary>Moves and scales its object, once, by how far the screen's shape is from the 2 : 3 of its design.</summary>
public sealed class GUIAnchor2 : Component
{
    /// <summary>
    /// Aspects are width over height, so the design is 2 : 3 upright and 3 : 2 lying.
    /// </summary>
    private const float PortraitAspect = 0.6666667f;
    private const float LandscapeAspect = 1.5f;

    public Camera? viewCamera;

    /// <summary>The aspects, both ends left out, at which the anchor acts.</summary>
    public Range range = new(0, 2);

    public Anchor anchor;
    public eScaleType scale;

    /// <summary>Weighs the move and the scaling.</summary>
    public float rate = 1;

    /// <summary>
    /// The place and scale at wake-up, from which the moves and the one-axis scalings are worked
    /// out.
    /// </summary>
    private Vector3 position;
    private Vector3 localScale;
    private float _aspect = LandscapeAspect;

    /// <summary>
    /// ALL and HORIZON act in FitHorizontally. The ORTH values act in FitVertically, so only on a
    /// screen narrower than the design; ORTH_HORIZON changes Y alone.
    /// </summary>
    public enum eScaleType
    {
        NONE,
        ALL,
        HORIZON,
        ORTH_ALL,
        ORTH_HORIZON,
    }

    protected override void OnWake()
    {
        (position, localScale) = (Transform.Position, Transform.LocalScale);
        if (viewCamera is null && anchor is { left: true, right: true } or { top: true, bottom: true })
            EngineLog.Warning("Invalid Camera !!!");
        if ((viewCamera ??= Camera.Main) is { } camera)
            Recalculate(camera);
    }

    private void Recalculate(Camera camera)
    {
        // In the editor the camera's own shape decides, and a square counts as portrait.
        var isPortrait = App.Platform == RunningPlatform.Editor
            ? camera.Aspect <= 1
            : OrientationObserver.IsScreenPortrait;
        _aspect = isPortrait ? PortraitAspect : LandscapeAspect;
        // Turns the aspect over when the camera's shape disagrees with the orientation: in
        // portrait, 1.6 becomes 1 / 1.6 = 0.625.
        var aspect = camera.Aspect > 1 == isPortrait ? 1 / camera.Aspect : camera.Aspect;
        if (aspect == _aspect || aspect <= range.min || aspect >= range.max)
            return;

        FitHorizontally(camera, aspect);
        if (aspect < _aspect)
            FitVertically(camera, aspect);
    }

    private void FitHorizontally(Camera camera, float aspect)
    {
        var (middle, factor) = (camera.Transform.Position.X, rate * aspect / _aspect);
        // The world width that each half of the view lacks against the design. Portrait at aspect
        // 0.5625 with half height 5 and rate 1: 5 * (0.6667 - 0.5625) = 0.52, so a left-anchored
        // object moves 0.52 to the right. A wider screen gives a negative shift, outwards.
        var shift = rate * camera.HalfHeight * (_aspect - aspect);
        // Anchored on both sides, the object keeps its relative distance from the camera's middle;
        // anchored on neither, it keeps its X.
        var x = (anchor.left, anchor.right) switch
        {
            (true, true) => middle + (position.X - middle) * factor,
            (true, false) => position.X + shift,
            (false, true) => position.X - shift,
            _ => position.X,
        };
        Transform.Position = position with { X = x };

        if (scale == eScaleType.ALL)
            Transform.LocalScale *= factor;
        else if (scale == eScaleType.HORIZON)
            Transform.LocalScale = localScale with { X = localScale.X * factor };
    }

    private void FitVertically(Camera camera, float aspect)
    {
        // The inverse of the horizontal factor: at 0.5625 in portrait with rate 1 it is 0.6667 /
        // 0.5625 = 1.185, and with half height 5 the shift is 0.93, up for a top anchor and down
        // for a bottom one.
        var (middle, factor) = (camera.Transform.Position.Y, rate * _aspect / aspect);
        var shift = rate * camera.HalfHeight * (_aspect / aspect - 1);
        if (anchor.top || anchor.bottom)
        {
            var y = anchor.top && anchor.bottom ? middle + (position.Y - middle) * factor
                : anchor.top ? position.Y + shift
                : position.Y - shift;
            Transform.Position = position with { Y = y };
        }

        if (scale == eScaleType.ORTH_ALL)
            Transform.LocalScale *= factor;
        else if (scale == eScaleType.ORTH_HORIZON)
            Transform.LocalScale = localScale with { Y = localScale.Y * factor };
    }

    public readonly record struct Anchor(bool left = false, bool right = false, bool top = false, bool bottom = false);

    public readonly record struct Range(float min, float max)
    {
        /// <summary>
        /// Invariant, so that the decimal sign does not change with the device's language.
        /// </summary>
        public override string ToString() => FormattableString.Invariant($"min({min}), max({max})");
    }
}
