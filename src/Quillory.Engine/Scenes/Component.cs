namespace Quillory.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Its life: <see cref="OnWake"/> once, <see cref="OnEnable"/>,
/// <see cref="OnFirstFrame"/> once, the calls of every frame, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// What one of these throws is logged, and the game goes on.
/// </summary>
public abstract partial class Component : Entity
{
    private SceneObject? owner;
    private bool isAwake;
    private bool hadFirstFrame;
    private bool isDying;

    public SceneObject Object =>
        owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on a scene object yet.");

    public Transform Transform => Object.Transform;

    /// <summary>The component's own switch. Its routines go on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>The component is enabled and its object is active.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsAttached => owner is not null;

    /// <summary>Counts the times the component began to run, so that a call list can tell an outdated entry.</summary>
    internal int RunNumber { get; private set; }

    public T? Get<T>() where T : class => Object.Get<T>();

    public override void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        RefreshRunning();
        if (isAwake)
            Call(LifecycleCall.Destroy);
        StopAllRoutines();
        IsDestroyed = true;
        owner?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} of '{owner?.Path}'";

    /// <summary>
    /// The object is active for the first time. Its descendants are awake; nothing new is enabled yet.
    /// </summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Before the first <see cref="OnFrame"/>, and before the component is first drawn.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> seconds of game time, before <see cref="OnFrame"/>.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frame's routines and tweens.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Last in the frame; the place to call <see cref="Gui"/>.</summary>
    protected virtual void OnGui() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot be added to '{target.Path}' as well.");
        owner = target;
    }

    internal void Wake()
    {
        if (isAwake || isDying || !Object.IsActive)
            return;
        isAwake = true;
        Call(LifecycleCall.Wake);
    }

    internal void RefreshRunning()
    {
        var shouldRun = isAwake && Enabled && !isDying && Object.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            RunNumber++;
            World.Enlist(this, needsFirstFrame: !hadFirstFrame);
        }

        Call(shouldRun ? LifecycleCall.Enable : LifecycleCall.Disable);
    }

    /// <summary>Gives the first-frame call if it is due.</summary>
    internal void BeginRunning()
    {
        if (hadFirstFrame || !IsRunning)
            return;
        hadFirstFrame = true;
        Call(LifecycleCall.FirstFrame);
    }

    internal void Call(LifecycleCall call)
    {
        try
        {
            switch (call)
            {
                case LifecycleCall.Wake: OnWake(); break;
                case LifecycleCall.Enable: OnEnable(); break;
                case LifecycleCall.FirstFrame: OnFirstFrame(); break;
                case LifecycleCall.FixedStep: OnFixedStep(); break;
                case LifecycleCall.Frame: OnFrame(); break;
                case LifecycleCall.LateFrame: OnLateFrame(); break;
                case LifecycleCall.Gui: Gui.Depth = 0; OnGui(); break;
                case LifecycleCall.Disable: OnDisable(); break;
                case LifecycleCall.Destroy: OnDestroy(); break;
                case LifecycleCall.FocusGained: OnFocusChanged(true); break;
                case LifecycleCall.FocusLost: OnFocusChanged(false); break;
                case LifecycleCall.Paused: OnPauseChanged(true); break;
                case LifecycleCall.Resumed: OnPauseChanged(false); break;
                case LifecycleCall.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
