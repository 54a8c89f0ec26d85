namespace Quillory.Engine;

/// <summary>
/// Steps spread over frames, written as an iterator. Yield null to wait a frame; an <see cref="IWaitable"/> (see
/// <see cref="Wait"/>) or a <see cref="Task"/> to wait until it is done; another routine or iterator to go on in the
/// very step in which that one ends.
/// </summary>
public sealed class Routine : IWaitable
{
    private static readonly List<Routine> Suspended = [];

    private readonly Stack<IEnumerator> stack = [];
    private object? awaited;
    private Action? followers;
    private int lastStepFrame;

    internal Routine(IEnumerator steps, string? name)
    {
        stack.Push(steps);
        Name = name;
    }

    /// <summary>The routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal string? Name { get; }

    public void Stop() => IsDone = true;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Suspended.Count; i < count; i++)
        {
            if (Suspended[i].lastStepFrame != Clock.FrameCount)
                Suspended[i].Resume();
        }

        Suspended.RemoveAll(static routine => routine.IsDone);
    }

    internal void Start()
    {
        Resume();
        if (!IsDone)
            Suspended.Add(this);
    }

    private void Resume()
    {
        try
        {
            if (IsDone || awaited is IWaitable { IsDone: false } or Task { IsCompleted: false })
                return;
            lastStepFrame = Clock.FrameCount;
            RunToNextWait();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            IsDone = true;
        }

        if (IsDone)
            followers?.Invoke();
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop();
                IsDone |= stack.Count == 0;
                continue;
            }

            switch (awaited = steps.Current)
            {
                case IEnumerator inner:
                    stack.Push(inner);
                    break;
                case Routine { IsDone: true }:
                    break;
                case Routine other:
                    other.followers += Resume;
                    return;
                case null or IWaitable or Task:
                    return;
                default:
                    throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}.");
            }
        }
    }
}
