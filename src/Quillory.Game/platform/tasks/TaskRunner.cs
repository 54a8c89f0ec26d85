/*
 * Hands routines and main-thread actions to one MonoTask, which is attached to a scene object at
 * the first access to Instance and cached from then on.
 */
using Corvelle.Diagnostics;

/// <summary>Owns the kept object on which <see cref="TaskManager"/> runs its work.</summary>
public sealed class TaskRunner
{
    private const string HostName = "TaskRunner";

    private static TaskRunner? _instance;

    private readonly MonoTask _runner;

    private TaskRunner(MonoTask runner) => _runner = runner;

    public static TaskRunner Instance => _instance ??= InitInstance();

    public Routine? Run(IEnumerator routine)
    {
        // A destroyed or disabled runner is refused with an error and null, whereas an inactive
        // object is simply switched on again below.
        if (_runner.IsDestroyed || !_runner.Enabled)
        {
            Debugger.LogError($"TaskRunner._runner is null?. Run Failed : {routine}");
            return null;
        }

        _runner.Object.SetActive(true);
        return _runner.StartRoutine(routine);
    }

    public void ExecuteOnMainThread(Action? act)
    {
        Debugger.Assert(!_runner.IsDestroyed, "");
        if (!_runner.IsDestroyed)
            _runner.ExecuteOnMainThread(act);
    }

    private static TaskRunner InitInstance()
    {
        // Keep is called only on a newly made object; one found by name just gains a MonoTask.
        var host = World.Find(HostName) ?? new SceneObject(HostName).Keep();
        return new TaskRunner(host.Add<MonoTask>());
    }
}
