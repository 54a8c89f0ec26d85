public static partial class Scene
{
    /// <summary>The first object of that name among <paramref name="go"/> and its active descendants.</summary>
    public static SceneObject? FindInChildren(SceneObject go, string name) =>
        go.Tree().Find(member => member.Name == name);

    public static bool HasHandlerTyped(SceneObject go, Type t) => GetHandlerTyped(go, t) is not null;

    public static Component? GetHandlerTyped(SceneObject go, Type t) =>
        go.Components.FirstOrDefault(t.IsInstanceOfType);

    /// <summary>The object itself or its nearest ancestor that has a component of that type.</summary>
    public static SceneObject? FindHandler(SceneObject? go, Type t) =>
        go is null || HasHandlerTyped(go, t) ? go : FindHandler(go.Parent, t);

    public static bool IsSceneRoot(SceneObject go) => HasHandlerTyped(go, typeof(IGameScene));

    public static SceneObject? FindSceneRoot(SceneObject go) => FindHandler(go, typeof(IGameScene));

    /// <summary>The box in the world around the object's position and all that is drawn on and below it.</summary>
    public static Bounds GetRenderBound(SceneObject go) =>
        go.GetAllBelow<Renderer>()
            .Aggregate(new Bounds(go.Transform.Position, Vector3.Zero), (box, drawn) => box.Enclose(drawn.Bounds));

    /// <summary>As <see cref="GetRenderBound"/> with the colliders too, relative to the object's position.</summary>
    public static Bounds GetBound(SceneObject go)
    {
        var all = go.GetAllBelow<BoxCollider>()
            .Aggregate(GetRenderBound(go), (box, collider) => box.Enclose(collider.Bounds));
        return all with { Center = all.Center - go.Transform.Position };
    }

    public static bool SupportsFastBlur() =>
        !Screen.GraphicsDeviceName.Contains("adreno", StringComparison.OrdinalIgnoreCase);
}
