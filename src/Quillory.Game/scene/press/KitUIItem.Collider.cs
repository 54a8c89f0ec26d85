public sealed partial class KitUIItem
{
    // The widened collider must win against those of the neighbours that it now overlaps.
    private const float WidenedColliderLift = 0.1f;

    /// <summary>Off for the background of a list, whose widened collider would come in front of its own rows.</summary>
    public bool widensWhilePressed = true;

    private Vector3 colliderCenter;
    private Vector3 colliderSize;
    private Vector3 colliderDownSize;

    public BoxCollider? boxCollider => field ??= Get<BoxCollider>();

    public Vector3 downColliderSize => colliderDownSize;

    private BoxCollider? TrackedCollider => isHoverEnabled && widensWhilePressed ? boxCollider : null;

    /// <summary>Takes the collider as it is now for its resting shape. Call it after changing the collider.</summary>
    public void UpdateDefaultColliderSize()
    {
        if (boxCollider is { } box)
            (colliderCenter, colliderSize, colliderDownSize) = (box.Center, box.Size, box.Size);
    }

    /// <summary>Widens the collider, so that a finger that slides a little does not lose the button.</summary>
    public void BeginTracking()
    {
        if (TrackedCollider is not { } box)
            return;
        box.Size = colliderDownSize = box.Size + new Vector3(2, 2, 0) * KitUIManager.buttonExpandThreshold;
        box.Center -= Vector3.UnitZ * WidenedColliderLift;
    }

    public void EndTracking()
    {
        if (TrackedCollider is not { } box)
            return;
        box.Center = colliderCenter;
        box.Size = colliderDownSize = colliderSize;
    }

    /// <summary>Makes up for a scaling of the object, so that the collider keeps its size in the world.</summary>
    public void SetColliderSize(float scale)
    {
        if (TrackedCollider is { } box)
            box.Size = (colliderDownSize.XY() * scale).WithZ(box.Size.Z);
    }
}
