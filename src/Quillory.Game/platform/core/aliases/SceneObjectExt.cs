namespace TesselModule.Core;

/// <summary>
/// The toolkit modules' name for <see cref="Corvelle.SceneObjectExt"/>. These are not extension methods, so that a
/// file may use both namespaces.
/// </summary>
public static class SceneObjectExt
{
    public static T CreateTemporarySceneObjectWithComponent<T>(SceneObject? parent = null) where T : Component, new() =>
        Corvelle.SceneObjectExt.CreateTemporarySceneObjectWithComponent<T>(parent);

    public static T GetOrCreateComponent<T>(SceneObject obj) where T : Component, new() =>
        Corvelle.SceneObjectExt.GetOrCreateComponent<T>(obj);

    public static T? GetPropValue<T>(object target, string name) =>
        Corvelle.SceneObjectExt.GetPropValue<T>(target, name);

    public static void SetPropValue<T>(object target, string name, T value) =>
        Corvelle.SceneObjectExt.SetPropValue(target, name, value);

    public static SceneObject CreateSceneObjectWithName(SceneObject obj, string name) =>
        Corvelle.SceneObjectExt.CreateSceneObjectWithName(obj, name);

    public static SceneObject GetOrCreateSceneObjectWithName(SceneObject obj, string name) =>
        Corvelle.SceneObjectExt.GetOrCreateSceneObjectWithName(obj, name);
}
