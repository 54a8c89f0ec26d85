public sealed partial class KitButton
{
    // A collider must be this much nearer than the button to hide it.
    private const float DepthTolerance = 0.01f;

    private readonly List<RayHit> hits = [];

    /// <summary>The button on the nearest collider under the point, if that carries one.</summary>
    public static KitButton? HitTest(Camera camera, Vector2 screenPosition) =>
        camera.Raycast(screenPosition)?.Object.Get<KitButton>();

    /// <summary>Every button under the point, nearest first.</summary>
    public static KitButton[] HitTestAll(Camera camera, Vector2 screenPosition)
    {
        List<RayHit> all = [];
        camera.RaycastAll(screenPosition, all);
        return [.. all.Select(hit => hit.Object.Get<KitButton>()).OfType<KitButton>()];
    }

    public static KitButton? HitTest(Ray ray) => HitTest(ray.Camera, ray.ScreenPoint);

    public static KitButton[] HitTestAll(Ray ray) => HitTestAll(ray.Camera, ray.ScreenPoint);

    private bool IsUnderPointer() => OwnHit() is not null;

    // The second test keeps the button from being pressed through the colliders of a screen above its own.
    private bool IsFirstUnderPointer() =>
        OwnHit() is { } own
        && hits[0].Distance >= own.Distance - DepthTolerance
        && Picking.Raycast(Input.PointerPosition) == hits[0];

    private RayHit? OwnHit()
    {
        if (viewCamera is not { IsRunning: true })
            return null;

        viewCamera.RaycastAll(Input.PointerPosition, hits);
        foreach (var hit in hits)
        {
            if (hit.Object == Object)
                return hit;
        }

        return null;
    }

    /// <summary>The ray of a camera through a point of the screen.</summary>
    public readonly record struct Ray(Camera Camera, Vector2 ScreenPoint);
}
