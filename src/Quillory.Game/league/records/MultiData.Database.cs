using Quillory.Backends;

// The way to the database. Each operation waits for the first Init, and ends on the main thread.
public static partial class MultiData
{
    private const string UsersKey = "users";
    private const string EmailsKey = "emails";
    private const string RoomsKey = "room";

    private static readonly Queue<Action<DatabaseReference>> waitingForInit = [];

    /// <summary>The operations whose outcome has not been handled yet.</summary>
    internal static int OperationsUnderWay { get; private set; }

    public static void Init() => AfterBackendCheck(() =>
    {
        reference = Backend.Database.RootReference;
        while (waitingForInit.TryDequeue(out var operation))
            operation(reference);
    });

    // The director polls once a second. After the check that would only delay every read.
    private static void AfterBackendCheck(Action step)
    {
        if (!FirebaseInitializer.FinishedCheckFirebase && Director.Instance is { } director)
            director.RunFirebaseSync(step);
        else
            Queue(step);
    }

    /// <param name="done">Gets null when the read failed.</param>
    private static void Read(Func<DatabaseReference, DatabaseReference> query, Action<DataSnapshot?> done) =>
        AfterBackendCheck(() => Run(
            root => query(root).GetValueAsync(),
            read => done(read.IsCompletedSuccessfully ? read.Outcome() : null)));

    /// <summary>A read that an answer leads to, past the backend check: asked now, before what comes after.</summary>
    private static void ReadAtOnce(Func<DatabaseReference, DatabaseReference> query, Action<DataSnapshot?> done) =>
        Run(root => query(root).GetValueAsync(), read => done(read.IsCompletedSuccessfully ? read.Outcome() : null));

    private static void Write(Func<DatabaseReference, Task> write, Action<bool>? done = null) =>
        Run(write, task => done?.Invoke(task.IsCompletedSuccessfully));

    private static void Run<T>(Func<DatabaseReference, T> operation, Action<T> done) where T : Task
    {
        OperationsUnderWay++;
        if (reference is null)
            waitingForInit.Enqueue(Start);
        else
            Start(reference);

        void Start(DatabaseReference root) => operation(root).ContinueWithOnMainThread(task =>
        {
            OperationsUnderWay--;
            if (!task.IsCompletedSuccessfully)
                EngineLog.Warning($"League: a database operation failed: {FailureOf(task)}");
            done(task);
        });
    }

    private static string FailureOf(Task task) => task.Exception?.InnerException?.Message ?? "It was cancelled.";
}
