namespace TesselModule.Core;

public static class SceneObjectExtension
{
    /// <summary>The object's first component that handles a screen.</summary>
    public static Component? GetHandler(this SceneObject obj) => obj.Get<IHandlerBase>() as Component;

    /// <summary>The camera of the nearest screen, from the object up, that has one.</summary>
    public static Camera? FindCameraForObject(this SceneObject obj)
    {
        for (var level = obj; level is not null; level = level.Parent)
        {
            if (level.GetHandler() is not null && level.GetBelow<Camera>() is { } camera)
                return camera;
        }

        return null;
    }
}
