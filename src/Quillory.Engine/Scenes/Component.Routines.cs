namespace Quillory.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the first step at once and the others as <see cref="Routine"/> describes. The routine stops when the
    /// object is deactivated.
    /// </summary>
    /// <param name="name">A name by which <see cref="StopRoutine"/> finds it.</param>
    public Routine StartRoutine(IEnumerator steps, string? name = null)
    {
        var routine = new Routine(steps, name);
        if (IsDestroyed || !Object.IsActive)
        {
            EngineLog.Error($"The routine {name ?? steps.ToString()} cannot start: '{Object.Path}' is inactive.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        routine.Start();
        return routine;
    }

    /// <summary>Starts this component's routine method of that name; null, with an error, when it has none.</summary>
    public Routine? StartRoutine(string method, object? argument = null)
    {
        if (Messages.Find(this, method, argument) is { } receiver && receiver.ReturnType == typeof(IEnumerator))
            return Messages.Invoke(this, receiver, argument) is IEnumerator steps ? StartRoutine(steps, method) : null;

        EngineLog.Error($"{this} has no routine {method}.");
        return null;
    }

    public void StopRoutine(string name) => routines?.FindAll(routine => routine.Name == name).ForEach(Stop);

    public void StopAllRoutines()
    {
        routines?.ForEach(Stop);
        routines?.Clear();
    }

    private static void Stop(Routine routine) => routine.Stop();
}
