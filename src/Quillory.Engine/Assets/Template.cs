namespace Quillory.Engine;

/// <summary>A recipe for a scene object. Templates are found by name, whatever its case.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    private static readonly Dictionary<string, Template> Named = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The name without its folder: "spot" for the template "transition/spot".</summary>
    public string Name { get; } = name[(name.LastIndexOf('/') + 1)..];

    /// <summary>A dormant copy that shows what the template holds.</summary>
    public SceneObject Sample => field ??= build();

    public static Template? Find(string name) => Named.GetValueOrDefault(name);

    public static void Register(string name, Func<SceneObject> build) => Named[name] = new Template(name, build);

    /// <summary>Builds a copy under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = build();
        if (parent is null)
            return copy.Spawn();
        copy.SetParent(parent);
        return copy;
    }
}
