/// <summary>
/// Passes actions to the task manager, to run on the main thread.
/// </summary>
public sealed class Director : Component
{
    public static Director? Instance { get; set; }

    public void RunFirebaseSync(Action action) => TaskManager.ExecuteOnMainThread(action);
}
