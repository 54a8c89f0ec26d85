namespace Quillory.Engine;

/// <summary>Loads and unloads the engine scenes declared with <see cref="EngineSceneAttribute"/>.</summary>
public static class EngineScenes
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Layouts = [];
    private static readonly List<SceneLoad> Loads = [];

    /// <summary>The scene that new root objects join. Before the first load it is a nameless one.</summary>
    public static EngineScene Active { get; set; } = new("");

    internal static EngineScene Kept { get; } = new("(kept)");

    internal static List<EngineScene> Loaded { get; } = [Kept, Active];

    /// <summary>A scene has come to life: its components are awake and have not had their first frame.</summary>
    public static event Action<EngineScene>? SceneLoaded;

    public static void Register(string name, Func<IEnumerable<SceneObject>> layout) => Layouts[name] = layout;

    /// <summary>The scene of that name that was loaded last.</summary>
    public static EngineScene? Find(string name) => Loaded.FindLast(scene => scene.Name == name);

    /// <summary>Replaces all loaded scenes at the start of the next frame.</summary>
    public static void Load(string name) => Loads.Add(new SceneLoad(name, LayoutOf(name), additive: false));

    /// <summary>Loads a scene over several frames. An unknown name is logged and gives a load that is done.</summary>
    public static SceneLoad LoadInBackground(string name, bool additive = false)
    {
        var load = new SceneLoad(name, LayoutOf(name), additive) { InBackground = true };
        Loads.Add(load);
        return load;
    }

    /// <summary>Destroys the scene's objects. If it is the active scene, the one loaded last takes its place.</summary>
    public static void Unload(EngineScene scene)
    {
        while (scene.RootList.FindLast(static root => !root.IsDestroyed) is { } last)
            last.DestroyNow();
        Loaded.Remove(scene);
        if (Active == scene)
            Active = Loaded[^1];
    }

    internal static void Advance()
    {
        for (int i = 0, count = Loads.Count; i < count; i++)
        {
            if (!Loads[i].IsDone)
                Loads[i].Advance();
        }

        Loads.RemoveAll(static load => load.IsDone);
    }

    internal static void Activate(string name, List<SceneObject> roots, bool additive)
    {
        var scene = new EngineScene(name);
        if (!additive)
        {
            while (Loaded[^1] != Kept)
                Unload(Loaded[^1]);
            Active = scene;
        }

        Loaded.Add(scene);
        SceneObject.SpawnAll(roots, scene);
        EngineLog.Guard(() => SceneLoaded?.Invoke(scene));
    }

    private static IEnumerable<SceneObject>? LayoutOf(string name)
    {
        if (Layouts.TryGetValue(name, out var layout))
            return layout();
        EngineLog.Error($"There is no engine scene '{name}'.");
        return null;
    }
}
