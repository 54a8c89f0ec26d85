using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <summary>
/// A named node of the scene that carries components. A new object is dormant, so that a layout can be put together
/// and wired in peace; its components wake when it is spawned or joins an object that has been.
/// </summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private EngineScene? rootOf;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see <see cref="IsActive"/>.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>The object is in a loaded scene, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>How many enabled cameras have this object as their stage.</summary>
    internal int StageCameras { get; set; }

    private EngineScene? Home => Parent is null ? rootOf : Parent.Home;

    /// <summary>Makes an empty object in the active engine scene.</summary>
    public static SceneObject Create(string name) => new SceneObject(name).Spawn();

    /// <summary>
    /// Adds components and children in the given order; a null entry is skipped. A component that is on an object
    /// already stands for that object.
    /// </summary>
    public SceneObject With(params ReadOnlySpan<Entity?> pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece is Component { IsAttached: true } attached)
                attached.Object.SetParent(this);
            else if (piece is Component component)
                Add(component);
            else if (piece is SceneObject child)
                child.SetParent(this);
        }

        return this;
    }

    public SceneObject At(float x, float y, float z = 0)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Scales width and height; depth keeps its scale, so that the order of the children holds.</summary>
    public SceneObject Scaled(float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, 1);
        return this;
    }

    public SceneObject Turned(float degrees)
    {
        Transform.LocalAngles = new Vector3(0, 0, degrees);
        return this;
    }

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Makes the object a root of the active engine scene.</summary>
    public SceneObject Spawn()
    {
        MoveTo(null, EngineScenes.Active);
        RefreshActivity();
        return this;
    }

    /// <summary>Lets the object outlive engine scene loads, together with its root if it has a parent.</summary>
    public SceneObject Keep()
    {
        if (Parent is not null)
            Parent.Keep();
        else if (rootOf != EngineScenes.Kept)
            MoveTo(null, EngineScenes.Kept);
        RefreshActivity();
        return this;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Wake();
        component.RefreshRunning();
        return component;
    }

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Makes the object the last child of <paramref name="parent"/>, or a root. It keeps its local place, turn and
    /// scale, or with <paramref name="keepWorld"/> those that it has in the world.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"'{parent.Path}' cannot be the parent of '{Path}'.", nameof(parent));

        if (keepWorld)
            Transform.KeepLookUnder(parent?.Transform);
        MoveTo(parent, parent is null ? Home : null);
        RefreshActivity();
    }

    /// <summary>This is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            // A component that was destroyed just now may have taken the child to safety.
            if (child.Parent == this)
                child.DestroyNow();
        }

        foreach (var component in components.ToArray())
            component.DestroyNow();
        MoveTo(null, null);
    }

    public override string ToString() => Path;

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>
    /// Brings the roots of a loaded scene to life together, so that each can find the others as it wakes.
    /// </summary>
    internal static void SpawnAll(List<SceneObject> roots, EngineScene scene)
    {
        List<Component> affected = [];
        foreach (var root in roots)
        {
            root.MoveTo(null, scene);
            root.SpreadActivity(affected);
        }

        Notify(affected);
    }

    private static void Notify(List<Component> affected)
    {
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.RefreshRunning();
    }

    private void MoveTo(SceneObject? parent, EngineScene? scene)
    {
        // Whoever still holds a destroyed object cannot bring it back into the world.
        if (IsDestroyed)
            (parent, scene) = (null, null);

        Parent?.children.Remove(this);
        rootOf?.RootList.Remove(this);
        Parent = parent;
        rootOf = scene;
        parent?.children.Add(this);
        scene?.RootList.Add(this);
        Transform.Invalidate();
    }

    private bool ShouldBeActive() => IsActiveSelf && !IsDestroyed && (Parent?.IsActive ?? rootOf is not null);

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        Notify(affected);
    }

    // Children come first, so that a handler finds the widgets below it awake.
    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive())
            return;

        IsActive = !IsActive;
        foreach (var child in children)
            child.SpreadActivity(affected);
        foreach (var component in components)
        {
            if (!IsActive)
                component.StopAllRoutines();
            affected.Add(component);
        }
    }
}
