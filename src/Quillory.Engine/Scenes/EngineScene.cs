namespace Quillory.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class EngineScene
{
    internal EngineScene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}
