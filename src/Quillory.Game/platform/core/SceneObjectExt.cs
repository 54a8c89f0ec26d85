namespace Corvelle;

public static class SceneObjectExt
{
    /// <summary>A new <typeparamref name="T"/> on a kept object that is named after the type.</summary>
    public static T CreateTemporarySceneObjectWithComponent<T>(SceneObject? parent = null) where T : Component, new()
    {
        var component = new SceneObject(typeof(T).FullName!).Keep().Add<T>();
        component.Object.SetParent(parent, keepWorld: true);
        return component;
    }

    public static T GetOrCreateComponent<T>(this SceneObject obj) where T : Component, new() =>
        obj.Get<T>() ?? obj.Add<T>();

    /// <summary>The public field or property of that name; the default when there is none.</summary>
    public static T? GetPropValue<T>(object target, string name)
    {
        var type = target.GetType();
        var value = type.GetField(name) is { } field
            ? field.GetValue(target)
            : type.GetProperty(name)?.GetValue(target);
        return value is null ? default : (T)value;
    }

    /// <summary>Sets the public field or property of that name, if there is one.</summary>
    public static void SetPropValue<T>(object target, string name, T value)
    {
        target.GetType().GetField(name)?.SetValue(target, value);
        target.GetType().GetProperty(name)?.SetValue(target, value);
    }

    public static SceneObject CreateSceneObjectWithName(this SceneObject obj, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(obj);
        return child;
    }

    public static SceneObject GetOrCreateSceneObjectWithName(this SceneObject obj, string name) =>
        obj.Child(name) ?? obj.CreateSceneObjectWithName(name);
}
