/*
 * Searches the objects of the loaded scenes and holds the queues and call lists that drive their
 * components. Enlist offers a component to the four lists and queues it if it needs a first frame.
 * RunFirstFrames and DestroyDoomed drain their queues, while Announce makes one call on the
 * running components it finds.
 */
namespace Quillory.Engine;

/// <summary>
/// The objects of all loaded engine scenes. The searches walk everything: keep them out of every frame.
/// </summary>
public static class World
{
    private static readonly Queue<Component> AwaitingFirstFrame = [];
    private static readonly Queue<Entity> Doomed = [];

    internal static CallList FixedSteps { get; } = new(LifecycleCall.FixedStep, "OnFixedStep");

    internal static CallList Frames { get; } = new(LifecycleCall.Frame, "OnFrame");

    internal static CallList LateFrames { get; } = new(LifecycleCall.LateFrame, "OnLateFrame");

    internal static CallList GuiPasses { get; } = new(LifecycleCall.Gui, "OnGui");

    /// <summary>
    /// Roots are filtered here because Tree adds the object it starts from without checking its
    /// activity.
    /// </summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        EngineScenes.Loaded
            .SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.Tree(includeInactive));

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => Objects().FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Objects(includeInactive).SelectMany(member => member.Components).OfType<T>();

    internal static void Enlist(Component component, bool needsFirstFrame)
    {
        if (needsFirstFrame)
            AwaitingFirstFrame.Enqueue(component);
        FixedSteps.Offer(component);
        Frames.Offer(component);
        LateFrames.Offer(component);
        GuiPasses.Offer(component);
    }

    /// <summary>
    /// A component enlisted while the loop runs has its turn in the same drain.
    /// </summary>
    internal static void RunFirstFrames()
    {
        while (AwaitingFirstFrame.TryDequeue(out var component))
            component.BeginRunning();
    }

    internal static void Announce(LifecycleCall call)
    {
        // The list is fixed before the first call, as a handler may change the tree; IsRunning is
        // asked late, as a handler may stop a component further on.
        foreach (var component in FindAll<Component>().ToList())
        {
            if (component.IsRunning)
                component.Call(call);
        }
    }

    internal static void DestroyLater(Entity entity) => Doomed.Enqueue(entity);

    /// <summary>
    /// Queuing a SceneObject twice is harmless, since its DestroyNow returns early the second time.
    /// </summary>
    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }
}
