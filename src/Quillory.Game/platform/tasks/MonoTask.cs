using System.Collections.Concurrent;
using Corvelle.Diagnostics;

/// <summary>Hosts the routines of <see cref="TaskManager"/> and drains its main-thread queue.</summary>
public sealed class MonoTask : Component
{
    private readonly ConcurrentQueue<Action?> executeOnMainThreadQueue = [];
    private readonly List<IEnumerator> _enumerators = [];

    /// <summary>Holds the routines of <see cref="StartRoutineManaged"/>.</summary>
    public bool paused { get; set; }

    public void ExecuteOnMainThread(Action? act) => executeOnMainThreadQueue.Enqueue(act);

    /// <summary>Advances the routine once in every fixed step, whatever it yields.</summary>
    public void StartRoutineManaged(IEnumerator routine) => _enumerators.Add(routine);

    // An action that throws ends the drain; those behind it run in the next frame.
    protected override void OnFrame()
    {
        while (executeOnMainThreadQueue.TryDequeue(out var act))
        {
            if (act is null)
                Debugger.LogWarning("MonoTask : an action in executeOnMainThreadQueue is null.");
            else
                act();
        }
    }

    protected override void OnFixedStep()
    {
        if (paused)
            return;

        for (var i = 0; i < _enumerators.Count; i++)
        {
            if (!_enumerators[i].MoveNext())
                _enumerators.RemoveAt(i--);
        }
    }
}
