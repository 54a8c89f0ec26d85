namespace Quillory.Engine;

/// <param name="Distance">From the camera to the collider's front, in world units.</param>
public readonly record struct RayHit(BoxCollider Collider, float Distance)
{
    public SceneObject Object => Collider.Object;
}
