namespace Quillory.Engine;

/// <summary>What a scene is made of: a <see cref="SceneObject"/> or a <see cref="Component"/>.</summary>
public abstract class Entity
{
    private static int lastInstanceId;

    /// <summary>A number that no other entity of this run has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the entity at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public abstract void DestroyNow();
}
