namespace Quillory.Engine;

/// <summary>An engine scene on its way: its roots are built a few to a frame, then all come to life at once.</summary>
public sealed class SceneLoad : IWaitable
{
    /// <summary>The progress of a load that only waits to be activated.</summary>
    public const float BuiltProgress = 0.9f;

    // Every frame of a load is drawn and paced, which takes longer than building a root does.
    private const int RootsPerFrame = 8;

    private readonly string name;
    private readonly bool additive;
    private readonly List<SceneObject> roots = [];
    private IEnumerator<SceneObject>? unbuilt;

    internal SceneLoad(string name, IEnumerable<SceneObject>? layout, bool additive)
    {
        this.name = name;
        this.additive = additive;
        unbuilt = layout?.GetEnumerator();
        IsDone = layout is null;
    }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public float Progress =>
        IsDone ? 1 : unbuilt is null ? BuiltProgress : BuiltProgress * roots.Count / (roots.Count + 1);

    internal bool InBackground { get; init; }

    internal void Advance()
    {
        try
        {
            while (unbuilt?.MoveNext() == true)
            {
                roots.Add(unbuilt.Current);
                if (InBackground && roots.Count % RootsPerFrame == 0)
                    return;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        unbuilt = null;
        if (!AllowActivation)
            return;
        IsDone = true;
        EngineScenes.Activate(name, roots, additive);
    }
}
