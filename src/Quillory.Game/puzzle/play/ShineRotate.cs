/// <summary>Rays of light behind a prize.</summary>
public sealed class ShineRotate : Component
{
    /// <summary>The full size.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>Degrees a frame.</summary>
    public float shineAngle = 0.5f;

    /// <summary>Golden rays, hidden until they are shown.</summary>
    public static ShineRotate Build((float X, float Y) at, float width) =>
        Layouts.Picture("rays", at, width).Tinted(Palette.Gold).Named("shine").Hidden().Object.Add<ShineRotate>();

    /// <param name="isAni">The rays grow and turn; otherwise they stand still.</param>
    public void ShowShine(bool isAni)
    {
        Object.SetActive(true);
        if (!isAni)
            return;
        StopAllRoutines();
        StartRoutine(CoRotate());
    }

    public void DisableShine() => Object.SetActive(false);

    private IEnumerator CoRotate()
    {
        Tweens.Kill(Transform);
        Transform.ScaleTo(scale, 0.3f).From(Vector3.UnitZ);
        for (var angle = 0f; ; angle = (angle + shineAngle) % 360)
        {
            Object.Turned(angle);
            yield return null;
        }
    }
}
