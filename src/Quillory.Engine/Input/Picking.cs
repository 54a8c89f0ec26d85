namespace Quillory.Engine;

/// <summary>
/// Finds what lies under a point of the screen. A camera's ray meets the colliders of its own stage, nearest first
/// and, at equal depth, the one drawn last; it does not reach into what a <see cref="ClipMask"/> hides.
/// </summary>
public static class Picking
{
    private static readonly List<RayHit> Scratch = [];

    /// <summary>The first hit of the topmost camera whose ray hits anything.</summary>
    public static RayHit? Raycast(Vector2 screenPoint)
    {
        var cameras = Camera.ByDepth();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Raycast(screenPoint) is { } hit)
                return hit;
        }

        return null;
    }

    public static RayHit? Raycast(this Camera camera, Vector2 screenPoint)
    {
        camera.RaycastAll(screenPoint, Scratch);
        return Scratch.Count > 0 ? Scratch[0] : null;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with every hit, nearest first.</summary>
    public static void RaycastAll(this Camera camera, Vector2 screenPoint, List<RayHit> hits)
    {
        hits.Clear();
        if (Input.PressWasCancelled && Input.Device.WentUp(Key.Pointer))
            return;
        if (camera.IsUnderModal() || !new Rect(0, 0, Screen.Width, Screen.Height).Contains(screenPoint))
            return;

        var point = camera.ScreenToWorld(screenPoint);
        foreach (var root in camera.StageRoots())
            Search(root, point, hits);
    }

    private static void Search(SceneObject member, Vector3 origin, List<RayHit> hits)
    {
        foreach (var component in member.ComponentSpan)
        {
            if (component is ClipMask { IsRunning: true } mask && !mask.WorldArea.Contains(origin.XY()))
                return;
            if (component is BoxCollider { IsRunning: true } collider && collider.Covers(origin.XY()))
                Insert(new RayHit(collider, collider.Bounds.Min.Z - origin.Z), hits);
        }

        foreach (var child in member.ChildSpan)
        {
            if (Camera.SharesStage(child))
                Search(child, origin, hits);
        }
    }

    private static void Insert(RayHit hit, List<RayHit> hits)
    {
        var index = 0;
        while (index < hits.Count && hits[index].Distance < hit.Distance)
            index++;
        hits.Insert(index, hit);
    }
}
