/// <summary>
/// Destroys abandoned items instead of keeping them, and lists none as used.
/// </summary>
public static class CVPool
{
    public static List<SceneObject> GetUsingItems(string itemName) => [];

    public static void Abandon(SceneObject item) => item.Destroy();
}
