using TesselModule.CVPool;

/// <summary>
/// Reusable copies of templates, by the template's name in any case. A copy comes as its last user left it, local
/// place and scale included.
/// </summary>
public static class CVPool
{
    /// <summary>The pool has been used since the pools were last cleared.</summary>
    public static bool Contains(string itemName) => Pool.Contains(itemName);

    /// <inheritdoc cref="PoolManager.WarmUpItem"/>
    public static void WarmUpItem(string itemName, int count) => Pool.WarmUpItem(itemName, count);

    /// <inheritdoc cref="PoolManager.GetItem"/>
    public static SceneObject? GetItem(string itemName, SceneObject? parent = null) => Pool.GetItem(itemName, parent);

    public static T? GetItem<T>(string itemName, SceneObject? parent = null) where T : class =>
        Pool.GetItem<T>(itemName, parent);

    /// <inheritdoc cref="PoolManager.GetUsingItems"/>
    public static List<SceneObject> GetUsingItems(string? itemName = null) => Pool.GetUsingItems(itemName);

    public static List<SceneObject> GetUsingItems<T>(string? itemName = null) where T : class =>
        Pool.GetUsingItems<T>(itemName);

    /// <inheritdoc cref="PoolManager.Abandon"/>
    public static void Abandon(SceneObject obj) => Pool.Abandon(obj);

    /// <inheritdoc cref="PoolManager.Clear"/>
    public static void Clear() => Pool.Clear(force: false);
}
