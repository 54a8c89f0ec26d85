namespace CVCommon;

/// <summary>
/// The stock animations of a scene object. Each starts at once and returns its tween, which the caller may set up
/// further, wait for or put into a sequence.
/// </summary>
public static partial class SceneObjectExt2
{
    /// <summary>Lets an object that was faded out draw again.</summary>
    public static void Activate(this SceneObject? obj)
    {
        if (obj is null or { IsDestroyed: true })
            return;

        obj.Get<Renderer>()?.Enabled = true;
        obj.SetActive(true);
    }

    /// <summary>Switches off the object's renderer, or with <paramref name="autoDestruct"/> the object.</summary>
    public static void Deactivate(this SceneObject? obj, bool autoDestruct = false, Action? onComplete = null)
    {
        if (obj is null or { IsDestroyed: true })
            return;

        if (autoDestruct)
            obj.SetActive(false);
        else if (obj.Get<Renderer>() is { } renderer)
            renderer.Enabled = false;
        else
            EngineLog.Warning($"Deactivate : '{obj.Name}' has no renderer, so there is nothing to hide.");
        onComplete?.Invoke();
    }

    /// <summary>Puts the object's lower edge so many pixels above the bottom of the main camera's view.</summary>
    public static void PositionFromBottom(this SceneObject obj, float pixelOffset)
    {
        var halfView = Camera.Main?.HalfHeight ?? Units.ViewHeight / 2;
        var halfHeight = obj.Get<Renderer>()?.Bounds.Extents.Y ?? 0;
        var y = -halfView + halfHeight + pixelOffset * 2 * halfView / Screen.Height;
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Y = y };
    }

    /// <summary>The public field of that name, else the property, else the default.</summary>
    /// <exception cref="InvalidCastException">The value is no <typeparamref name="T"/>.</exception>
    public static T? GetPropValue<T>(object target, string name)
    {
        var type = target.GetType();
        var value = type.GetField(name) is { } field
            ? field.GetValue(target)
            : type.GetProperty(name)?.GetValue(target);
        return value is null ? default : (T)value;
    }

    public static void SetPropValue(object target, string name, object? value)
    {
        target.GetType().GetField(name)?.SetValue(target, value);
        target.GetType().GetProperty(name)?.SetValue(target, value);
    }
}
