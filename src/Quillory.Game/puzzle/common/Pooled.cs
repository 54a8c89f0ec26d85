/// <summary>For the pools whose templates are part of the game's own code, and so cannot be missing.</summary>
public static class Pooled
{
    public static T Take<T>(string pool, SceneObject parent) where T : CVRecycler =>
        CVPool.GetItem<T>(pool, parent) ?? throw new InvalidOperationException($"'{pool}' is no {typeof(T).Name}.");
}
