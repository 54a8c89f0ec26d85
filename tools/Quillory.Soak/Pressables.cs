namespace Quillory.Soak;

internal static class Pressables
{
    /// <summary>The screen points of what takes presses on the top popup, or else on the scene.</summary>
    public static List<Vector2> OnTop() => Named().ConvertAll(place => place.Point);

    /// <summary>As <see cref="OnTop"/>, with the path of each object.</summary>
    public static List<(string Path, Vector2 Point)> Named()
    {
        if ((Scene.CurrentPopup() ?? Scene.CurrentScene()) is not { IsActive: true } top)
            return [];

        return
        [
            .. top.GetAllBelow<BoxCollider>()
                .Where(collider => collider is { Enabled: true, IsRunning: true })
                .Select(collider =>
                    (Camera: Camera.Showing(collider.Object), collider.Object.Path, collider.Bounds.Center))
                .Where(place => place.Camera is not null)
                .Select(place => (place.Path, Point: place.Camera!.WorldToScreen(place.Center)))
                .Where(place => place.Point is { X: >= 0 and < Screen.LayoutWidth, Y: >= 0 and < Screen.LayoutHeight }),
        ];
    }
}
